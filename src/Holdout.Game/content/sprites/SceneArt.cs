// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>Backdrops and picture buttons: the title and menu backs, the three mode buttons and the area thumbnails.</summary>
public static partial class SceneArt
{
    /// <summary>
    /// The painters mix these sizes with fixed coordinates, such as the title ground at y 290.
    /// Changing a size rescales skies and vignettes but leaves those shapes where they are.
    /// </summary>
    public const float Back_Width = 640f;
    public const float Back_Height = 360f;
    public const float Mode_Width = 240f;
    public const float Mode_Height = 120f;
    public const float Area_Width = 160f;
    public const float Area_Height = 90f;

    /// <summary>The battle maps that have a thumbnail, named "area_" + map number.</summary>
    public static readonly int[] Areas = { 1, 2, 3, 4 };

    /// <summary>
    /// Nothing is painted here: each recipe only carries its painter method. SpriteContent hands
    /// the recipes to SpritePainter inside Parallel.For, so painters may run at the same time and
    /// must not share mutable state; each creates its own Random.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Backdrops()
    {
        yield return new("title_back", Back_Width, Back_Height, Title_Back);
        yield return new("menu_back", Back_Width, Back_Height, Menu_Back);
    }

    public static IEnumerable<SpriteRecipe> Modes()
    {
        yield return new("mode_stage", Mode_Width, Mode_Height, Mode_Stage);
        yield return new("mode_boss", Mode_Width, Mode_Height, Mode_Boss);
        yield return new("mode_survival", Mode_Width, Mode_Height, Mode_Survival);
    }

    public static IEnumerable<SpriteRecipe> Area_Thumbnails()
    {
        // The loop variable is new on each pass, so every lambda keeps its own map number even
        // though it runs later.
        foreach (int area in Areas) yield return new("area_" + area, Area_Width, Area_Height, c => Area(c, area));
    }

    /// <summary>A sky from top to horizon colour.</summary>
    static void Sky(SKCanvas c, float w, float h, params (float At, string Hex)[] stops)
    {
        // Stop positions are fractions of h and must be listed in rising order: 0.5 on a height of
        // 360 lies at y 180.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                stops.Select(s => Ink.Hex(s.Hex)).ToArray(), stops.Select(s => s.At).ToArray(), SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, 0, w, h), paint);
    }

    /// <summary>A row of buildings, some broken, from a fixed seed so the art never changes.</summary>
    static SKPath Skyline(int seed, float w, float ground, float minH, float maxH, float minW, float maxW)
    {
        var rng = new Random(seed);
        var path = new SKPath();
        path.MoveTo(0, ground);
        float x = 0;
        // The last building may run past w; the closing points then lead back to the ground line
        // at w. Widths must be positive, since a zero width would never advance x.
        while (x < w)
        {
            float bw = minW + (float)rng.NextDouble() * (maxW - minW);
            float top = ground - (minH + (float)rng.NextDouble() * (maxH - minH));
            path.LineTo(x, top);
            // One building in three gets a broken roof, and one in four of the rest gets a
            // chimney, about one in six overall. The branches consume different numbers of random
            // values, so a changed chance alters every building after it.
            if (rng.Next(3) == 0)
            {
                // a broken roof: jagged edge
                path.LineTo(x + bw * 0.3f, top + 6);
                path.LineTo(x + bw * 0.5f, top - 4);
                path.LineTo(x + bw * 0.75f, top + 10);
                path.LineTo(x + bw, top + 3);
            }
            else
            {
                // The chimney rises 14 units and takes 5 percent of the width: on a building 40
                // wide it stands from 18 to 20.
                if (rng.Next(4) == 0) { path.LineTo(x + bw * 0.45f, top); path.LineTo(x + bw * 0.45f, top - 14); path.LineTo(x + bw * 0.5f, top - 14); path.LineTo(x + bw * 0.5f, top); }
                path.LineTo(x + bw, top);
            }
            x += bw;
        }
        path.LineTo(w, ground);
        path.Close();
        return path;
    }

