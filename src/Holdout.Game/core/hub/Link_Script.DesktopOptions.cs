using Holdout.Engine;
using Holdout.Engine.Storage;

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
    /// <summary>The battle keys of each action.</summary>
    public readonly KeyBindings Option_Keys = new();
    /// <summary>The battle camera's vertical field of view in degrees; a weapon's zoom narrows it by the same share.</summary>
    public float Option_Field_Of_View = Default_Field_Of_View;
    /// <summary>The hurt pixelation and the camera shake at a third of their strength.</summary>
    public bool Option_Reduced_Effects;

    public const float Default_Field_Of_View = 60f, Lowest_Field_Of_View = 50f, Highest_Field_Of_View = 90f;
    public const float Lowest_Pad_Sensitivity = 0.2f, Highest_Pad_Sensitivity = 3f;

    /// <summary>How strongly the hurt pixelation and the camera shake play: 1, or a third with reduced effects.</summary>
    public float Screen_Effect_Strength => Option_Reduced_Effects ? 1f / 3f : 1f;

    void Desktop_Option_Load()
    {
        Option_Mouse_Look = SAVE_Script.LoadData_Get_Bool("Option_Mouse_Look");
        Option_Full_Screen = SAVE_Script.LoadData_Get_Bool("Option_Full_Screen");
        Option_Pad_Sensitivity = StoredValueReader.Float("Option_Pad_Sensitivity", 1f, Lowest_Pad_Sensitivity, Highest_Pad_Sensitivity);
        Option_Record_Battles = StoredValueReader.Bool("Option_Record_Battles", false);
        Option_Field_Of_View = Optional_Float("Option_Field_Of_View", Default_Field_Of_View, Lowest_Field_Of_View, Highest_Field_Of_View);
        Option_Reduced_Effects = PlayerPrefs.HasKey("Option_Reduced_Effects") && StoredValueReader.Bool("Option_Reduced_Effects", false);
        Option_Keys.Load();
        Screen.fullScreen = Option_Full_Screen;
    }

    void Desktop_Option_Save()
    {
        SAVE_Script.SaveData("Option_Mouse_Look", Option_Mouse_Look);
        SAVE_Script.SaveData("Option_Full_Screen", Option_Full_Screen);
        SAVE_Script.SaveData("Option_Pad_Sensitivity", Option_Pad_Sensitivity);
        SAVE_Script.SaveData("Option_Record_Battles", Option_Record_Battles);
        SAVE_Script.SaveData("Option_Field_Of_View", Option_Field_Of_View);
        SAVE_Script.SaveData("Option_Reduced_Effects", Option_Reduced_Effects);
        Option_Keys.Save();
        Screen.fullScreen = Option_Full_Screen;
    }

    /// <summary>A value a profile saved before its option existed lacks: it starts at the default without a warning.</summary>
    static float Optional_Float(string key, float first, float min, float max) =>
        PlayerPrefs.HasKey(key) ? StoredValueReader.Float(key, first, min, max) : first;
}
