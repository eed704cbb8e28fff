// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using System.Numerics;
using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>Panels, buttons, gauges and other stretchable frames of the UI set.</summary>
public static class FrameArt
{
    /// <summary>
    /// Builds the recipes lazily, so enumerating again makes new ones. The painters hardcode
    /// coordinates for the sizes given here; changing a width or height means redrawing the painter
    /// to match.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("panel", 96, 96, Panel, new Vector4(28, 28, 28, 28));
        yield return new("panel_inner", 48, 48, Panel_Inner, new Vector4(14, 14, 14, 14));
        yield return new("title_bar", 96, 44, Title_Bar, new Vector4(24, 12, 24, 12));
        // The three buttons share one painter and differ by four colours, passed in the order top,
        // bottom, lip, edge.
        yield return new("button_primary", 64, 56, c => Button(c, "FFD466", "E3961C", "8F5206", "3A2304"), new Vector4(20, 20, 20, 18));
        yield return new("button_secondary", 64, 56, c => Button(c, "667891", "3B475A", "202835", "0A0E14"), new Vector4(20, 20, 20, 18));
        yield return new("button_danger", 64, 56, c => Button(c, "EC6A5E", "B52C24", "6A120D", "2A0604"), new Vector4(20, 20, 20, 18));
        yield return new("gauge_frame", 64, 28, Gauge_Frame, new Vector4(12, 12, 12, 12));
        yield return new("gauge_fill", 32, 20, Gauge_Fill, new Vector4(6, 6, 6, 6));
        yield return new("slot_frame", 64, 64, Slot_Frame, new Vector4(18, 18, 18, 18));
        yield return new("select_frame", 64, 64, Select_Frame, new Vector4(20, 20, 20, 20));
        yield return new("ribbon", 96, 40, Ribbon, new Vector4(26, 10, 26, 10));
        yield return new("round_button", 96, 96, Round_Button);
        yield return new("badge", 48, 48, Badge);
        yield return new("slider_knob", 40, 40, Slider_Knob);
        yield return new("spinner", 64, 64, Spinner);
        yield return new("damage_vignette", 160, 90, c => Vignette(c, new SKColor(200, 10, 10)));
        yield return new("shield_vignette", 160, 90, c => Vignette(c, new SKColor(60, 170, 255)));
        yield return new("white", 8, 8, c => c.Clear(SKColors.White));
    }

    static void Panel(SKCanvas c)
    {
        var outer = new SKRect(1, 1, 95, 95);
        // The dark slab runs from 1 to 95 and the face covers 3 to 93, so the 2 units left showing
        // form the outline without a separate stroke.
        using (var edge = Ink.Fill(Ink.Hex("080B10"))) c.DrawRoundRect(outer, 12, 12, edge);
        var face = new SKRect(3, 3, 93, 93);
        using (var fill = Ink.Vertical(face, Ink.Hex("263042"), Ink.Hex("151B25"))) c.DrawRoundRect(face, 10, 10, fill);
        // A stroke is centred on its path: 1.5 wide at 3.8 covers 3.05 to 4.55, which keeps the
        // bevel just inside the face edge at 3.
        using (var bevel = Ink.Stroke(Ink.Hex("46546B"), 1.5f)) c.DrawRoundRect(new SKRect(3.8f, 3.8f, 92.2f, 92.2f), 9.5f, 9.5f, bevel);
        using (var inner = Ink.Stroke(new SKColor(0, 0, 0, 120), 1.2f)) c.DrawRoundRect(new SKRect(8, 8, 88, 88), 6, 6, inner);
        using (var line = Ink.Stroke(new SKColor(120, 140, 170, 60), 1f)) c.DrawRoundRect(new SKRect(9, 9, 87, 87), 5.5f, 5.5f, line);
        // Starting at 6 and spanning 84, the brackets end at 90, the same distance from the far
        // edge of the 96-unit tile. Keep x + w / 2 at 48 when moving them.
        Corners(c, 6f, 6f, 84f, 84f, 11f, Ink.Hex("F2B632"), 2.2f);
        foreach (var (x, y) in new[] { (16f, 16f), (80f, 16f), (16f, 80f), (80f, 80f) }) Rivet(c, x, y, 2.2f);
    }

    static void Panel_Inner(SKCanvas c)
    {
        var r = new SKRect(1, 1, 47, 47);
        // The gradient runs from dark at the top to lighter at the bottom, the reverse of Panel,
        // which makes this area look sunken.
        using (var fill = Ink.Vertical(r, Ink.Hex("0D1118"), Ink.Hex("161C27"))) c.DrawRoundRect(r, 7, 7, fill);
        using (var top = Ink.Stroke(new SKColor(0, 0, 0, 160), 2f)) c.DrawRoundRect(new SKRect(2, 2, 46, 46), 6, 6, top);
        using (var rim = Ink.Stroke(new SKColor(90, 105, 130, 110), 1f)) c.DrawRoundRect(r, 7, 7, rim);
    }

    static void Title_Bar(SKCanvas c)
    {
        var r = new SKRect(1, 2, 95, 42);
        using (var edge = Ink.Fill(Ink.Hex("0A0D12"))) c.DrawRoundRect(r, 8, 8, edge);
        var face = new SKRect(2.5f, 3.5f, 93.5f, 40.5f);
        using (var fill = Ink.Vertical(face, Ink.Hex("394558"), Ink.Hex("1E2532"))) c.DrawRoundRect(face, 7, 7, fill);
        // The amber strip ends at 39.5, one unit above the bottom of the face, so a line of the
        // face colour still separates it from the dark edge.
        using (var accent = Ink.Fill(Ink.Hex("F2B632"))) c.DrawRect(new SKRect(8, 37, 88, 39.5f), accent);
        using (var hi = Ink.Stroke(new SKColor(255, 255, 255, 50), 1f)) c.DrawLine(8, 4.5f, 88, 4.5f, hi);
    }

    /// <summary>
    /// Paints from back to front: blurred shadow, dark edge, lip, face, then highlights. The order
    /// matters because the larger shapes underneath show only where the smaller ones above leave
    /// them uncovered.
    /// </summary>
    static void Button(SKCanvas c, string top, string bottom, string lip, string edge)
    {
        var outer = new SKRect(1, 1, 63, 55);
        using (var shadow = Ink.Fill(new SKColor(0, 0, 0, 90)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            c.DrawRoundRect(new SKRect(1.5f, 3, 62.5f, 55.5f), 11, 11, shadow);
        }
        using (var e = Ink.Fill(Ink.Hex(edge))) c.DrawRoundRect(outer, 11, 11, e);
        using (var l = Ink.Fill(Ink.Hex(lip))) c.DrawRoundRect(new SKRect(2.5f, 2.5f, 61.5f, 53.5f), 9.5f, 9.5f, l);
        // The face shares the lip's top and sides but stops at 48.5 instead of 53.5. The 5 units
        // of lip colour left below it give the button its thickness.
        var face = new SKRect(2.5f, 2.5f, 61.5f, 48.5f);
        using (var f = Ink.Vertical(face, Ink.Hex(top), Ink.Hex(bottom))) c.DrawRoundRect(face, 9.5f, 9.5f, f);
        using (var hi = Ink.Stroke(new SKColor(255, 255, 255, 110), 1.4f)) c.DrawRoundRect(new SKRect(3.6f, 3.6f, 60.4f, 47.4f), 8.5f, 8.5f, hi);
        // The white fades to zero alpha at y 24, exactly where the shape ends, so the gloss has no
        // visible lower seam.
        using (var shine = Ink.Vertical(new SKRect(4, 4, 60, 24), new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)))
            c.DrawRoundRect(new SKRect(4.5f, 4.5f, 59.5f, 24), 7.5f, 7.5f, shine);
    }

    static void Gauge_Frame(SKCanvas c)
    {
        var r = new SKRect(1, 1, 63, 27);
        using (var e = Ink.Fill(Ink.Hex("05070A"))) c.DrawRoundRect(r, 7, 7, e);
        var well = new SKRect(3, 3, 61, 25);
        using (var f = Ink.Vertical(well, Ink.Hex("07090D"), Ink.Hex("1A2130"))) c.DrawRoundRect(well, 5.5f, 5.5f, f);
        // At 1.2 wide and centred on 1.6, the rim covers 1 to 2.2, so its outer side meets the
        // edge of the slab.
        using (var rim = Ink.Stroke(Ink.Hex("4A5870"), 1.2f)) c.DrawRoundRect(new SKRect(1.6f, 1.6f, 62.4f, 26.4f), 6.5f, 6.5f, rim);
        using (var lo = Ink.Stroke(new SKColor(0, 0, 0, 150), 1.5f)) c.DrawLine(6, 4.2f, 58, 4.2f, lo);
    }

    /// <summary>
    /// Painted in white and neutral greys, so a colour multiplied over it sets the hue while the
    /// light band and dark foot remain as shading.
    /// </summary>
    static void Gauge_Fill(SKCanvas c)
    {
        var r = new SKRect(0.5f, 0.5f, 31.5f, 19.5f);
        using (var f = Ink.Vertical(r, Ink.Hex("FFFFFF"), Ink.Hex("B9BDC4"))) c.DrawRoundRect(r, 4.5f, 4.5f, f);
        using (var band = Ink.Fill(new SKColor(255, 255, 255, 160))) c.DrawRect(new SKRect(3, 3, 29, 6.5f), band);
        using (var lo = Ink.Fill(new SKColor(0, 0, 0, 40))) c.DrawRect(new SKRect(2, 15, 30, 18), lo);
    }

    static void Slot_Frame(SKCanvas c)
    {
        var r = new SKRect(1, 1, 63, 63);
        using (var e = Ink.Fill(Ink.Hex("07090D"))) c.DrawRoundRect(r, 9, 9, e);
        var face = new SKRect(3, 3, 61, 61);
        using (var f = Ink.Vertical(face, Ink.Hex("1E2633"), Ink.Hex("11161F"))) c.DrawRoundRect(face, 7.5f, 7.5f, f);
        using (var rim = Ink.Stroke(Ink.Hex("3C4A60"), 1.3f)) c.DrawRoundRect(new SKRect(3.7f, 3.7f, 60.3f, 60.3f), 7f, 7f, rim);
        // Same bracket helper as Panel, sized for 64 units: 5 + 54 ends at 59, leaving 5 on both
        // sides.
        Corners(c, 5f, 5f, 54f, 54f, 9f, Ink.Hex("F2B632"), 2f);
    }

    /// <summary>The highlight laid over a chosen slot or tab: a glowing amber rim, clear inside.</summary>
    static void Select_Frame(SKCanvas c)
    {
        // A wide blurred stroke goes down first and the crisp rim follows on the same rectangle.
        // Stroking rather than filling keeps the centre transparent, so what lies beneath the
        // frame stays visible.
        using (var glow = Ink.Stroke(new SKColor(0xF2, 0xB6, 0x32, 110), 6f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            c.DrawRoundRect(new SKRect(5, 5, 59, 59), 9, 9, glow);
        }
        using (var rim = Ink.Stroke(Ink.Hex("F2B632"), 2.6f)) c.DrawRoundRect(new SKRect(5, 5, 59, 59), 9, 9, rim);
        using (var hi = Ink.Stroke(new SKColor(255, 240, 200, 160), 1f)) c.DrawRoundRect(new SKRect(7, 7, 57, 57), 7.5f, 7.5f, hi);
    }

    /// <summary>A red banner with folded tails for "new record" and similar call-outs.</summary>
    static void Ribbon(SKCanvas c)
    {
        // The right tail is the left one mirrored about x 48, so each x becomes 96 - x: the notch
        // at 7 pairs with the one at 89. Edit both together.
        var tails = Ink.Union(Ink.Poly(1, 12, 16, 12, 16, 36, 1, 36, 7, 24), Ink.Poly(95, 12, 80, 12, 80, 36, 95, 36, 89, 24));
        // The triangles bridge the band's lower edge at y 30 and the tails' lower edge at 36. They
        // look like cloth turning behind the band, so they must follow any move of either shape.
        var folds = Ink.Union(Ink.Poly(10, 30, 16, 36, 16, 30), Ink.Poly(86, 30, 80, 36, 80, 30));
        var band = Ink.Rect(10, 4, 76, 26);
        Ink.Shadow(c, tails);
        Ink.Body(c, tails, Material.Of("B52C24", "7A1510", "2A0604", 0.15f), 1.4f);
        using (var dark = Ink.Fill(Ink.Hex("3A0805"))) c.DrawPath(folds, dark);
        // The band comes after tails and folds because it overlaps the tails' inner 6 units, from
        // x 10 to 16 and from 80 to 86.
        Ink.Body(c, band, Palette.Red, 1.6f);
        using (var stitch = Ink.Stroke(new SKColor(255, 220, 200, 110), 1f)) { c.DrawLine(12, 7.5f, 84, 7.5f, stitch); c.DrawLine(12, 26.5f, 84, 26.5f, stitch); }
    }

    static void Round_Button(SKCanvas c)
    {
        using (var s = Ink.Fill(new SKColor(0, 0, 0, 100)))
        {
            s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            // The shadow is a unit smaller than the disc but centred 2 lower, so it reaches 95
            // where the disc ends at 94 and peeks out mainly below.
            c.DrawCircle(48, 50, 45, s);
        }
        using (var e = Ink.Fill(Ink.Hex("080B10"))) c.DrawCircle(48, 48, 46, e);
        var face = new SKRect(4, 4, 92, 92);
        // The rectangle is square, so the oval is a circle of radius 44. It leaves 2 units of the
        // dark 46 disc as an outline.
        using (var f = Ink.Vertical(face, Ink.Hex("3C4A5F"), Ink.Hex("171D28"))) c.DrawOval(face, f);
        using (var ring = Ink.Stroke(Ink.Hex("F2B632"), 3f)) c.DrawCircle(48, 48, 40, ring);
        using (var hi = Ink.Stroke(new SKColor(255, 255, 255, 70), 1.5f)) c.DrawCircle(48, 48, 43.5f, hi);
        using (var shine = Ink.Vertical(new SKRect(10, 8, 86, 50), new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0)))
            c.DrawOval(new SKRect(14, 9, 82, 52), shine);
    }

    static void Badge(SKCanvas c)
    {
        using (var e = Ink.Fill(Ink.Hex("0A0D12"))) c.DrawCircle(24, 24, 23, e);
        // The rim is a filled disc rather than a stroke. The 17.5 face drawn over its 21 radius
        // leaves a 3.5-unit ring, lit from top to bottom.
        using (var rim = Ink.Vertical(new SKRect(2, 2, 46, 46), Ink.Hex("FFD466"), Ink.Hex("A8650C"))) c.DrawCircle(24, 24, 21, rim);
        using (var f = Ink.Vertical(new SKRect(6, 6, 42, 42), Ink.Hex("2C3648"), Ink.Hex("141A24"))) c.DrawCircle(24, 24, 17.5f, f);
    }

    static void Slider_Knob(SKCanvas c)
    {
        using (var s = Ink.Fill(new SKColor(0, 0, 0, 110)))
        {
            s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
            // One unit wider than the knob and 1.5 lower, the shadow extends 2.5 units below it
            // and fades through the blur.
            c.DrawCircle(20, 21.5f, 17, s);
        }
        var path = Ink.Circle(20, 20, 16);
        Ink.Body(c, path, Palette.Amber, 1.8f);
        using (var dot = Ink.Fill(Ink.Hex("5A3606"))) c.DrawCircle(20, 20, 4, dot);
    }

    static void Spinner(SKCanvas c)
    {
        const int dashes = 12;
        for (int i = 0; i < dashes; i++)
        {
            // Steps of 30 degrees, starting at the right and going clockwise because y grows
            // downwards on the canvas.
            float a = MathF.PI * 2f * i / dashes;
            // Integer division by dashes - 1 makes the first dash 40 and the last exactly 255;
            // dash 5 gets 40 + 97 = 137. At least two dashes are needed, or this divides by zero.
            byte alpha = (byte)(40 + 215 * i / (dashes - 1));
            float cx = 32 + 22 * MathF.Cos(a), cy = 32 + 22 * MathF.Sin(a);
            // A radial vector 8 long; half of it on either side of the centre at radius 22 draws
            // the dash from radius 18 to 26.
            float ox = 8 * MathF.Cos(a), oy = 8 * MathF.Sin(a);
            // The dark line is 3 units wider than the amber one, giving 1.5 units of outline per
            // side. Its alpha is half the dash's, so both fade together around the ring.
            using var dark = Ink.Stroke(new SKColor(0, 0, 0, (byte)(alpha / 2)), 8f);
            c.DrawLine(cx - ox * 0.5f, cy - oy * 0.5f, cx + ox * 0.5f, cy + oy * 0.5f, dark);
            using var dash = Ink.Stroke(new SKColor(0xF2, 0xB6, 0x32, alpha), 5f);
            c.DrawLine(cx - ox * 0.5f, cy - oy * 0.5f, cx + ox * 0.5f, cy + oy * 0.5f, dash);
        }
    }

    /// <summary>
    /// Tints the borders and leaves the middle clear. The alpha of the given colour is ignored,
    /// since the gradient stops set their own.
    /// </summary>
    static void Vignette(SKCanvas c, SKColor color)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(80, 45), 95,
                new[] { color.WithAlpha(0), color.WithAlpha(0), color.WithAlpha(150), color.WithAlpha(235) },
                new[] { 0f, 0.5f, 0.85f, 1f }, SKShaderTileMode.Clamp),
        };
        c.Save();
        // Squashing about the centre turns the round gradient into an ellipse with the tile's
        // proportions. The middle of a side and the middle of the top then both lie at 80 / 95, or
        // 0.84 of the radius, while the corners lie past 1 and clamp to alpha 235.
        c.Scale(1f, 90f / 160f, 80, 45);
        // The rectangle is squashed too, so it has to be oversized: -80 to 170 becomes about -25
        // to 115, which still covers the height of 90.
        c.DrawRect(new SKRect(-10, -80, 170, 170), paint);
        c.Restore();
    }

    /// <summary>Angled corner brackets, the military-display accent of frames.</summary>
    internal static void Corners(SKCanvas c, float x, float y, float w, float h, float len, SKColor color, float width)
    {
        // Square caps extend the arms by half the stroke width beyond their end points, so a
        // bracket looks slightly longer than len.
        using var p = Ink.Stroke(color, width, SKStrokeCap.Square);
        using var path = new SKPath();
        float r = x + w, b = y + h;
        // Each MoveTo starts a separate open contour with the corner as its middle point. In Panel
        // the first runs (6, 17), (6, 6), (17, 6). Len should stay below half of w and h, or
        // neighbouring arms meet.
        path.MoveTo(x, y + len); path.LineTo(x, y); path.LineTo(x + len, y);
        path.MoveTo(r - len, y); path.LineTo(r, y); path.LineTo(r, y + len);
        path.MoveTo(r, b - len); path.LineTo(r, b); path.LineTo(r - len, b);
        path.MoveTo(x + len, b); path.LineTo(x, b); path.LineTo(x, b - len);
        c.DrawPath(path, p);
    }

    internal static void Rivet(SKCanvas c, float x, float y, float r)
    {
        using (var s = Ink.Fill(new SKColor(0, 0, 0, 150))) c.DrawCircle(x, y + 0.6f, r + 0.6f, s);
        // The gradient box is derived from the radius, so a rivet of any size gets the full range
        // from light to dark.
        using (var f = Ink.Vertical(new SKRect(x - r, y - r, x + r, y + r), Ink.Hex("8C98A8"), Ink.Hex("3A4250"))) c.DrawCircle(x, y, r, f);
    }
}
