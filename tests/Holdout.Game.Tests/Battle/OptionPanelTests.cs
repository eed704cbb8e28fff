using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

public sealed class OptionPanelTests : IDisposable
{
    readonly HubFixture fixture = new();

    public OptionPanelTests() => fixture.Load_Profile();

    public void Dispose()
    {
        Screen.fullScreen = false;
        fixture.Dispose();
    }

    OPTION_UI_Script Open(OPTION_SCENE_STATE state, Delegate_Bool? callback)
    {
        fixture.Hub.OPTION_Panel(state, callback);
        return GameObject.Find("OPTION_UI_Panel")!.GetComponent<OPTION_UI_Script>()!;
    }

    void Frame(bool back = false) => fixture.StepWith(() => Input.Feed.Key(KeyCode.Escape, back));

    [Fact]
    public void The_panel_shows_the_stored_options_and_the_battle_group_only_in_battle()
    {
        fixture.Hub.Option_Sound = 0.7f;
        fixture.Hub.Option_Control = 0.2f;
        fixture.Hub.Option_Vibration = false;
        var menu = Open(OPTION_SCENE_STATE.MAIN_MENU, null);
        Assert.Equal((0.7f, 0.2f), (menu.Sound_Slider!.value, menu.Control_Slider!.value));
        Assert.Equal((false, true), (menu.Vibration_ON_OJ!.activeSelf, menu.Vibration_OFF_OJ!.activeSelf));
        Assert.Equal((true, false, false), (menu.PushEvent_ON_OJ!.activeSelf, menu.PushEvent_OFF_OJ!.activeSelf, menu.PushEvent_Note_Text_OJ!.activeSelf));
        Assert.False(menu.Set_InGame_UI_OJ!.activeSelf);
        Assert.Equal(fixture.Hub.Application_Version(), menu.Version_Text!.text);

        // The main menu passes no callback: closing still works.
        fixture.Click("Option_Exit_Button");
        fixture.Step();
        Assert.Null(GameObject.Find("OPTION_UI_Panel"));

        var battle = Open(OPTION_SCENE_STATE.IN_GAME, _ => { });
        Assert.True(battle.Set_InGame_UI_OJ!.activeSelf);
    }

    [Fact]
    public void Closing_the_panel_stores_the_options_but_not_a_language_chosen_for_the_run()
    {
        fixture.Hub.Option_Language = 4;
        Fakes.TestPlatform.Use(GameSettings.Defaults with { Language_Override = 2 });
        try
        {
            fixture.Hub.Language_Apply();
            fixture.Hub.Language_Apply();
            Open(OPTION_SCENE_STATE.IN_GAME, _ => { });
            fixture.Click("Option_Exit_Button");
            fixture.Step();
            Assert.Equal(4, SAVE_Script.LoadData_Get_Int("Option_Language"));
            Assert.Equal(2, fixture.Hub.Option_Language);
        }
        finally
        {
            Fakes.TestPlatform.Use();
        }
    }

    [Fact]
    public void A_scene_built_after_the_first_gives_its_event_system_the_screens_drag_threshold()
    {
        var canvas = Holdout.Game.Content.Ui.SceneCanvas.Build();
        var system = World.FindAll<Holdout.Engine.UI.EventSystem>().Last();
        Assert.NotNull(canvas);
        Assert.Equal((int)(Screen.dpi * 0.5f / 2.54f), system.pixelDragThreshold);
    }

    [Fact]
    public void The_menu_gear_opens_the_panel_on_top_and_one_back_key_press_closes_only_it()
    {
        fixture.Hub.App_Quit_UI_Panel(null);
        // The gear sits on the status bar and sends its press to the menu's view.
        var menu = new GameObject("MainMenu_Script_OJ").AddComponent<Holdout.Game.Menu.MAINMENU_Script>();
        menu.enabled = false;
        menu.MainMenu_State = (int)Holdout.Game.Menu.MAINMENU_STATE.MAIN_MENU;
        var view = new GameObject("MAINMENU_UI_OJ", isUi: true).AddComponent<Holdout.Game.Menu.MAINMENU_UI_Script>();
        view.MainMenu_Script = menu;
        view.Button_Up_Event("Option_Button");
        Assert.NotNull(GameObject.Find("OPTION_UI_Panel"));

        Frame(back: true);
        Frame();
        Assert.Null(GameObject.Find("OPTION_UI_Panel"));
        Assert.NotNull(GameObject.Find("App_Quit_UI_Panel"));
    }

