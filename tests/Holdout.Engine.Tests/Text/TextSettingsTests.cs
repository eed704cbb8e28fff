using Holdout.Engine.Text;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Text;

public class TextSettingsTests
{
    [Fact]
    public void A_captured_text_matches_until_a_setting_changes()
    {
        var text = new UIText { text = "Coins", fontSize = 30f };
        var settings = new TextSettings();
        Assert.False(settings.Matches(text, 1.5f, 200, 40));
        settings.Capture(text, 1.5f, 200, 40);
        Assert.True(settings.Matches(text, 1.5f, 200, 40));

        text.color = text.color.WithAlpha(0.2f);
        Assert.True(settings.Matches(text, 1.5f, 200, 40));

        Assert.False(settings.Matches(text, 1.5f, 201, 40));
        Assert.False(settings.Matches(text, 2f, 200, 40));
        text.text = "Coins!";
        Assert.False(settings.Matches(text, 1.5f, 200, 40));
        settings.Capture(text, 1.5f, 200, 40);
        text.outlineWidth = 2f;
        Assert.False(settings.Matches(text, 1.5f, 200, 40));
    }

    [Fact]
    public void Comparing_an_unchanged_text_allocates_nothing()
    {
        var text = new UIText { text = "Stage " + 12 };
        var settings = new TextSettings();
        settings.Capture(text, 1f, 100, 30);
        settings.Matches(text, 1f, 100, 30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool all = true;
        for (int i = 0; i < 1000; i++) all &= settings.Matches(text, 1f, 100, 30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(all);
    }
}
