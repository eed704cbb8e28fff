using Holdout.Engine.Text;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Text;

public class RasterizerTests
{
    const string Long = "The horde grows stronger every night. Hold the line until dawn and collect your reward.";

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_the_box()
    {
        var style = new TextStyle { FontSize = 40f, BestFit = true, MinFontSize = 8f };
        var bitmap = TextRasterizer.Rasterize(Long, style, 300, 90, "en");
        Assert.True(bitmap.FontSize < 40f);
        Assert.True(bitmap.FontSize >= 8f);
        Assert.True(bitmap.TextHeight <= 90.5f);
        Assert.True(bitmap.TextWidth <= 300f);

        var larger = TextRasterizer.Rasterize(Long, style, 300, 90 + (int)bitmap.TextHeight, "en");
        Assert.True(larger.FontSize > bitmap.FontSize);
    }

    [Fact]
    public void Best_fit_keeps_the_asked_size_when_it_fits_and_stops_at_the_minimum()
    {
        var style = new TextStyle { FontSize = 20f, BestFit = true, MinFontSize = 12f };
        Assert.Equal(20f, TextRasterizer.Rasterize("Short", style, 300, 100, "en").FontSize);
        Assert.Equal(12f, TextRasterizer.Rasterize(Long + Long, style, 60, 20, "en").FontSize);
    }

    [Fact]
    public void Best_fit_shrinks_rather_than_split_a_word()
    {
        var style = new TextStyle { FontSize = 40f, BestFit = true, MinFontSize = 6f };
        var bitmap = TextRasterizer.Rasterize("Congratulations", style, 120, 200, "en");
        Assert.Equal(1, bitmap.LineCount);
        Assert.True(bitmap.TextWidth <= 120f);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, -1)]
    [InlineData(TextAnchor.MiddleCenter, 0, 0)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    public void Alignment_places_the_ink_in_the_box(TextAnchor anchor, int side, int level)
    {
        var style = new TextStyle { FontSize = 20f, Alignment = anchor };
        var b = TextRasterizer.Rasterize("Ok", style, 200, 100, "en");
        var (cx, cy) = InkCentre(b);
        float relX = (cx - b.Padding) / b.BoxWidth, relY = (cy - b.Padding) / b.BoxHeight;
        Assert.Equal(side, Band(relX));
        Assert.Equal(level, Band(relY));
    }

    [Fact]
    public void Outline_and_shadow_widen_the_ink_and_the_fill_keeps_its_colour()
    {
        var plain = new TextStyle { FontSize = 32f, Color = new Color(1f, 0.8f, 0f) };
        var dressed = plain with { OutlineWidth = 3f, OutlineColor = Color.Black, Shadow = true };
        var a = TextRasterizer.Rasterize("HOLD", plain, 0, 0, "en");
        var b = TextRasterizer.Rasterize("HOLD", dressed, 0, 0, "en");
        Assert.True(InkCount(b) > InkCount(a) * 1.3);

        int opaque = Enumerable.Range(0, a.Width * a.Height).First(i => a.Rgba[i * 4 + 3] == 255);
        Assert.Equal(new byte[] { 255, 204, 0 }, a.Rgba[(opaque * 4)..(opaque * 4 + 3)]);
        Assert.Contains(Enumerable.Range(0, b.Width * b.Height),
            i => b.Rgba[i * 4 + 3] == 255 && b.Rgba[i * 4] < 40 && b.Rgba[i * 4 + 1] < 40);
    }

    [Fact]
    public void A_zero_box_takes_the_size_of_the_text()
    {
        var b = TextRasterizer.Rasterize("Wide text here", new TextStyle { FontSize = 20f }, 0, 0, "en");
        Assert.Equal((int)MathF.Ceiling(b.TextWidth), b.BoxWidth);
        Assert.Equal(b.BoxWidth + 2 * b.Padding, b.Width);
        Assert.True(InkCount(b) > 0);
    }

    [Fact]
    public void A_tab_draws_like_a_space_and_a_carriage_return_like_a_line_feed()
    {
        var style = new TextStyle { FontSize = 20f };
        Assert.Equal(TextRasterizer.Rasterize("a b", style, 0, 0, "en").Rgba, TextRasterizer.Rasterize("a\tb", style, 0, 0, "en").Rgba);
        Assert.Equal(2, TextRasterizer.Rasterize("a\rb", style, 0, 0, "en").LineCount);
    }

    [Fact]
    public void Empty_text_gives_a_clear_bitmap()
    {
        var b = TextRasterizer.Rasterize("", new TextStyle(), 50, 20, "en");
        Assert.Equal(0, InkCount(b));
    }

    static int Band(float rel) => rel < 0.4f ? -1 : rel > 0.6f ? 1 : 0;

    static int InkCount(TextBitmap b) =>
        Enumerable.Range(0, b.Width * b.Height).Count(i => b.Rgba[i * 4 + 3] > 0);

    static (float x, float y) InkCentre(TextBitmap b)
    {
        double sx = 0, sy = 0, n = 0;
        for (int y = 0; y < b.Height; y++)
        for (int x = 0; x < b.Width; x++)
        {
            int a = b.AlphaAt(x, y);
            sx += x * a; sy += y * a; n += a;
        }
        return ((float)(sx / n), (float)(sy / n));
    }
}
