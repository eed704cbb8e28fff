using Holdout.Engine.Text;

namespace Holdout.Engine.Tests.Text;

public class PixelBufferPoolTests
{
    [Fact]
    public void A_changing_counter_makes_no_new_buffers_after_warm_up()
    {
        var pool = new PixelBufferPool();
        var style = new TextStyle { FontSize = 24f, OutlineWidth = 2f, Shadow = true };
        void DrawAndGiveBack(int ammo)
        {
            var bitmap = TextRasterizer.Rasterize($"{ammo} / 120", style, 160, 40, "en", pool);
            Assert.True(bitmap.Rgba.Length >= bitmap.Width * bitmap.Height * 4);
            pool.Return(bitmap.Rgba);
        }

        DrawAndGiveBack(30);
        int afterWarmUp = pool.Created;
        for (int ammo = 29; ammo >= 0; ammo--) DrawAndGiveBack(ammo);

        Assert.Equal(1, afterWarmUp);
        Assert.Equal(afterWarmUp, pool.Created);
    }

    [Fact]
    public void Pooled_pixels_match_fresh_ones()
    {
        var pool = new PixelBufferPool();
        var style = new TextStyle { FontSize = 20f, OutlineWidth = 1.5f };
        // A longer text first leaves its pixels in the buffer the shorter one then reuses.
        pool.Return(TextRasterizer.Rasterize("8888888", style, 120, 30, "en", pool).Rgba);

        var fresh = TextRasterizer.Rasterize("42", style, 120, 30, "en");
        var pooled = TextRasterizer.Rasterize("42", style, 120, 30, "en", pool);

        Assert.Equal(fresh.Rgba, pooled.Rgba.AsSpan(0, fresh.Rgba.Length).ToArray());
        Assert.Equal(1, pool.Created);
    }

    [Fact]
    public void Redrawing_a_changing_counter_allocates_no_more_than_its_result()
    {
        var pool = new PixelBufferPool();
        var style = new TextStyle { FontSize = 24f, OutlineWidth = 2f, Shadow = true, BestFit = true, MinFontSize = 8f };
        var counts = Enumerable.Range(0, 40).Select(n => $"HP {1000 - n * 7}").ToArray();
        foreach (var count in counts[..5]) pool.Return(TextRasterizer.Rasterize(count, style, 90, 30, "en", pool).Rgba);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var count in counts[5..]) pool.Return(TextRasterizer.Rasterize(count, style, 90, 30, "en", pool).Rgba);
        long perRedraw = (GC.GetAllocatedBytesForCurrentThread() - before) / (counts.Length - 5);

        // What is left is the result and the drawing library's wrappers of the glyph run it draws (about 350
        // bytes); shaping, layout, fonts, the canvas and its bitmap were all several kilobytes before.
        Assert.InRange(perRedraw, 0, 512);
    }

    [Fact]
    public void A_small_text_drawn_after_a_large_one_matches_one_drawn_first()
    {
        var style = new TextStyle { FontSize = 20f, OutlineWidth = 1.5f, Shadow = true };
        byte[] first = [];
        var clean = new Thread(() => first = TextRasterizer.Rasterize("42", style, 120, 30, "en").Rgba);
        clean.Start();
        clean.Join();

        TextRasterizer.Rasterize("A long line of shadowed text\nover two lines", new TextStyle { FontSize = 60f, Shadow = true, OutlineWidth = 4f }, 900, 200, "en");
        var after = TextRasterizer.Rasterize("42", style, 120, 30, "en").Rgba;

        Assert.Equal(first, after);
    }

    [Theory]
    [InlineData(1, 1024)]
    [InlineData(1024, 1024)]
    [InlineData(1025, 2048)]
    [InlineData(100_000, 131_072)]
    public void Buffers_come_in_power_of_two_classes(int asked, int length)
    {
        var pool = new PixelBufferPool();
        var buffer = pool.Rent(asked);
        Assert.Equal(length, buffer.Length);
        pool.Return(buffer);
        Assert.Same(buffer, pool.Rent(length));
        Assert.NotSame(buffer, pool.Rent(length));
    }
}
