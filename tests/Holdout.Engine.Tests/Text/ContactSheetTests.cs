using Holdout.Engine.Text;
using Holdout.Engine.UI;
using SkiaSharp;

namespace Holdout.Engine.Tests.Text;

/// <summary>
/// Draws every language in several sizes and styles onto one sheet. The sheet is written as a PNG when
/// HOLDOUT_TEXT_SHEET names a file, so a person can look at it.
/// </summary>
public class ContactSheetTests
{
    [Fact]
    public void Every_language_draws_visible_ink_in_every_style()
    {
        var styles = new[]
        {
            new TextStyle { FontSize = 30f, Wrap = false },
            new TextStyle { FontSize = 22f, Bold = true, Wrap = false, OutlineWidth = 2.5f, Color = new Color(1f, 0.85f, 0.2f) },
            new TextStyle { FontSize = 18f, Wrap = false, Shadow = true },
            new TextStyle { FontSize = 13f, Wrap = false, Color = new Color(0.7f, 0.9f, 1f) },
        };
        const int rowHeight = 64, labelWidth = 70;
        int width = 2000, height = rowHeight * (LanguageSamples.All.Length + 6) + 20;

        using var sheet = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(sheet);
        PaintBackground(canvas, width, height);

        int y = 10;
        foreach (var (code, hint, text) in LanguageSamples.All)
        {
            Blit(canvas, TextRasterizer.Rasterize(code, new TextStyle { FontSize = 16f, Bold = true }, 0, 0, "en"), 8, y + 8);
            int x = labelWidth;
            for (int s = 0; s < styles.Length; s++)
            {
                var bitmap = TextRasterizer.Rasterize(text, styles[s], 0, 0, hint);
                Assert.True(HasInk(bitmap), $"{code} style {s}");
                Blit(canvas, bitmap, x - bitmap.Padding, y + 8);
                x += bitmap.BoxWidth + 30;
            }
            y += rowHeight;
        }

        // Large enough to judge where Thai and Vietnamese marks sit.
        var big = new TextStyle { FontSize = 56f, OutlineWidth = 3f, Shadow = true };
        Blit(canvas, TextRasterizer.Rasterize("น้ำที่นี่ ผู้เล่น ดำเนินการ", big, 0, 0, "th"), labelWidth, y);
        Blit(canvas, TextRasterizer.Rasterize("Tiếng Việt ỗ ặ Ừ Ấ", big, 0, 0, "vi"), labelWidth + 900, y);
        y += rowHeight * 2;

        DrawBoxes(canvas, y);

        var path = Environment.GetEnvironmentVariable("HOLDOUT_TEXT_SHEET");
        if (string.IsNullOrEmpty(path)) return;
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Wrapping, best fit and alignment inside outlined boxes.</summary>
    static void DrawBoxes(SKCanvas canvas, int y)
    {
        var boxes = new (string text, string hint, TextStyle style, int w, int h)[]
        {
            ("The horde grows stronger every night. Hold the line until dawn!", "en",
                new TextStyle { FontSize = 22f, Alignment = TextAnchor.UpperLeft }, 260, 110),
            ("ผ่านด่านแล้ว! แตะเพื่อดำเนินการต่อ รับรางวัลประจำวันที่นี่", "th",
                new TextStyle { FontSize = 22f, Alignment = TextAnchor.MiddleCenter, OutlineWidth = 2f }, 220, 150),
            ("ステージクリア！タップして続ける。報酬を受け取りました。", "ja",
                new TextStyle { FontSize = 22f, Alignment = TextAnchor.UpperRight, Shadow = true }, 200, 150),
            ("Hoàn thành màn chơi! Chạm để tiếp tục nhận phần thưởng hằng ngày.", "vi",
                new TextStyle { FontSize = 40f, BestFit = true, MinFontSize = 8f, Alignment = TextAnchor.MiddleCenter }, 240, 70),
            ("스테이지 클리어!\n계속하려면 탭하세요.", "ko",
                new TextStyle { FontSize = 24f, Bold = true, Alignment = TextAnchor.LowerCenter, OutlineWidth = 2f }, 260, 110),
            ("關卡完成！點擊繼續。", "zh-Hant",
                new TextStyle { FontSize = 30f, Alignment = TextAnchor.MiddleLeft, LineSpacing = 1.2f }, 170, 110),
        };
        int x = 20;
        using var frame = new SKPaint { Color = new SKColor(255, 80, 80, 160), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        foreach (var (text, hint, style, w, h) in boxes)
        {
            var bitmap = TextRasterizer.Rasterize(text, style, w, h, hint);
            Assert.True(HasInk(bitmap), text);
            Blit(canvas, bitmap, x - bitmap.Padding, y + 20 - bitmap.Padding);
            canvas.DrawRect(x - 0.5f, y + 19.5f, w + 1, h + 1, frame);
            x += w + 24;
        }
    }

    static void PaintBackground(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(34, 40, 52));
        using var stripe = new SKPaint { Color = new SKColor(120, 130, 150), StrokeWidth = 10, IsAntialias = true };
        for (int x = -height; x < width; x += 48) canvas.DrawLine(x, 0, x + height, height, stripe);
    }

    static void Blit(SKCanvas canvas, TextBitmap b, int x, int y)
    {
        var info = new SKImageInfo(b.Width, b.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, b.Rgba);
        canvas.DrawImage(image, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
    }

    static bool HasInk(TextBitmap b)
    {
        for (int i = 3; i < b.Rgba.Length; i += 4)
            if (b.Rgba[i] > 128) return true;
        return false;
    }
}
