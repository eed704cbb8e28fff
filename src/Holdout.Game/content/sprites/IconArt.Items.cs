// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

public static partial class IconArt
{
    static void Coin(SKCanvas c)
    {
        var disc = Ink.Circle(32, 32, 26);
        Ink.Shadow(c, disc);
        Ink.Body(c, disc, Palette.Gold, 2.2f);
        using (var ring = Ink.Stroke(Ink.Hex("B06F0C"), 2.4f)) c.DrawCircle(32, 32, 19.5f, ring);
        // The light ring repeats the dark one 0.8 units lower, which makes the groove look pressed
        // into the metal.
        using (var hi = Ink.Stroke(new SKColor(255, 250, 210, 170), 1.2f)) c.DrawCircle(32, 32.8f, 19.5f, hi);
        var star = Ink.Star(32, 32.5f, 12, 5.2f);
        Ink.Body(c, star, Material.Of("FFF3B0", "E9A724", "9A5E08", 0.2f), 1f);
    }

    static void Gold(SKCanvas c)
    {
        // A trapezoid 18 wide on top and 28 at the base, with (x, y) as the upper left of its
        // bounding box.
        SKPath Bar(float x, float y) => Ink.Poly(x + 5, y, x + 23, y, x + 28, y + 12, x, y + 12);
        // The lower bars touch at x 32, and the third starts at 18 so that its middle sits over
        // that joint.
        var parts = new[] { (Bar(4, 40), Palette.Gold), (Bar(32, 40), Palette.Gold), (Bar(18, 26), Palette.Gold) };
        Ink.Assembly(c, parts, 2f);
        // These origins repeat the ones given to Bar above; move a bar and its glint has to be
        // moved here as well.
        foreach (var (x, y) in new[] { (4f, 40f), (32f, 40f), (18f, 26f) })
            using (var face = Ink.Fill(new SKColor(255, 250, 200, 120))) c.DrawRect(new SKRect(x + 7, y + 2.5f, x + 21, y + 4.5f), face);
        var sparkle = Ink.Star(48, 16, 7, 1.6f, 4);
        using (var glow = Ink.Fill(new SKColor(255, 245, 200, 240))) c.DrawPath(sparkle, glow);
    }

    static void Exp(SKCanvas c)
    {
        var star = Ink.Star(32, 33, 28, 13);
        Ink.Shadow(c, star);
        Ink.Body(c, star, Palette.Cyan, 2.2f);
        Lettering.Draw(c, "XP", 32, 41, 18, SKColors.White, Ink.Hex("063040"), 2f);
    }

    static void Level(SKCanvas c)
    {
        var badge = Ink.Poly(32, 4, 56, 14, 56, 36, 32, 60, 8, 36, 8, 14);
        Ink.Shadow(c, badge);
        Ink.Body(c, badge, Palette.Steel_Blue, 2.2f);
        // Both edges rise 10 units to the middle, and the lower edge runs 7 below the upper one,
        // so the band keeps the same vertical thickness throughout.
        SKPath Chevron(float y) => Ink.Poly(14, y, 32, y - 10, 50, y, 50, y + 7, 32, y - 3, 14, y + 7);
        // The badge has already cast a shadow, so the chevrons skip theirs and look printed on it.
        Ink.Assembly(c, new[] { (Chevron(28), Palette.Amber), (Chevron(42), Palette.Amber) }, 1.4f, shadow: false);
    }

