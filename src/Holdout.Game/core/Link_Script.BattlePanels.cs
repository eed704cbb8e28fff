using Holdout.Engine;
using Holdout.Game.Battle;

namespace Holdout.Game.Core;

public sealed partial class Link_Script
{
    const string Options_Folder = "0_MainMenu_Prefab/", Options_Name = "OPTION_UI_Panel";

    public static bool Options_Panel_Exists => Prefabs.Exists(Options_Folder + Options_Name);

    /// <summary>
    /// The options panel. Until it exists a battle pause shows no panel; the battle HUD's back key resumes it.
    /// </summary>
    public void OPTION_Panel(OPTION_SCENE_STATE Option_Scene_State, Delegate_Bool Del_Bool)
    {
        // TODO: Prefab_Load(Options_Folder, Options_Name) and OPTION_UI_Script.UI_Init(Option_Scene_State, Del_Bool) once the panel exists.
    }

    /// <summary>The battle tutorial; null while the tutorial panel does not exist.</summary>
    public TUTORIAL_UI_Script? Tutorial_Panel(TUTORIAL_KIND Tutorial_Kind, Delegate_Void UI_Exit_Del)
    {
        const string folder = "8_Tutorial_Prefab/", name = "TUTORIAL_UI_GAMEPLAY_Panel";
        if (!Prefabs.Exists(folder + name)) return null;
        // TODO: TUTORIAL_UI_Script.UI_Init(Tutorial_Kind, UI_Exit_Del) once the panel exists.
        return Prefab_Load(folder, name).GetComponent<TUTORIAL_UI_Script>();
    }
}
