using System.Runtime.InteropServices;
using Holdout.Engine.UI;
using SkiaSharp;

namespace Holdout.Engine.Text;

public static partial class TextRasterizer
{
    // One canvas per thread, grown to the largest text drawn on it: a redraw makes no bitmap or canvas anew.
    [ThreadStatic] static SKBitmap? scratchBitmap;
    [ThreadStatic] static SKCanvas? scratchCanvas;
    [ThreadStatic] static SKPixmap? scratchPixels;

    static SKCanvas CanvasOf(int width, int height)
    {
        var bitmap = scratchBitmap;
        if (bitmap != null && scratchCanvas != null && bitmap.Width >= width && bitmap.Height >= height) return scratchCanvas;
        int w = Math.Max(width, bitmap?.Width ?? 0), h = Math.Max(height, bitmap?.Height ?? 0);
        scratchPixels?.Dispose();
        scratchCanvas?.Dispose();
        bitmap?.Dispose();
        // Rounded up, so a text that grows by a pixel or two does not make a new canvas each time.
        scratchBitmap = bitmap = new SKBitmap(new SKImageInfo((w + 63) & ~63, (h + 63) & ~63, SKColorType.Rgba8888, SKAlphaType.Premul));
        scratchPixels = bitmap.PeekPixels();
        return scratchCanvas = new SKCanvas(bitmap);
    }

    static unsafe TextBitmap Draw(TextLayout layout, LineMetrics metrics, in TextStyle style, float size, int boxW, int boxH, float textHeight,
        PixelBufferPool? pixels)
    {
        float outline = MathF.Max(0f, style.OutlineWidth);
        float shadowOffset = MathF.Max(1f, size * 0.06f), shadowBlur = MathF.Max(0.6f, size * 0.04f);
        float reach = outline + (style.Shadow ? shadowOffset + shadowBlur * 3f : 0f);
        int pad = (int)MathF.Ceiling(reach + size * 0.3f) + 1;
        int width = boxW + 2 * pad, height = boxH + 2 * pad;

        var canvas = CanvasOf(width, height);
        canvas.Save();
        try
        {
            // The shared canvas may be larger: only this text's corner is cleared, drawn and read.
            canvas.ClipRect(new SKRect(0, 0, width, height));
            canvas.Clear(SKColors.Transparent);
            using var blob = BuildBlob(layout, metrics, style, size, boxW, boxH, textHeight, pad);
            if (blob != null)
            {
                if (style.Shadow)
                {
                    var shade = Paint(new Color(0, 0, 0, 0.6f * style.Color.a), outline);
                    shade.MaskFilter = BlurOf(shadowBlur);
                    canvas.DrawText(blob, shadowOffset, shadowOffset, shade);
                }
                if (outline > 0f)
                {
                    var stroke = Paint(style.OutlineColor, outline);
                    stroke.Style = SKPaintStyle.Stroke;
                    canvas.DrawText(blob, 0, 0, stroke);
                }
                var fill = Paint(style.Color, 0f);
                canvas.DrawText(blob, 0, 0, fill);
            }
        }
        finally { canvas.Restore(); }

        var rgba = pixels?.Rent(width * height * 4) ?? new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* to = rgba) scratchPixels!.ReadPixels(straight, (IntPtr)to, width * 4, 0, 0);