    static void Grenade(SKCanvas c)
    {
        var body = Ink.Oval(30, 38, 17, 20);
        var cap = Ink.Round_Rect(23, 12, 14, 8, 2);
        var lever = Ink.Poly(36, 13, 46, 16, 50, 38, 46, 40, 42, 20, 36, 18);
        Ink.Assembly(c, new[] { (lever, Palette.Steel), (cap, Palette.Gunmetal), (body, Palette.Olive) }, 2f);
        using (var groove = Ink.Stroke(new SKColor(20, 26, 10, 150), 1.6f))
        {
            // The grooves are not clipped; their ends are chosen to stay within the oval. At y 34
            // the body spans about 13.3 to 46.7 and the line runs 15 to 45, so a smaller body
            // needs shorter lines.
            c.DrawLine(15, 34, 45, 34, groove);
            c.DrawLine(16, 44, 44, 44, groove);
            c.DrawLine(30, 19, 30, 57, groove);
        }
        using (var ring = Ink.Stroke(Ink.Hex("C9D2DC"), 2.2f)) c.DrawCircle(18, 13, 6, ring);
        // The ring's outer side is at 6 + 1.1 = 7.1, so this thin dark circle at 7.2 outlines it.
        using (var ringEdge = Ink.Stroke(Ink.Hex("161B22"), 0.8f)) c.DrawCircle(18, 13, 7.2f, ringEdge);
    }

    /// <summary>
    /// Offsets are multiplied by s from the top centre point, so the shield grows downwards and
    /// sideways from there. At scale 1 it is 50 wide and 54 tall, from y 5 to 59. The left curves
    /// mirror the right ones in reverse order, so change them in pairs.
    /// </summary>
    static SKPath Shield_Path(float s = 1f, float cx = 32, float top = 5)
    {
        var p = new SKPath();
        p.MoveTo(cx, top);
        p.CubicTo(cx + 12 * s, top + 6 * s, cx + 20 * s, top + 7 * s, cx + 25 * s, top + 7 * s);
        p.CubicTo(cx + 25 * s, top + 32 * s, cx + 16 * s, top + 46 * s, cx, top + 54 * s);
        p.CubicTo(cx - 16 * s, top + 46 * s, cx - 25 * s, top + 32 * s, cx - 25 * s, top + 7 * s);
        p.CubicTo(cx - 20 * s, top + 7 * s, cx - 12 * s, top + 6 * s, cx, top);
        p.Close();
        return p;
    }

    static void Shield(SKCanvas c)
    {
        var outer = Shield_Path();
        Ink.Shadow(c, outer);
        Ink.Body(c, outer, Palette.Steel_Blue, 2.2f);
        // At 0.72 the inner shield is 36 wide and about 39 tall. Its top is lowered to 12 because
        // scaling keeps the top point fixed and would otherwise leave no border there.
        var inner = Shield_Path(0.72f, 32, 12);
        Ink.Body(c, inner, Material.Of("5C89BC", "2A4A70", "0F1A27", 0.2f), 0f);
        var cross = Ink.Union(Ink.Rect(29, 18, 6, 30), Ink.Rect(20, 27, 24, 6));
        Ink.Body(c, cross, Palette.White, 1f);
    }

    static void Bullet_Double(SKCanvas c)
    {
        Bullet(c, 13, 8, 14, 48);
        Bullet(c, 35, 8, 14, 48);
        // The badge is painted after the bullets because it overlaps the lower part of the right
        // one.
        var badge = Ink.Circle(50, 50, 11);
        Ink.Body(c, badge, Palette.Red, 1.6f);
        Lettering.Draw(c, "x2", 50, 55, 13, SKColors.White, Ink.Hex("2E0705"), 1.5f);
    }

    static void Exp_Up(SKCanvas c)
    {
        // Smaller than the star in Exp and shifted left and down, which makes room for the arrow
        // in the upper right corner.
        var star = Ink.Star(28, 36, 24, 11);
        Ink.Shadow(c, star);
        Ink.Body(c, star, Palette.Cyan, 2f);
        Lettering.Draw(c, "XP", 28, 43, 15, SKColors.White, Ink.Hex("063040"), 1.8f);
        var arrow = Ink.Poly(50, 4, 62, 18, 55, 18, 55, 32, 45, 32, 45, 18, 38, 18);
        Ink.Body(c, arrow, Palette.Green, 1.8f);
    }