    /// <summary>Scattered lit windows on a building row.</summary>
    static void Windows(SKCanvas c, int seed, float w, float ground, float height, SKColor color, int count)
    {
        var rng = new Random(seed);
        using var paint = Ink.Fill(color);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * w;
            // The top of a window lies 6 to 6 + height above the ground, and a window is 3.5 tall,
            // so its bottom stays at least 2.5 clear of the ground line.
            float y = ground - 6 - (float)rng.NextDouble() * height;
            c.DrawRect(new SKRect(x, y, x + 2.5f, y + 3.5f), paint);
        }
    }

    static void Fill_Path(SKCanvas c, SKPath path, string hex, byte alpha = 255)
    {
        // The alpha argument replaces whatever alpha the hex string holds. Only the paint is
        // disposed here; the path is left alone.
        using var paint = Ink.Fill(Ink.Hex(hex).WithAlpha(alpha));
        c.DrawPath(path, paint);
    }

    /// <summary>A horizontal band of fog fading out above and below.</summary>
    static void Fog(SKCanvas c, float w, float y, float thickness, SKColor color)
    {
        // Thickness is half the band: 30 around y 225 covers 195 to 255. Without explicit
        // positions the three colours are spread evenly, so the full colour falls exactly on y.
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - thickness), new SKPoint(0, y + thickness),
                new[] { color.WithAlpha(0), color, color.WithAlpha(0) }, null, SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, y - thickness, w, y + thickness), paint);
    }

    /// <summary>A shambling figure, arms forward; <paramref name="s"/> is its height.</summary>
    static SKPath Zombie(float x, float ground, float s, bool lean = true)
    {
        // The figure is laid out on a grid 40 units high with the feet on the ground line, and u
        // scales it: a height of 20 gives 0.5. The head top reaches 39.3 grid units.
        float u = s / 40f;
        var parts = new List<SKPath>();
        // The lean moves only the head, 3 grid units forward instead of 1.
        parts.Add(Ink.Circle(x + (lean ? 3 : 1) * u, ground - 35 * u, 4.3f * u));
        parts.Add(Ink.Poly(x - 1 * u, ground - 33 * u, x + 3 * u, ground - 33 * u, x + 3 * u, ground - 29 * u, x - 1 * u, ground - 29 * u));
        parts.Add(Ink.Poly(x - 6 * u, ground - 30 * u, x + 2 * u, ground - 32 * u, x + 7 * u, ground - 30 * u, x + 5 * u, ground - 15 * u, x - 4 * u, ground - 15 * u));
        parts.Add(Ink.Poly(x + 3 * u, ground - 30 * u, x + 16 * u, ground - 27 * u, x + 16 * u, ground - 24 * u, x + 3 * u, ground - 25 * u));
        parts.Add(Ink.Poly(x - 2 * u, ground - 29 * u, x + 13 * u, ground - 23 * u, x + 12 * u, ground - 20 * u, x - 3 * u, ground - 25 * u));
        parts.Add(Ink.Poly(x - 4 * u, ground - 16 * u, x, ground - 16 * u, x - 4 * u, ground, x - 8 * u, ground));
        parts.Add(Ink.Poly(x + 1 * u, ground - 16 * u, x + 5 * u, ground - 16 * u, x + 8 * u, ground, x + 4 * u, ground));
        // Merging the overlapping head, neck, torso, arms and legs gives one silhouette without
        // inner contours.
        return Ink.Union(parts.ToArray());
    }

    /// <summary>A dark rounded frame and a light rim over picture buttons.</summary>
    static void Picture_Frame(SKCanvas c, float w, float h, SKColor accent)
    {
        c.Save();
        Clip_Card(c, w, h);
        using (var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.62f,
                new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 150) }, new[] { 0.55f, 1f }, SKShaderTileMode.Clamp),
        })
            c.DrawRect(new SKRect(0, 0, w, h), vignette);
        // Ends the clip before the border, so only the vignette is cut to the card shape.
        c.Restore();
        // The inset of 1.5 is half the stroke width, which puts the outer side of the line exactly
        // on the card edge. The accent rim, centred at 3.5, covers 2.5 to 4.5 and overlaps the
        // dark line by 0.5, so no gap shows between them.
        using (var edge = Ink.Stroke(Ink.Hex("080B10"), 3f)) c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 10, 10, edge);
        using (var rim = Ink.Stroke(accent, 2f)) c.DrawRoundRect(new SKRect(3.5f, 3.5f, w - 3.5f, h - 3.5f), 8, 8, rim);
        FrameArt.Corners(c, 7, 7, w - 14, h - 14, 12, accent, 2.2f);
    }

    /// <summary>Clips to the rounded picture shape so button art has soft corners.</summary>
    static void Clip_Card(SKCanvas c, float w, float h)
    {
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(0, 0, w, h), 10, 10);
        // The clip narrows the current one and stays active after this method returns, so callers
        // must Save before calling and Restore when done. Antialiasing keeps the rounded corners
        // smooth.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
    }
}
