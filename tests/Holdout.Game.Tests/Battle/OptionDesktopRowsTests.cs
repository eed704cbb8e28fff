using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Battle;

/// <summary>The desktop's rows of the options panel: language, field of view, screen effects, pad pace, recording, and the values beside the sliders.</summary>
public sealed class OptionDesktopRowsTests : IDisposable
{
    readonly HubFixture fixture = new();

    public OptionDesktopRowsTests()
    {
        ALLDATA.Make_Text_Data_Init();
        fixture.Load_Profile();
    }

    public void Dispose()
    {
        UIText.LanguageHint = "en";
        Fakes.TestPlatform.Use();
        fixture.Dispose();
    }

    OPTION_UI_Script Open()
    {
        fixture.Hub.OPTION_Panel(OPTION_SCENE_STATE.MAIN_MENU, null);
        return GameObject.Find("OPTION_UI_Panel")!.GetComponent<OPTION_UI_Script>()!;
    }

    static string Shown(string name) => GameObject.Find(name)!.GetComponent<UIText>()!.text;

    [Fact]
    public void A_language_picked_shows_at_once_in_every_text_and_is_stored()
    {
        var panel = Open();
        Assert.Equal("English", panel.Language_Name_Text!.text);
        fixture.Click("Language_Next_Button");

        Assert.Equal(1, fixture.Hub.Option_Language);
        Assert.Equal("한국어", panel.Language_Name_Text!.text);
        var korean = ALLDATA.TEXT_DATA![1];
        Assert.Equal(korean[TEXT_KEY.Options].Text_Data, Shown("Title_Text"));
        Assert.Equal(korean[TEXT_KEY.Page_General].Text_Data, panel.Page_Tabs[0].Label.text);
        Assert.Equal("ko", UIText.LanguageHint);

        // Back past the first wraps round to the last.
        fixture.Click("Language_Prev_Button");
        fixture.Click("Language_Prev_Button");
        Assert.Equal(("Tiếng Việt", 14), (panel.Language_Name_Text!.text, fixture.Hub.Option_Language));
        fixture.Restart();
        Assert.Equal(14, fixture.Store.GetInt("Option_Language"));
    }

    [Fact]
    public void A_language_picked_during_a_one_run_language_replaces_the_stored_one()
    {
        fixture.Hub.Option_Language = 4;
        Fakes.TestPlatform.Use(GameSettings.Defaults with { Language_Override = 2 });
        fixture.Hub.Language_Apply();
        Open();
        fixture.Click("Language_Next_Button");
        fixture.Click("Option_Exit_Button");
        fixture.Restart();
        Assert.Equal(3, fixture.Store.GetInt("Option_Language"));
    }

    [Fact]
    public void Sliders_show_their_values_and_store_them_rounded_when_the_panel_closes()
    {
        var panel = Open();
        fixture.Step();
        Assert.Equal(("30%", "60°"), (Shown("Sound_Value_Text"), Shown("Field_Of_View_Value_Text")));

        panel.Sound_Slider!.value = 0.704f;
        panel.Field_Of_View_Slider!.value = 75.4f;
        panel.Pad_Sensitivity_Slider!.value = 2.26f;
        fixture.Step();
        Assert.Equal(("70%", "75°", "2.3×"), (Shown("Sound_Value_Text"), Shown("Field_Of_View_Value_Text"), panel.Slider_Values[4].Value.text));

        // Out of range the slider holds its ends.
        panel.Field_Of_View_Slider!.value = 200f;
        Assert.Equal(Link_Script.Highest_Field_Of_View, panel.Field_Of_View_Slider.value);
        panel.Field_Of_View_Slider!.value = 75.4f;

        fixture.Click("Option_Exit_Button");
        fixture.Restart();
        Assert.Equal((75f, 2.3f), (fixture.Store.GetFloat("Option_Field_Of_View"), fixture.Store.GetFloat("Option_Pad_Sensitivity")));
        fixture.Load_Profile();
        Assert.Equal(75f, fixture.Hub.Option_Field_Of_View);
    }

    [Theory]
    [InlineData("Screen_Effects_Button", "Full_Screen_Button", null)]
    [InlineData("Mouse_Look_Button", "Vibration_Button", "Controls_Page_Button")]
    public void A_row_under_a_note_closes_up_while_the_note_is_hidden(string toggle, string below, string? page)
    {
        Open();
        if (page != null) fixture.Click(page);
        float Gap() => GameObject.Find(toggle)!.rectTransform!.anchoredPosition.Y - GameObject.Find(below)!.rectTransform!.anchoredPosition.Y;

        float hidden = Gap();
        fixture.Click(toggle);
        float shown = Gap();
        fixture.Click(toggle);

        Assert.Equal(18f, shown - hidden, 3);
        Assert.Equal(hidden, Gap(), 3);
    }

    [Fact]
    public void Screen_effects_and_recording_toggle_show_their_state_and_are_stored_at_once()
    {
        var panel = Open();
        Assert.Equal((true, false, false), (panel.Effects_Full_ON_OJ!.activeSelf, panel.Effects_Full_OFF_OJ!.activeSelf, panel.Reduced_Effects_Note_Text_OJ!.activeSelf));
        fixture.Click("Screen_Effects_Button");
        Assert.Equal((false, true, true), (panel.Effects_Full_ON_OJ!.activeSelf, panel.Effects_Full_OFF_OJ!.activeSelf, panel.Reduced_Effects_Note_Text_OJ!.activeSelf));
        Assert.Equal(1f / 3f, fixture.Hub.Screen_Effect_Strength);

        fixture.Click("Controls_Page_Button");
        fixture.Click("Record_Battles_Button");
        Assert.Equal((true, false), (panel.Record_Battles_ON_OJ!.activeSelf, panel.Record_Battles_OFF_OJ!.activeSelf));

        fixture.Restart();
        Assert.Equal(("True", "True"), (fixture.Store.GetString("Option_Reduced_Effects"), fixture.Store.GetString("Option_Record_Battles")));
        fixture.Load_Profile();
        Assert.True(fixture.Hub.Option_Reduced_Effects && fixture.Hub.Option_Record_Battles);
    }

    [Theory]
    [InlineData("Option_Field_Of_View", 20f, 50f)]
    [InlineData("Option_Field_Of_View", 400f, 90f)]
    public void A_stored_field_of_view_out_of_range_is_held_to_its_limits(string key, float stored, float read)
    {
        fixture.Store.SetFloat(key, stored);
        fixture.Load_Profile();
        Assert.Equal(read, fixture.Hub.Option_Field_Of_View);
    }
}
