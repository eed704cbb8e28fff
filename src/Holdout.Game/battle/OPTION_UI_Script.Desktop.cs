using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Battle;

/// <summary>
/// The desktop's rows: view control (drag or mouse look), screen mode, language, field of view, screen effects, the
/// gamepad's turn speed and battle recording.
/// </summary>
public sealed partial class OPTION_UI_Script
{
    public GameObject? Mouse_Look_ON_OJ;
    public GameObject? Mouse_Look_OFF_OJ;
    public GameObject? Mouse_Look_Note_Text_OJ;
    public GameObject? Full_Screen_ON_OJ;
    public GameObject? Full_Screen_OFF_OJ;
    public GameObject? Effects_Full_ON_OJ;
    public GameObject? Effects_Full_OFF_OJ;
    public GameObject? Reduced_Effects_Note_Text_OJ;
    public NoteGap? Mouse_Look_Note_Gap;
    public NoteGap? Reduced_Effects_Note_Gap;
    public GameObject? Record_Battles_ON_OJ;
    public GameObject? Record_Battles_OFF_OJ;
    public Slider? Field_Of_View_Slider;
    public Slider? Pad_Sensitivity_Slider;
    public UIText? Language_Name_Text;

    void Desktop_UI_Init()
    {
        var hub = Link_Script.i;
        Mouse_Look_ON_OJ?.SetActive(hub.Option_Mouse_Look);
        Mouse_Look_OFF_OJ?.SetActive(!hub.Option_Mouse_Look);
        Mouse_Look_Note_Text_OJ?.SetActive(hub.Option_Mouse_Look);
        Mouse_Look_Note_Gap?.Show(hub.Option_Mouse_Look);
        Full_Screen_ON_OJ?.SetActive(hub.Option_Full_Screen);
        Full_Screen_OFF_OJ?.SetActive(!hub.Option_Full_Screen);
        Effects_Full_ON_OJ?.SetActive(!hub.Option_Reduced_Effects);
        Effects_Full_OFF_OJ?.SetActive(hub.Option_Reduced_Effects);
        Reduced_Effects_Note_Text_OJ?.SetActive(hub.Option_Reduced_Effects);
        Reduced_Effects_Note_Gap?.Show(hub.Option_Reduced_Effects);
        Record_Battles_ON_OJ?.SetActive(hub.Option_Record_Battles);
        Record_Battles_OFF_OJ?.SetActive(!hub.Option_Record_Battles);
        Field_Of_View_Slider?.SetValueWithoutNotify(hub.Option_Field_Of_View);
        Pad_Sensitivity_Slider?.SetValueWithoutNotify(hub.Option_Pad_Sensitivity);
        if (Language_Name_Text != null) Language_Name_Text.text = Link_Script.Language_Native_Name[hub.Option_Language];
        Key_UI_Init();
        Slider_Values_Show();
    }

    void Desktop_Button_Up_Event(string Button_OJ_Name)
    {
        var hub = Link_Script.i;
        switch (Button_OJ_Name)
        {
            case "Mouse_Look_Button":
                hub.Option_Mouse_Look = !hub.Option_Mouse_Look;
                break;
            case "Full_Screen_Button":
                // The save applies the mode at once.
                hub.Option_Full_Screen = !hub.Option_Full_Screen;
                break;
            case "Screen_Effects_Button":
                hub.Option_Reduced_Effects = !hub.Option_Reduced_Effects;
                break;
            case "Record_Battles_Button":
                hub.Option_Record_Battles = !hub.Option_Record_Battles;
                break;
            case "Language_Prev_Button":
            case "Language_Next_Button":
                int count = ALLDATA.Language_Kind.Length;
                int step = Button_OJ_Name == "Language_Next_Button" ? 1 : count - 1;
                Desktop_Slider_Save();
                // Saves the options and fills every text in the new language.
                hub.Language_Choose((hub.Option_Language + step) % count);
                Option_UI_Init();
                return;
            default:
                return;
        }
        hub.Option_Data_Save();
        Option_UI_Init();
    }

    /// <summary>The desktop's sliders into the hub, in whole degrees and tenths of the pace.</summary>
    void Desktop_Slider_Save()
    {
        var hub = Link_Script.i;
        if (Field_Of_View_Slider != null) hub.Option_Field_Of_View = MathF.Round(Field_Of_View_Slider.value);
        if (Pad_Sensitivity_Slider != null) hub.Option_Pad_Sensitivity = MathF.Round(Pad_Sensitivity_Slider.value * 10f) / 10f;
    }

    /// <summary>A paused battle's camera takes the new field of view before play goes on.</summary>
    static void Field_Of_View_Apply() => GAMEPLAY_Script.Find()?.GameCamera_Script?.Field_Of_View_Apply();
}
