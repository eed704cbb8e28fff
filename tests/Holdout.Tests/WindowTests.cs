using SkiaSharp;

namespace Holdout.Tests;

/// <summary>The game in a real window (a virtual screen where there is none): boot, then the menu.</summary>
public class WindowTests
{
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("kr", 1280, 720)]
    [InlineData("th", 1920, 1080)]
    public void The_window_shows_the_title_then_the_menu(string language, int width, int height)
    {
        using var data = new TempFolder();
        string boot = data.File("boot.png"), menu = data.File("menu.png");

        var run = GameProcess.Run(new[]
        {
            "--data-dir", data.Path, "--lang", language, "--window", $"{width}x{height}", "--frames", "260",
            "--screenshot", "15:" + boot, "--screenshot", "250:" + menu,
        }, window: true);

        Assert.True(run.ExitCode == 0, run.StandardError);
        using var bootImage = SKBitmap.Decode(boot);
        using var menuImage = SKBitmap.Decode(menu);
        Assert.Equal((width, height), (bootImage.Width, bootImage.Height));
        Assert.True(DistinctColours(bootImage) > 50, "the title screen is drawn, not a flat fill");
        Assert.True(DistinctColours(menuImage) > 50, "the menu is drawn, not a flat fill");
        Assert.True(Difference(bootImage, menuImage) > 0.05, "the menu replaced the title screen");
        var log = File.ReadAllText(Path.Combine(data.Path, "logs", "holdout.log"));
        Assert.DoesNotContain("no installed font", log);
    }

    static int DistinctColours(SKBitmap image)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < image.Height; y += 4)
        for (int x = 0; x < image.Width; x += 4)
            seen.Add((uint)image.GetPixel(x, y));
        return seen.Count;
    }

    /// <summary>Share of sampled pixels that differ clearly between two same-sized images.</summary>
    static double Difference(SKBitmap a, SKBitmap b)
    {
        int differ = 0, total = 0;
        for (int y = 0; y < a.Height; y += 8)
        for (int x = 0; x < a.Width; x += 8)
        {
            SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 30) differ++;
            total++;
        }
        return (double)differ / total;
    }
}