    [Fact]
    public void The_sound_follows_the_slider_at_once_but_is_stored_only_when_the_panel_closes()
    {
        var sound = SoundManager.i;
        var panel = Open(OPTION_SCENE_STATE.MAIN_MENU, null);
        float stored = fixture.Store.GetFloat("Sound");

        panel.Sound_Slider!.value = 0f;
        panel.Music_Slider!.value = 0.6f;
        panel.Control_Slider!.value = 0.9f;
        Frame();
        Assert.Equal(0f, sound.Sound_Volume);
        Assert.Equal(0.6f, sound.Audio_Source_Loop.volume); // the music has a slider of its own
        Assert.Equal(0f, sound.Audio_Source_Effect.volume);
        Assert.Equal(stored, fixture.Store.GetFloat("Sound"));

        fixture.Restart();
        Assert.Equal(stored, fixture.Store.GetFloat("Sound"));

        fixture.Load_Profile();
        panel = Open(OPTION_SCENE_STATE.MAIN_MENU, null);
        panel.Sound_Slider!.value = 0.1f;
        panel.Music_Slider!.value = 0.7f;
        panel.Control_Slider!.value = 0.9f;
        Frame(back: true);
        fixture.Restart();
        Assert.Equal(0.1f, fixture.Store.GetFloat("Sound"));
        Assert.Equal(0.7f, fixture.Store.GetFloat(Link_Script.Music_Volume_Key));
        Assert.Equal(0.9f, fixture.Store.GetFloat("Control"));
    }

    [Fact]
    public void Toggles_save_at_once_and_push_off_shows_the_note_and_unsubscribes()
    {
        Holdout.Game.Services.FIREBASE_SDK_Script.i.Firebase_Init(false);
        var panel = Open(OPTION_SCENE_STATE.MAIN_MENU, null);
        fixture.Click("PushEvent_Button");
        fixture.Click("Controls_Page_Button");
        fixture.Click("Vibration_Button");
        Assert.Equal((false, true), (panel.Vibration_ON_OJ!.activeSelf, panel.Vibration_OFF_OJ!.activeSelf));
        Assert.Equal((false, true, true), (panel.PushEvent_ON_OJ!.activeSelf, panel.PushEvent_OFF_OJ!.activeSelf, panel.PushEvent_Note_Text_OJ!.activeSelf));
        Assert.Equal(new[] { "property EventPush=off", "unsubscribe EventPush" }, fixture.Platform.Analytics.Calls);

        fixture.Restart();
        Assert.Equal(("False", "False"), (fixture.Store.GetString("Option_Vibration"), fixture.Store.GetString("Option_Push_Event")));
    }

    [Fact]
    public void Mouse_look_and_full_screen_are_stored_under_their_own_keys_applied_at_once_and_loaded_at_start()
    {
        var panel = Open(OPTION_SCENE_STATE.MAIN_MENU, null);
        Assert.Equal((false, true), (panel.Mouse_Look_ON_OJ!.activeSelf, panel.Mouse_Look_OFF_OJ!.activeSelf));
        fixture.Click("Full_Screen_Button");
        fixture.Click("Controls_Page_Button");
        fixture.Click("Mouse_Look_Button");
        Assert.True(Screen.fullScreen);
        Assert.Equal((true, true), (panel.Mouse_Look_ON_OJ!.activeSelf, panel.Mouse_Look_Note_Text_OJ!.activeSelf));

        fixture.Restart();
        Assert.Equal(("True", "True"), (fixture.Store.GetString("Option_Mouse_Look"), fixture.Store.GetString("Option_Full_Screen")));
        Screen.fullScreen = false;
        fixture.Load_Profile();
        Assert.True(fixture.Hub.Option_Mouse_Look);
        Assert.True(Screen.fullScreen);
        // The existing option keys keep their names and kinds.
        Assert.Equal(0.5f, fixture.Store.GetFloat("Control"));
    }
}
