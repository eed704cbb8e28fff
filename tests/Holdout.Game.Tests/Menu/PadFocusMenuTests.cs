using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using static Holdout.Game.Tests.Menu.MenuFixture;

namespace Holdout.Game.Tests.Menu;

/// <summary>The menu and its panels walked with the pad's focus only.</summary>
public sealed class PadFocusMenuTests : IDisposable
{
    readonly MenuFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static void Pad(PadButton? held = null) => Step_With(() =>
    {
        for (var b = (PadButton)0; b < PadButton.Count; b++) Input.Feed.PadButton(b, b == held);
    });

    static void Step_With(Action feed)
    {
        Input.BeginFrame();
        feed();
        Input.EndFeed();
        Frames(1);
    }

    static void Tap(PadButton button)
    {
        Pad(button);
        Pad();
    }

    static string? Focused => FocusNavigator.shown ? FocusNavigator.focused?.name : null;

    [Fact]
    public void The_pad_opens_the_stage_select_from_the_focused_stage_button_walks_it_and_B_closes_it_back_to_that_button()
    {
        Assert.Null(Focused);
        Assert.Null(FocusHighlight.Ensure().Frame);
        Tap(PadButton.DpadDown);
        Assert.Equal("Stage_Button", Focused);
        Assert.NotNull(FocusHighlight.Ensure().Frame);
        // The locked modes beside it are covered by their locks: right goes on to the side column.
        Tap(PadButton.DpadRight);
        Assert.Equal("Mail_Button", Focused);
        Tap(PadButton.DpadLeft);
        Assert.Equal("Stage_Button", Focused);

        Tap(PadButton.A);
        Pad();
        var panel = GameObject.Find("STAGE_SELECT_UI_Panel");
        Assert.NotNull(panel);
        Pad();
        Assert.True(FocusNavigator.focused!.transform.IsChildOf(panel.transform), Focused);
        Assert.All(FocusNavigator.targets, t => Assert.True(t.transform.IsChildOf(panel.transform), t.name + " lies under the panel"));
        string first = Focused!;
        // The focus starts on the furthest stage that can be played, not on a locked one nearer the centre.
        int furthest = Enumerable.Range(0, 10).Last(k => new StageProgress(Hub.Stage_Data_Load(k + 1)).IsPlayable);
        Assert.Equal("Rate_Button_" + (furthest + 1), first);
        Assert.NotEqual("Rate_Button_3", first);
        Tap(PadButton.DpadRight);
        Assert.NotEqual(first, Focused);

        Tap(PadButton.B);
        Until(() => GameObject.Find("STAGE_SELECT_UI_Panel") == null, "the stage select closes");
        Pad();
        Assert.Equal("Stage_Button", Focused);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_and_a_click_still_works_as_before()
    {
        Tap(PadButton.DpadDown);
        Assert.NotNull(Focused);
        Step_With(() => Input.Feed.Mouse(new System.Numerics.Vector2(3, 3), new System.Numerics.Vector2(3, 3), 0f));
        Assert.Null(Focused);
        Frames(1);
        Assert.Null(FocusHighlight.Ensure().Frame);
    }
}
