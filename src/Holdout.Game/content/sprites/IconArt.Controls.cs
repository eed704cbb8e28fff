// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

public static partial class IconArt
{
    static void Gear(SKCanvas c)
    {
        var gear = Ink.Gear(32, 32, 27, 20, 9, 8);
        // The shadow goes down before the body, which then covers all but its spill; details such
        // as the ring come last.
        Ink.Shadow(c, gear);
        Ink.Body(c, gear, Palette.Steel, 2.2f);
        using (var ring = Ink.Stroke(new SKColor(40, 48, 60, 150), 1.5f)) c.DrawCircle(32, 32, 13, ring);
    }

    static void Close(SKCanvas c)
    {
        // One twelve-point outline instead of two crossed bars, so no edge is drawn through the
        // crossing.
        var x = Ink.Union(Ink.Poly(14, 8, 32, 26, 50, 8, 56, 14, 38, 32, 56, 50, 50, 56, 32, 38, 14, 56, 8, 50, 26, 32, 8, 14));
        Ink.Shadow(c, x);
        Ink.Body(c, x, Palette.White, 2.2f);
    }

    static void Back(SKCanvas c)
    {
        // Head and shaft are centred on y 32: the head spans 8 to 56 and the shaft 22 to 42.
        var arrow = Ink.Poly(6, 32, 30, 8, 30, 22, 56, 22, 56, 42, 30, 42, 30, 56);
        Ink.Shadow(c, arrow);
        Ink.Body(c, arrow, Palette.White, 2.2f);
    }

    static void Lock(SKCanvas c)
    {
        var shackle = new SKPath();
        shackle.AddRoundRect(new SKRect(17, 5, 47, 40), 15, 15);
        // Cutting the inner shape leaves legs 6 units thick. The cut reaches y 41, past the outer
        // end at 40, so the shackle is open below; the body, starting at y 27, overlaps those
        // ends.
        shackle = Ink.Cut(shackle, Ink.Round_Rect(23, 11, 18, 30, 9));
        var body = Ink.Round_Rect(10, 27, 44, 32, 6);
        Ink.Assembly(c, new[] { (shackle, Palette.Steel), (body, Palette.Gold) }, 2.2f);
        var hole = Ink.Union(Ink.Circle(32, 39, 4.5f), Ink.Poly(30, 40, 34, 40, 35.5f, 50, 28.5f, 50));
        using (var dark = Ink.Fill(Ink.Hex("3B2404"))) c.DrawPath(hole, dark);
    }

