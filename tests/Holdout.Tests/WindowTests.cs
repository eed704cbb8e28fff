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

    [Fact]
    public void A_battle_draws_its_map_the_weapon_and_the_hud_in_the_window()
    {
        using var data = new TempFolder();
        string shot = data.File("battle.png");

        var run = GameProcess.Run(new[]
        {
            "--data-dir", data.Path, "--start", "stage:1", "--frames", "420", "--screenshot", "400:" + shot,
        }, window: true);

        Assert.True(run.ExitCode == 0, run.StandardError);
        using var image = SKBitmap.Decode(shot);
        // The middle of the view holds no HUD: only the lit, fogged world can fill it with many shades.
        var seen = new HashSet<uint>();
        for (int y = 160; y < 330; y += 3)
        for (int x = 330; x < 950; x += 3)
            seen.Add((uint)image.GetPixel(x, y));
        Assert.True(seen.Count > 150, $"the world is drawn ({seen.Count} shades in the middle of the view)");
        // The HUD is drawn over it: the red heart of the health panel in the top left corner.
        bool heart = false;
        for (int y = 25; y < 60 && !heart; y++)
        for (int x = 30; x < 75 && !heart; x++)
        {
            var c = image.GetPixel(x, y);
            heart = c.Red > 180 && c.Green < 90 && c.Blue < 90;
        }
        Assert.True(heart, "the HUD's health panel is in the picture");
        var log = File.ReadAllText(Path.Combine(data.Path, "logs", "holdout.log"));
        Assert.DoesNotContain(" E ", log);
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
