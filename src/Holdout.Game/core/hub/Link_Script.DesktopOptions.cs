using Holdout.Engine;

namespace Holdout.Game.Core;

/// <summary>The desktop's own options, stored under keys of their own beside the others.</summary>
public sealed partial class Link_Script
{
    /// <summary>Mouse look (a captured cursor turns the view) instead of dragging.</summary>
    public bool Option_Mouse_Look;
    public bool Option_Full_Screen;
    /// <summary>How fast the gamepad's right stick turns the view (1 is the default pace).</summary>
    public float Option_Pad_Sensitivity = 1f;
    /// <summary>Each battle is recorded and the last ten are kept for watching again.</summary>
    public bool Option_Record_Battles;

    void Desktop_Option_Load()
    {
        Option_Mouse_Look = SAVE_Script.LoadData_Get_Bool("Option_Mouse_Look");
        Option_Full_Screen = SAVE_Script.LoadData_Get_Bool("Option_Full_Screen");
        Option_Pad_Sensitivity = StoredValueReader.Float("Option_Pad_Sensitivity", 1f, 0.2f, 3f);
        Option_Record_Battles = StoredValueReader.Bool("Option_Record_Battles", false);
        Screen.fullScreen = Option_Full_Screen;
    }

    void Desktop_Option_Save()
    {
        SAVE_Script.SaveData("Option_Mouse_Look", Option_Mouse_Look);
        SAVE_Script.SaveData("Option_Full_Screen", Option_Full_Screen);
        SAVE_Script.SaveData("Option_Pad_Sensitivity", Option_Pad_Sensitivity);
        SAVE_Script.SaveData("Option_Record_Battles", Option_Record_Battles);
        Screen.fullScreen = Option_Full_Screen;
    }
}
