// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>Drawing helpers shared by all sprite painters: shapes in reference units and a shaded-body look.</summary>
public static class Ink
{
    /// <summary>
    /// Converts a corner and a size into the left, top, right and bottom edges SKRect expects: x 10
    /// with w 30 gives a right edge of 40. The caller owns the returned path, as with the other
    /// shape builders here.
    /// </summary>
    public static SKPath Round_Rect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return path;
    }

    public static SKPath Rect(float x, float y, float w, float h)
    {
        var path = new SKPath();
        path.AddRect(new SKRect(x, y, x + w, y + h));
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>A closed polygon through x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
    {
        // At least one x, y pair is required, because the first two values are read
        // unconditionally. A leftover odd value is ignored: with five numbers only index 2 passes
        // the i + 1 check, so the fifth is never read.
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>
    /// Walks points * 2 vertices, alternating the outer and inner radius, PI / points apart. Five
    /// points give ten vertices at 36 degree steps. Y grows downward, so subtracting PI / 2 puts
    /// the first tip straight up when turn is 0.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = turn + MathF.PI * i / points - MathF.PI / 2f;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    public static SKPath Gear(float cx, float cy, float outer, float inner, int teeth, float hole)
    {
        var path = new SKPath();
        // Four vertices make one tooth: two on the outer radius, then two on the inner.
        int steps = teeth * 4;
        for (int i = 0; i < steps; i++)
        {
            float r = (i % 4) < 2 ? outer : inner;
            // Each pair of equal-radius vertices is pulled together by 0.175 of a step, giving
            // positions 0.175, 0.825, 2.175, 2.825. A flat is thus 0.65 steps long and the flank
            // between flats 1.35, which slopes the tooth sides.
            float a = MathF.PI * 2f * (i + 0.5f * ((i % 4) == 0 || (i % 4) == 2 ? 0.35f : -0.35f)) / steps;
            float x = cx + r * MathF.Cos(a), y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        // The rim runs clockwise on screen, so winding the hole the other way keeps it open even
        // after Assembly copies the contours into a path with the default winding fill.
        path.AddCircle(cx, cy, hole, SKPathDirection.CounterClockwise);
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starts from a copy, so the first input stays untouched; at least one path is required.
        // When Op fails and returns null, that part is left out and the shape built so far is
        // kept.
        var result = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++) result = result.Op(paths[i], SKPathOp.Union) ?? result;
        return result;
    }

    /// <summary>
    /// If the operation fails, the very same path instance comes back, so the result may be the
    /// input itself rather than a new path.
    /// </summary>
    public static SKPath Cut(SKPath path, SKPath hole) => path.Op(hole, SKPathOp.Difference) ?? path;

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Both gradient points share x 0, so colour varies only with y. The coordinates belong to the
    /// canvas, not the shape, so bounds must match where the path is drawn; beyond them the end
    /// colours continue.
    /// </summary>
    public static SKPaint Vertical(SKRect bounds, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft shadow below a shape so icons lift off any background.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dy = 2f, float blur = 2f, byte alpha = 110)
    {
        using var paint = Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>The dark outline only; drawing all outlines first merges parts into one silhouette.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, Material m, float width)
    {
        // A stroke is centred on the path, so half of it falls inside and is later covered by
        // Shade. Doubling makes the visible part equal to width: 2 draws 4 and leaves 2 outside.
        // Zero must stop here because Skia draws a zero-width stroke as a hairline.
        if (width <= 0) return;
        using var paint = Stroke(m.Edge, width * 2f);
        canvas.DrawPath(path, paint);
    }

    /// <summary>The filled body: gradient, a rim of light along the upper edges, shade along the lower ones, shine on top.</summary>
    public static void Shade(SKCanvas canvas, SKPath path, Material m)
    {
        var b = path.Bounds;
        using (var fill = Vertical(b, m.Top, m.Bottom)) canvas.DrawPath(path, fill);
        if (m.Gloss <= 0) return;
        // The rim is 7 percent of the shorter side, held between 0.8 and 3: a side of 20 gives
        // 1.4, 10 is raised to 0.8 and 100 is lowered to 3.
        float edge = Math.Clamp(Math.Min(b.Width, b.Height) * 0.07f, 0.8f, 3f);
        canvas.Save();
        // This clip lasts until the final Restore. It cuts off the parts of the shifted strokes
        // that leave the shape, and it also trims the shine, which is drawn as a plain rectangle.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var light = Stroke(new SKColor(255, 255, 255, (byte)(255 * Math.Min(1f, m.Gloss * 1.3f))), edge))
        {
            canvas.Save();
            // Moved down by 0.9 of its width, the stroke lies 0.4 to 1.4 widths inside a flat top
            // edge and wholly outside a flat bottom edge, where the clip removes it. The dark
            // stroke mirrors this upward.
            canvas.Translate(0, edge * 0.9f);
            canvas.DrawPath(path, light);
            canvas.Restore();
        }
        using (var dark = Stroke(new SKColor(0, 0, 0, (byte)(70 + 90 * m.Gloss)), edge))
        {
            canvas.Save();
            canvas.Translate(0, -edge * 0.9f);
            canvas.DrawPath(path, dark);
            canvas.Restore();
        }
        using (var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * 0.5f),
                new[] { new SKColor(255, 255, 255, (byte)(110 * m.Gloss)), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp),
        })
            canvas.DrawRect(b, shine);
        canvas.Restore();
    }

    /// <summary>Outline and body of one shape.</summary>
    public static void Body(SKCanvas canvas, SKPath path, Material m, float outline = 2f)
    {
        // The outline has to come first, since the body must cover its inner half.
        Outline(canvas, path, m, outline);
        Shade(canvas, path, m);
    }

    /// <summary>Several parts as one object: a shared shadow and outline, then each part shaded.</summary>
    public static void Assembly(SKCanvas canvas, IReadOnlyList<(SKPath Path, Material Look)> parts, float outline = 2f, bool shadow = true)
    {
        if (shadow)
        {
            // Gathering the parts into one path draws the shadow in a single pass, so blurred
            // shadows do not stack up and darken where parts overlap.
            using var all = new SKPath();
            foreach (var (p, _) in parts) all.AddPath(p);
            Shadow(canvas, all, outline * 1.2f, outline * 1.2f);
        }
        foreach (var (p, m) in parts) Outline(canvas, p, m, outline);
        // Parts are shaded in list order, so later entries lie on top of earlier ones.
        foreach (var (p, m) in parts) Shade(canvas, p, m);
    }

    /// <summary>A thin line detail (engraving, seam) across a body.</summary>
    public static void Line(SKCanvas canvas, SKColor color, float width, params float[] xy)
    {
        using var paint = Stroke(color, width);
        using var path = new SKPath();
        // The path stays open, unlike Poly, and also needs at least one x, y pair.
        path.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Six digits give an opaque colour; text that is not a valid hex colour throws.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Alpha(SKColor c, byte a) => c.WithAlpha(a);
}
