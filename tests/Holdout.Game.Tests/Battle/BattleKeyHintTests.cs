using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

/// <summary>The touch buttons give way to the compact key-hint row in mouse look and while a gamepad is in use.</summary>
public sealed class BattleKeyHintTests : IDisposable
{
    readonly HubFixture fixture = new();

    public BattleKeyHintTests() => fixture.Load_Profile();

    public void Dispose() => fixture.Dispose();

    void Build()
    {
        fixture.Hub.Play_Mode = PLAY_MODE.STAGE;
        using (World.DeferLifecycle()) BattleHud.Build(GameObject.Find("Canvas")!.transform);
        fixture.Step();
    }

    static GameObject Row => GameObject.Find("GAME_UI_OJ")!.transform.FindDeep("Key_Hint_Row_OJ")!.gameObject;

    /// <summary>What a tap at the button's centre would reach.</summary>
    static bool Touchable(string button)
    {
        UILayout.LayoutAll();
        var go = GameObject.Find(button)!;
        var top = EventSystem.RaycastTop(UILayout.ScreenRectOf((RectTransform)go.transform).center);
        return top != null && top.transform.IsChildOf(go.transform);
    }

    static string Row_Key(string item) => Row.transform.FindDeep(item)!.FindDeep("Key")!.gameObject.GetComponent<UIText>()!.text;

    [Fact]
    public void Drag_mode_keeps_the_touch_buttons_and_no_hint_row()
    {
        Build();
        Assert.False(Row.activeSelf);
        foreach (var (button, _, _, _, _) in BattleHud.Buttons) Assert.True(Touchable(button), button);
    }

    [Fact]
    public void In_mouse_look_the_row_shows_the_bound_keys_and_the_hidden_buttons_still_answer_their_keys()
    {
        fixture.Hub.Option_Mouse_Look = true;
        Build();
        Assert.True(Row.activeSelf);
        foreach (var (button, _, _, _, _) in BattleHud.Buttons) Assert.False(Touchable(button), button);
        Assert.Equal(new[] { "Space", "R", "Z", "G", "Q", "T", "Esc" },
            new[] { "Fire", "Reload", "Zoom", "Grenade", "Weapon_Change", "Auto_Fire", "Pause" }.Select(a => Row_Key("Hint_" + a)));

        var reload = GameObject.Find("Reload_Button")!.GetComponent<Button_Script>()!;
        fixture.StepWith(() => Input.Feed.Key(KeyCode.R, true));
        Assert.True(reload.Is_Pressed);
        fixture.StepWith(() => Input.Feed.Key(KeyCode.R, false));

        // A key changed on the options page shows at once.
        fixture.Hub.Option_Keys.Assign(BattleAction.Reload, KeyCode.E);
        fixture.Step();
        Assert.Equal("E", Row_Key("Hint_Reload"));

        // Back to drag: the buttons return.
        fixture.Hub.Option_Mouse_Look = false;
        fixture.Step();
        Assert.False(Row.activeSelf);
        Assert.True(Touchable("Reload_Button"));
    }

    [Fact]
    public void A_gamepad_in_use_shows_the_row_until_a_key_is_pressed()
    {
        Build();
        fixture.StepWith(() => Input.Feed.PadButton(PadButton.A, true));
        fixture.Step();
        Assert.True(Row.activeSelf);
        Assert.False(Touchable("Shot_Button"));

        fixture.StepWith(() => Input.Feed.PadButton(PadButton.A, false));
        fixture.StepWith(() => Input.Feed.Key(KeyCode.K, true));
        fixture.Step();
        Assert.False(Row.activeSelf);
    }

    [Fact]
    public void A_paused_battle_takes_no_keys_but_a_key_let_go_in_the_pause_still_lets_its_button_go()
    {
        var battle = new GameObject(GAMEPLAY_Script.Object_Name).AddComponent<GAMEPLAY_Script>();
        battle.enabled = false;
        Build();
        var zoom = GameObject.Find("Zoom_Button")!.GetComponent<Button_Script>()!;
        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PLAY;
        fixture.StepWith(() => Input.Feed.Key(KeyCode.Z, true));
        Assert.True(zoom.Is_Pressed);

        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PAUSE;
        fixture.StepWith(() => Input.Feed.Key(KeyCode.Z, false));
        Assert.False(zoom.Is_Pressed);
        bool auto = fixture.Hub.Auto_Shot_Check;
        fixture.StepWith(() => Input.Feed.Key(KeyCode.T, true));
        fixture.StepWith(() => Input.Feed.Key(KeyCode.T, false));
        Assert.Equal(auto, fixture.Hub.Auto_Shot_Check);
    }

    [Fact]
    public void The_tutorial_keeps_the_buttons_its_pages_point_at()
    {
        var battle = new GameObject(GAMEPLAY_Script.Object_Name).AddComponent<GAMEPLAY_Script>();
        battle.enabled = false;
        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_TUTORIAL;
        fixture.Hub.Option_Mouse_Look = true;
        Build();
        Assert.False(Row.activeSelf);
        Assert.True(Touchable("Granade_Button"));

        battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PLAY;
        fixture.Step();
        Assert.True(Row.activeSelf);
    }
}