        return new TextBitmap
        {
            Width = width, Height = height, Rgba = rgba, Padding = pad, BoxWidth = boxW, BoxHeight = boxH,
            FontSize = size, LineCount = layout.Lines.Count, TextWidth = layout.Width, TextHeight = textHeight,
        };
    }

    // One paint per thread, set afresh for each pass, and blurs by radius: a redraw makes no new native objects.
    [ThreadStatic] static SKPaint? scratchPaint;
    [ThreadStatic] static Dictionary<float, SKMaskFilter>? blurs;

    static SKMaskFilter BlurOf(float sigma)
    {
        var cache = blurs ??= new Dictionary<float, SKMaskFilter>();
        // Window resizes bring new radii; a bounded cache does not keep every one of them.
        if (cache.Count >= 32 && !cache.ContainsKey(sigma))
        {
            foreach (var old in cache.Values) old.Dispose();
            cache.Clear();
        }
        if (!cache.TryGetValue(sigma, out var blur)) cache[sigma] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return blur;
    }

    static SKPaint Paint(Color c, float outline)
    {
        var (r, g, b, a) = c.ToBytes();
        var paint = scratchPaint ??= new SKPaint();
        paint.Reset();
        paint.Color = new SKColor(r, g, b, a);
        paint.IsAntialias = true;
        if (outline > 0f)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = outline * 2f;
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        return paint;
    }

    // Per-thread scratch for building a blob, kept so a redraw makes no new lists.
    [ThreadStatic] static Dictionary<SKTypeface, SKFont>? scratchFonts;
    [ThreadStatic] static SKTextBlobBuilder? scratchBuilder;
    [ThreadStatic] static List<ushort>? scratchIds;
    [ThreadStatic] static List<SKPoint>? scratchPoints;

    static SKTextBlob? BuildBlob(TextLayout layout, LineMetrics metrics, in TextStyle style, float size, int boxW, int boxH, float textHeight, int pad)
    {
        float scale = size / FontLibrary.ShapeScale;
        float top = pad + VerticalAlign(style.Alignment) switch
        {
            0 => 0f,
            1 => (boxH - textHeight) * 0.5f,
            _ => boxH - textHeight,
        };
        var fonts = scratchFonts ??= new Dictionary<SKTypeface, SKFont>(ReferenceEqualityComparer.Instance);
        var builder = scratchBuilder ??= new SKTextBlobBuilder();
        var ids = scratchIds ??= new List<ushort>();
        var points = scratchPoints ??= new List<SKPoint>();
        ids.Clear();
        points.Clear();
        bool any = false;
        for (int k = 0; k < layout.Lines.Count; k++)
        {
            var line = layout.Lines[k];
            float lineWidth = line.Width * scale;
            float x = pad + HorizontalAlign(style.Alignment) switch
            {
                0 => 0f,
                1 => (boxW - lineWidth) * 0.5f,
                _ => boxW - lineWidth,
            };
            float baseline = MathF.Round(top + k * metrics.LineHeight + metrics.Ascent);
            float pen = 0f;
            SKTypeface? runFace = null;
            foreach (var g in line.Paragraph.Glyphs)
            {
                if (g.Cluster < line.First || g.Cluster >= line.End) continue;
                if (!ReferenceEquals(g.Face, runFace))
                {
                    any |= Flush(builder, runFace, fonts, ids, points, size, style.Bold);
                    runFace = g.Face;
                }
                ids.Add(g.Id);
                points.Add(new SKPoint(x + (pen + g.OffsetX) * scale, baseline - g.OffsetY * scale));
                pen += g.Advance;
            }
            any |= Flush(builder, runFace, fonts, ids, points, size, style.Bold);
        }
        return any ? builder.Build() : null;
    }

    static bool Flush(SKTextBlobBuilder builder, SKTypeface? face, Dictionary<SKTypeface, SKFont> fonts,
        List<ushort> ids, List<SKPoint> points, float size, bool bold)
    {
        if (face == null || ids.Count == 0)
        {
            ids.Clear();
            points.Clear();
            return false;
        }
        // A face's font is kept and set to this text's size: the few faces in use each have one.
        if (!fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face, size)
            {
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.Slight,
            };
            fonts[face] = font;
        }
        font.Size = size;
        // A fallback font without a bold face is thickened instead.
        font.Embolden = bold && face.FontWeight < 600;
        builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
        ids.Clear();
        points.Clear();
        return true;
    }

    static int HorizontalAlign(TextAnchor a) => (int)a % 3;
    static int VerticalAlign(TextAnchor a) => (int)a / 3;
}
