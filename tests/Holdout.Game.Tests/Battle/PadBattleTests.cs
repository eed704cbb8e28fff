using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

/// <summary>A battle played on the gamepad: the right stick, the triggers and buttons, Start and B.</summary>
public sealed class PadBattleTests : IDisposable
{
    readonly BattleFlowFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    GAMEPLAY_STATE State => (GAMEPLAY_STATE)fixture.Battle.GamePlay_State;

    /// <summary>One frame with these pad buttons held (all others up) and the right stick there.</summary>
    void Pad(float stickX = 0f, float stickY = 0f, params PadButton[] held) => fixture.StepWith(() =>
    {
        for (var b = (PadButton)0; b < PadButton.Count; b++) Input.Feed.PadButton(b, held.Contains(b));
        Input.Feed.PadAxis(PadAxis.RightX, stickX);
        Input.Feed.PadAxis(PadAxis.RightY, stickY);
    });

    void Tap(PadButton button)
    {
        Pad(held: button);
        Pad();
    }

    (float Pitch, float Yaw) View()
    {
        var e = MathX.ToEuler(GameObject.Find("Play_Camera_Rotation_OJ")!.transform.localRotation);
        return (e.X > 180f ? e.X - 360f : e.X, e.Y > 180f ? e.Y - 360f : e.Y);
    }

    [Fact]
    public void The_right_stick_turns_the_view_at_a_rate_scaled_by_its_option_and_stops_at_the_angle_windows()
    {
        fixture.Start(PLAY_MODE.STAGE, 2);
        fixture.Hub.Option_Pad_Sensitivity = 1f;
        for (int i = 0; i < 6; i++) Pad(stickX: 1f);
        float quick = View().Yaw;
        Assert.Equal(PadLookRate.Degrees_Per_Second * 6 / 60f, quick, 1);

        // Twice the option turns twice as far in the same time; a light push turns far less.
        fixture.Hub.Option_Pad_Sensitivity = 2f;
        for (int i = 0; i < 6; i++) Pad(stickX: -1f);
        Assert.Equal(-quick, View().Yaw, 1);
        fixture.Hub.Option_Pad_Sensitivity = 1f;
        for (int i = 0; i < 6; i++) Pad(stickX: 0.4f);
        Assert.InRange(View().Yaw - -quick, 0.5f, quick * 0.25f);

        // Held against the edges for seconds: the drag's windows hold, up looks up, and the way back is at once.
        for (int i = 0; i < 120; i++) Pad(stickX: 1f, stickY: 1f);
        Assert.Equal((-35f, 45f), (MathF.Round(View().Pitch, 1), MathF.Round(View().Yaw, 1)));
        Pad(stickX: -1f);
        Assert.True(View().Yaw < 45f, "the view leaves the edge as soon as the stick comes back");
    }

    [Fact]
    public void The_right_trigger_holds_the_fire_button_and_the_face_buttons_and_bumpers_press_theirs()
    {
        var battle = fixture.Start(PLAY_MODE.STAGE, 2);
        fixture.Hub.Auto_Shot_Check = false;
        Pad(held: PadButton.RightTrigger);
        Pad(held: PadButton.RightTrigger);
        Assert.True(battle.Shot_Button_Down_Check);
        Pad();
        Assert.False(battle.Shot_Button_Down_Check);

        Tap(PadButton.LeftBumper);
        Assert.True(fixture.Hub.Auto_Shot_Check);
        Tap(PadButton.LeftBumper);
        Assert.False(fixture.Hub.Auto_Shot_Check);
    }

    [Fact]
    public void Start_pauses_and_resumes_and_B_resumes_too_without_pausing_again()
    {
        fixture.Start(PLAY_MODE.STAGE, 2);
        Tap(PadButton.Start);
        Pad();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, State);
        Assert.NotNull(GameObject.Find("OPTION_UI_Panel"));

        Tap(PadButton.Start);
        Pad();
        Pad();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, State);
        Assert.Null(GameObject.Find("OPTION_UI_Panel"));

        Tap(PadButton.B);
        Pad();
        Assert.Equal(GAMEPLAY_STATE.GAME_PAUSE, State);
        Tap(PadButton.B);
        Pad();
        Pad();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, State);
    }

    [Fact]
    public void The_pause_panel_takes_the_pad_s_focus_and_A_on_its_resume_button_goes_back_to_play()
    {
        fixture.Start(PLAY_MODE.STAGE, 2);
        Pad(held: PadButton.RightTrigger);
        Pad();
        // In play the HUD's buttons are the pad's own: no focus lands on them.
        Assert.False(FocusNavigator.shown);

        Tap(PadButton.Start);
        Pad();
        Assert.True(FocusNavigator.shown);
        Assert.All(FocusNavigator.targets, t => Assert.True(t.transform.IsChildOf(GameObject.Find("OPTION_UI_Panel")!.transform), t.name));
        var resume = GameObject.Find("Continue_Move_Button")!;
        FocusNavigator.Focus(resume);
        Tap(PadButton.A);
        Pad();
        Pad();
        Assert.Equal(GAMEPLAY_STATE.GAME_PLAY, State);
    }

    [Fact]
    public void The_key_badges_name_the_pad_s_buttons_while_the_pad_is_in_use_and_the_keys_again_after_a_key()
    {
        fixture.Start(PLAY_MODE.STAGE, 2);
        string Badge(string button) => GameObject.Find(button)!.transform.FindDeep("Key")!.gameObject.GetComponent<UIText>()!.text;
        string[] buttons = { "Shot_Button", "Zoom_Button", "Reload_Button", "Granade_Button", "GunChange_Button", "Auto_Shot_Button", "Option_Button" };
        Assert.Equal(new[] { "Space", "Z", "R", "G", "Q", "T", "Esc" }, buttons.Select(Badge));

        Pad(stickX: 0.9f);
        Assert.Equal(new[] { "RT", "LT", "X", "RB", "Y", "LB", "Start" }, buttons.Select(Badge));

        fixture.StepWith(() => Input.Feed.Key(KeyCode.R, true));
        Assert.Equal(new[] { "Space", "Z", "R", "G", "Q", "T", "Esc" }, buttons.Select(Badge));
    }
}