    static void Heart(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(32, 56);
        // Four curves run clockwise from the bottom tip. The right half mirrors the left, with x
        // replaced by 64 - x, so a control point changed on one side needs its partner changed
        // too.
        p.CubicTo(12, 42, 4, 31, 6, 20);
        p.CubicTo(8, 9, 24, 5, 32, 17);
        p.CubicTo(40, 5, 56, 9, 58, 20);
        p.CubicTo(60, 31, 52, 42, 32, 56);
        p.Close();
        Ink.Shadow(c, p);
        Ink.Body(c, p, Palette.Red, 2.2f);
        using (var shine = Ink.Fill(new SKColor(255, 255, 255, 150))) c.DrawOval(new SKRect(13, 14, 22, 21), shine);
    }

    static void Mail(SKCanvas c)
    {
        var env = Ink.Round_Rect(6, 14, 52, 36, 4);
        Ink.Shadow(c, env);
        Ink.Body(c, env, Palette.Paper, 2f);
        // The flap starts a unit inside the envelope's edges, so the envelope's outline stays
        // visible around it. Its tip at (32, 36) is also the centre of the seal.
        var flap = Ink.Poly(7, 15, 32, 36, 57, 15);
        Ink.Body(c, flap, Material.Of("FFF8E6", "DCCBA2", "2B2212", 0.2f), 1.2f);
        Ink.Line(c, new SKColor(60, 45, 20, 120), 1.2f, 7, 49, 25, 32);
        Ink.Line(c, new SKColor(60, 45, 20, 120), 1.2f, 57, 49, 39, 32);
        var seal = Ink.Circle(32, 36, 6);
        Ink.Body(c, seal, Palette.Red, 1.2f);
    }

    static void Mission(SKCanvas c)
    {
        var board = Ink.Round_Rect(10, 8, 44, 52, 5);
        Ink.Shadow(c, board);
        Ink.Body(c, board, Palette.Wood, 2f);
        var paper = Ink.Rect(15, 14, 34, 42);
        Ink.Body(c, paper, Palette.Paper, 0.8f);
        var clip = Ink.Round_Rect(22, 4, 20, 10, 3);
        Ink.Body(c, clip, Palette.Steel, 1.5f);
        // Rows are 9 units apart and the text lines use four of them. The first two rows get ticks
        // and the last two empty boxes, so the three lists of y values have to agree.
        using (var ink = Ink.Stroke(Ink.Hex("5A5040"), 2f))
            foreach (float y in new[] { 24f, 33f, 42f, 51f }) c.DrawLine(30, y, 45, y, ink);
        using (var check = Ink.Stroke(Ink.Hex("2F9A3A"), 3f))
            foreach (float y in new[] { 24f, 33f })
            {
                // A tick is a short stroke down and a longer one up, meeting at (22, y + 2).
                c.DrawLine(19, y - 1, 22, y + 2, check);
                c.DrawLine(22, y + 2, 27, y - 4, check);
            }
        using (var box = Ink.Stroke(Ink.Hex("8A7C60"), 1.4f))
            foreach (float y in new[] { 42f, 51f }) c.DrawRect(new SKRect(19, y - 3, 25, y + 3), box);
    }

    static void Trophy(SKCanvas c)
    {
        var cup = new SKPath();
        cup.MoveTo(16, 8);
        cup.LineTo(48, 8);
        cup.CubicTo(48, 28, 42, 36, 32, 38);
        cup.CubicTo(22, 36, 16, 28, 16, 8);
        cup.Close();
        var handles = new SKPath();
        // The ovals have radius 8 and lose a concentric 4.5 hole, leaving handles 3.5 thick. Their
        // inner halves overlap the cup, so they appear attached to its sides.
        handles.AddOval(new SKRect(6, 11, 22, 27));
        handles.AddOval(new SKRect(42, 11, 58, 27));
        var ring = Ink.Cut(handles, Ink.Union(Ink.Oval(14, 19, 4.5f, 4.5f), Ink.Oval(50, 19, 4.5f, 4.5f)));
        var stem = Ink.Rect(28, 37, 8, 10);
        var bas = Ink.Round_Rect(18, 46, 28, 6, 1.5f);
        var plinth = Ink.Round_Rect(14, 51, 36, 8, 2);
        Ink.Assembly(c, new[] { (ring, Palette.Gold), (stem, Palette.Gold), (bas, Palette.Gold), (plinth, Palette.Wood), (cup, Palette.Gold) }, 2f);
        var star = Ink.Star(32, 21, 7, 3);
        Ink.Body(c, star, Material.Of("FFF6C8", "F2B632", "8F5206", 0.1f), 0.8f);
    }

