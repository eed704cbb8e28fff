using SkiaSharp;

namespace Holdout.Tests;

/// <summary>The pad's focus as the player sees it in a real window.</summary>
public class PadWindowTests
{
    [Fact]
    public void A_gold_frame_marks_the_focused_stage_button_once_the_pad_is_touched_and_not_before()
    {
        using var data = new TempFolder();
        string before = data.File("before.png"), after = data.File("after.png"), steps = data.File("steps.txt");
        File.WriteAllText(steps, "wait 150\npad Down\nwait 60\n");

        var run = GameProcess.Run(new[]
        {
            "--data-dir", data.Path, "--window", "1280x720", "--script", steps, "--frames", "215",
            "--screenshot", "140:" + before, "--screenshot", "212:" + after,
        }, window: true);

        Assert.True(run.ExitCode == 0, run.StandardError);
        var log = File.ReadAllText(Path.Combine(data.Path, "logs", "holdout.log"));
        Assert.DoesNotContain(" E ", log);
        using var beforeImage = SKBitmap.Decode(before);
        using var afterImage = SKBitmap.Decode(after);
        // The stage button spans x 475–805, y 194–494 from the top at this size; the frame's gold border runs
        // 5 px outside it, 4 px wide, down its left side.
        Assert.True(Gold_Rows(beforeImage) < 20, $"no frame before the pad ({Gold_Rows(beforeImage)} gold rows)");
        Assert.True(Gold_Rows(afterImage) > 250, $"the frame after the pad ({Gold_Rows(afterImage)} gold rows)");
    }

    static int Gold_Rows(SKBitmap image)
    {
        int rows = 0;
        for (int y = 190; y < 499; y++)
        {
            var c = image.GetPixel(472, y);
            if (c.Red > 160 && c.Green > 110 && c.Blue < 110 && c.Red - c.Blue > 90) rows++;
        }
        return rows;
    }
}