    static void Play(SKCanvas c)
    {
        var tri = new SKPath();
        tri.MoveTo(18, 8);
        tri.LineTo(54, 32);
        tri.LineTo(18, 56);
        tri.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(5) };
        // The corner effect is baked into a real path so that shadow and body share the rounded
        // outline. If no path comes back, the sharp triangle is used.
        var shape = round.GetFillPath(tri) ?? tri;
        Ink.Shadow(c, shape);
        Ink.Body(c, shape, Palette.Amber, 2.2f);
    }

    static void Pause(SKCanvas c)
    {
        // The bars span 14 to 27 and 37 to 50, which centres the pair on x 32 with a gap of 10.
        Ink.Assembly(c, new[] { (Ink.Round_Rect(14, 8, 13, 48, 3), Palette.White), (Ink.Round_Rect(37, 8, 13, 48, 3), Palette.White) }, 2.2f);
    }

    static void Ad(SKCanvas c)
    {
        var screen = Ink.Round_Rect(4, 10, 56, 40, 7);
        Ink.Shadow(c, screen);
        Ink.Body(c, screen, Palette.Amber, 2.2f);
        var inner = Ink.Round_Rect(9, 15, 46, 30, 4);
        Ink.Body(c, inner, Palette.Dark, 0f);
        var tri = Ink.Poly(12, 22, 22, 30, 12, 38);
        Ink.Body(c, tri, Palette.Amber, 1f);
        Lettering.Draw(c, "AD", 39, 38, 20, Ink.Hex("F2EEE6"), Ink.Hex("05070A"), 1.5f);
        // The stand starts at y 50, where the screen ends (10 + 40), so the two must move
        // together.
        var stand = Ink.Poly(26, 50, 38, 50, 42, 58, 22, 58);
        Ink.Body(c, stand, Palette.Gunmetal, 1.5f);
    }

    static void Crosshair(SKCanvas c)
    {
        // The same strokes are painted twice, 7 wide and then 3.4, leaving 1.8 units of dark
        // outline on both sides so the mark reads on light and dark backgrounds.
        using (var dark = Ink.Stroke(new SKColor(0, 0, 0, 170), 7f)) Crosshair_Strokes(c, dark);
        using (var light = Ink.Stroke(Ink.Hex("F2EEE6"), 3.4f)) Crosshair_Strokes(c, light);
        using (var dot = Ink.Fill(Ink.Hex("D6453D"))) c.DrawCircle(32, 32, 3.5f, dot);
    }

    static void Crosshair_Strokes(SKCanvas c, SKPaint p)
    {
        // The arms cross the circle, whose edge lies at 12 and 52, and stop at 18 and 46 to keep
        // the centre free for the dot.
        c.DrawCircle(32, 32, 20, p);
        c.DrawLine(32, 4, 32, 18, p);
        c.DrawLine(32, 46, 32, 60, p);
        c.DrawLine(4, 32, 18, 32, p);
        c.DrawLine(46, 32, 60, 32, p);
    }

    static void Reload(SKCanvas c)
    {
        var arc = new SKPath();
        // Starts at 200 degrees and sweeps 290, leaving a 70-degree gap.
        arc.AddArc(new SKRect(10, 10, 54, 54), 200, 290);
        using var stroke = Ink.Stroke(SKColors.White, 9f, SKStrokeCap.Butt);
        // The stroke becomes a fillable outline so it can be merged with the arrow head and shaded
        // as one shape. The bare arc is the fallback.
        var band = stroke.GetFillPath(arc) ?? arc;
        float a = (200 + 290) * MathF.PI / 180f;
        // The arc ends at 490 degrees, the same as 130, so this point is about (17.9, 48.9). The
        // head is placed relative to it and follows a changed angle, provided the sum above is
        // kept in step.
        float tx = 32 + 22 * MathF.Cos(a), ty = 32 + 22 * MathF.Sin(a);
        var head = Ink.Poly(tx - 11, ty + 2, tx + 11, ty - 2, tx + 2, ty + 13);
        var shape = Ink.Union(band, head);
        Ink.Shadow(c, shape);
        Ink.Body(c, shape, Palette.White, 2f);
        Bullet(c, 27, 20, 10, 24);
    }

    static void Zoom(SKCanvas c)
    {
        var lens = Ink.Cut(Ink.Circle(27, 27, 21), Ink.Circle(27, 27, 14));
        var handle = Ink.Poly(40, 44, 44, 40, 60, 56, 56, 60);
        Ink.Assembly(c, new[] { (handle, Palette.Gunmetal), (lens, Palette.Steel) }, 2f);
        // The tint uses the radius of the hole in the lens, 14, so it fills the ring without
        // covering the metal.
        using (var glass = Ink.Fill(new SKColor(120, 200, 255, 90))) c.DrawCircle(27, 27, 14, glass);
        using (var reticle = Ink.Stroke(Ink.Hex("D6453D"), 1.6f))
        {
            c.DrawLine(27, 16, 27, 38, reticle);
            c.DrawLine(16, 27, 38, 27, reticle);
        }
        using (var shine = Ink.Fill(new SKColor(255, 255, 255, 120))) c.DrawOval(new SKRect(18, 17, 25, 22), shine);
    }

    static void Auto_Fire(SKCanvas c)
    {
        // The bullets step 15 right and 4 up, so they climb towards the bolt drawn over the last
        // one.
        Bullet(c, 6, 16, 11, 36, 0);
        Bullet(c, 21, 12, 11, 36, 0);
        Bullet(c, 36, 8, 11, 36, 0);
        var bolt = Ink.Poly(52, 4, 42, 30, 50, 30, 44, 58, 62, 24, 54, 24, 60, 4);
        Ink.Body(c, bolt, Palette.Amber, 1.6f);
    }

    static void Weapon_Change(SKCanvas c)
    {
        var top = Ink.Union(Ink.Rect(8, 14, 36, 10), Arrow_Head(58, 19, 12));
        // Mirroring about x 12 moves the tip from 18 to 6 and the base from 6 to 18, so the head
        // points left. The lower arrow is the upper one turned half round about (32, 32).
        var bottom = Ink.Union(Ink.Rect(20, 40, 36, 10), Mirror(Arrow_Head(18, 45, 12), 12));
        Ink.Assembly(c, new[] { (top, Palette.White), (bottom, Palette.Amber) }, 2f);
    }

    /// <summary>The "something waits here" mark on menu buttons.</summary>
    static void New(SKCanvas c)
    {
        var dot = Ink.Circle(32, 32, 24);
        Ink.Shadow(c, dot);
        Ink.Body(c, dot, Palette.Red, 2.4f);
        Lettering.Draw(c, "!", 32, 45, 36, SKColors.White, Ink.Hex("2E0705"), 1.8f);
    }

    /// <summary>The "collected" mark on mission cards and mail rows.</summary>
    static void Check(SKCanvas c)
    {
        var mark = Ink.Poly(6, 34, 16, 24, 26, 34, 48, 10, 58, 20, 26, 54);
        Ink.Shadow(c, mark);
        Ink.Body(c, mark, Palette.Green, 2.2f);
    }

    /// <summary>The shot button: a round going out through a muzzle flash.</summary>
    static void Fire(SKCanvas c)
    {
        var flash = Ink.Star(40, 24, 22, 9, 8, 0.2f);
        // The gradient's radius equals the flash's outer radius and its last stop has zero alpha,
        // so the tips of the star dissolve instead of ending sharply.
        using (var glow = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(40, 24), 22, new[] { Ink.Hex("FFF6C8"), Ink.Hex("F2B632"), Ink.Hex("D6453D").WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawPath(flash, glow);
        // The bullet turns about its own centre at (21, 40); 45 degrees clockwise aims its head up
        // and right at the flash.
        Bullet(c, 14, 20, 14, 40, 45);
    }

    /// <summary>Flips a path left-right about the vertical line x = <paramref name="axis"/>.</summary>
    static SKPath Mirror(SKPath path, float axis)
    {
        // Works on a copy, so the caller's path stays unchanged. A point at x lands at 2 * axis -
        // x.
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(-1, 1, axis, 0));
        return copy;
    }
}