    static void Skull(SKCanvas c)
    {
        var head = Ink.Union(Ink.Oval(32, 27, 22, 21), Ink.Round_Rect(19, 36, 26, 20, 5));
        var holes = new SKPath();
        holes.AddOval(new SKRect(17, 24, 29, 36));
        holes.AddOval(new SKRect(35, 24, 47, 36));
        holes.AddPath(Ink.Poly(32, 37, 28, 44, 36, 44));
        // Eyes and nose are real holes in the path, so the background would show through them. The
        // eyes are filled again below, while the nose stays open.
        var skull = Ink.Cut(head, holes);
        Ink.Shadow(c, skull);
        Ink.Body(c, skull, Palette.Bone, 2.2f);
        // The sockets are 10 wide inside 12-wide holes, which leaves a unit around them for the
        // skull's own outline.
        using (var socket = Ink.Fill(Ink.Hex("3A0C0A"))) { c.DrawOval(new SKRect(18, 25, 28, 35), socket); c.DrawOval(new SKRect(36, 25, 46, 35), socket); }
        using (var glow = Ink.Fill(Ink.Hex("D6453D"))) { c.DrawCircle(23, 30.5f, 2.4f, glow); c.DrawCircle(41, 30.5f, 2.4f, glow); }
        // The lines divide the jaw into teeth and end at y 55, a unit above its lower edge.
        using (var teeth = Ink.Stroke(Ink.Hex("231E14"), 1.4f))
            foreach (float x in new[] { 25f, 30f, 35f, 40f }) c.DrawLine(x, 47, x, 55, teeth);
    }

    static void Drone(SKCanvas c)
    {
        var arms = Ink.Union(Ink.Poly(12, 14, 16, 10, 52, 46, 48, 50), Ink.Poly(48, 10, 52, 14, 16, 50, 12, 46));
        var body = Ink.Round_Rect(22, 22, 20, 20, 6);
        var rotors = new SKPath();
        foreach (var (x, y) in new[] { (14f, 12f), (50f, 12f), (14f, 48f), (50f, 48f) }) rotors.AddCircle(x, y, 10);
        // The shadow is cast by arms and body alone, merged so that their overlap is not darkened
        // twice. The translucent rotors would show a shadow lying beneath them.
        Ink.Shadow(c, Ink.Union(arms, body));
        using (var disc = Ink.Fill(new SKColor(180, 200, 220, 70))) c.DrawPath(rotors, disc);
        using (var rim = Ink.Stroke(new SKColor(200, 220, 240, 160), 1.2f)) c.DrawPath(rotors, rim);
        // Painted after the rotor discs so the arms stay solid over them; the shadow is off
        // because it was laid down earlier.
        Ink.Assembly(c, new[] { (arms, Palette.Gunmetal), (body, Palette.Dark) }, 1.8f, shadow: false);
        // The hubs use the same four centres as the rotors above, so both lists must change
        // together.
        foreach (var (x, y) in new[] { (14f, 12f), (50f, 12f), (14f, 48f), (50f, 48f) })
            Ink.Body(c, Ink.Circle(x, y, 3.2f), Palette.Steel, 1f);
        Ink.Body(c, Ink.Circle(32, 32, 4.5f), Palette.Glow_Cyan, 1f);
    }
}
