using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Battle;

/// <summary>The keys page played through the real pointer and keys, and the battle's keys following it.</summary>
public sealed class OptionKeysTests : IDisposable
{
    readonly HubFixture fixture = new();

    public OptionKeysTests()
    {
        ALLDATA.Make_Text_Data_Init();
        fixture.Load_Profile();
    }

    public void Dispose() => fixture.Dispose();

    OPTION_UI_Script Open_Keys()
    {
        fixture.Hub.OPTION_Panel(OPTION_SCENE_STATE.IN_GAME, _ => { });
        var panel = GameObject.Find("OPTION_UI_Panel")!.GetComponent<OPTION_UI_Script>()!;
        fixture.Click("Keys_Page_Button");
        return panel;
    }

    void Press(KeyCode key)
    {
        fixture.StepWith(() => Input.Feed.Key(key, true));
        fixture.StepWith(() => Input.Feed.Key(key, false));
    }

    string Key_Text(OPTION_UI_Script panel, BattleAction action) => panel.Key_Texts[(int)action].text;

    [Fact]
    public void A_clicked_action_takes_the_next_key_and_an_action_holding_it_gets_the_old_one()
    {
        var panel = Open_Keys();
        fixture.Click("Key_Reload_Button");
        Assert.Equal(fixture.Hub.Text_Data(TEXT_KEY.Press_A_Key), Key_Text(panel, BattleAction.Reload));

        Press(KeyCode.F);
        Assert.Equal(("F", null), (Key_Text(panel, BattleAction.Reload), panel.Key_Capture_Action));

        // Fire takes F: reload gets Space, the key fire had.
        fixture.Click("Key_Fire_Button");
        Press(KeyCode.F);
        Assert.Equal(("F", "Space"), (Key_Text(panel, BattleAction.Fire), Key_Text(panel, BattleAction.Reload)));

        // Saved at once, each key once.
        fixture.Restart();
        Assert.Equal(("F", "Space"), (fixture.Store.GetString("Option_Key_Fire"), fixture.Store.GetString("Option_Key_Reload")));
    }

    [Fact]
    public void Escape_cancels_the_prompt_without_closing_the_panel_and_then_closes_it()
    {
        var panel = Open_Keys();
        fixture.Click("Key_Zoom_Button");
        Press(KeyCode.Escape);
        Assert.Null(panel.Key_Capture_Action);
        Assert.Equal("Z", Key_Text(panel, BattleAction.Zoom));
        Assert.NotNull(GameObject.Find("OPTION_UI_Panel"));

        Press(KeyCode.Escape);
        fixture.Step();
        Assert.Null(GameObject.Find("OPTION_UI_Panel"));
        Assert.Equal(KeyCode.Z, fixture.Hub.Option_Keys.Key(BattleAction.Zoom));
    }

    [Fact]
    public void Another_button_or_page_lets_the_prompt_go_and_defaults_restores_every_key()
    {
        var panel = Open_Keys();
        fixture.Click("Key_Grenade_Button");
        Press(KeyCode.Alpha4);
        fixture.Click("Key_Weapon_Change_Button");
        fixture.Click("Key_Defaults_Button");
        Assert.Null(panel.Key_Capture_Action);
        Assert.Equal(new[] { "Space", "Z", "R", "G", "Q", "T" }, panel.Key_Texts.Select(t => t.text));

        fixture.Click("Key_Auto_Fire_Button");
        fixture.Click("General_Page_Button");
        Press(KeyCode.K);
        Assert.Equal(KeyCode.T, fixture.Hub.Option_Keys.Key(BattleAction.Auto_Fire));
        fixture.Restart();
        Assert.Equal("G", fixture.Store.GetString("Option_Key_Grenade"));
    }

    [Fact]
    public void A_rebound_key_presses_the_battle_button_and_its_badge_shows_it()
    {
        fixture.Hub.Play_Mode = PLAY_MODE.STAGE;
        using (World.DeferLifecycle()) BattleHud.Build(GameObject.Find("Canvas")!.transform);
        fixture.Step();
        var reload = GameObject.Find("Reload_Button")!.GetComponent<Button_Script>()!;

        Open_Keys();
        fixture.Click("Key_Reload_Button");
        Press(KeyCode.H);
        Press(KeyCode.Escape);
        fixture.Step();

        Assert.Equal("H", reload.transform.FindDeep("Key")!.gameObject.GetComponent<Holdout.Engine.UI.UIText>()!.text);
        fixture.StepWith(() => Input.Feed.Key(KeyCode.H, true));
        fixture.Step();
        Assert.True(reload.Is_Pressed);
        fixture.StepWith(() => Input.Feed.Key(KeyCode.H, false));
        Assert.False(reload.Is_Pressed);
        // The old key no longer reloads.
        fixture.StepWith(() => Input.Feed.Key(KeyCode.R, true));
        Assert.False(reload.Is_Pressed);
    }
}
