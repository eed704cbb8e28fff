using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Goes straight into a battle once the boot has reached the main menu, as the menu would: the hub's mode and
/// stage are set and the battle scene is loaded with the fade. The boot's start-up steps have run by then, so
/// the tables and the profile are loaded.
/// </summary>
public static class BattleStart
{
    static PLAY_MODE mode;
    static int stage;
    static bool armed;

    /// <summary>Arms the route; <paramref name="Stage"/> is used in <see cref="PLAY_MODE.STAGE"/> only.</summary>
    public static void Route(PLAY_MODE Mode, int Stage)
    {
        mode = Mode;
        stage = Math.Max(1, Stage);
        if (armed) return;
        armed = true;
        SceneManager.sceneLoaded += On_Scene_Loaded;
    }

    static void On_Scene_Loaded(Scene scene)
    {
        if (scene.name != FIRST_Script.MainMenu_Scene) return;
        SceneManager.sceneLoaded -= On_Scene_Loaded;
        armed = false;
        string battle = Enter(mode, stage);
        Debug.Log("battle start: " + battle);
        Link_Script.i.Scene_Move(battle, true);
    }

    /// <summary>Sets the hub for a battle of <paramref name="Mode"/> and returns the name of its scene.</summary>
    public static string Enter(PLAY_MODE Mode, int Stage)
    {
        var hub = Link_Script.i;
        hub.Play_Mode = Mode;
        if (Mode == PLAY_MODE.STAGE) hub.Now_Play_Stage = Math.Max(1, Stage);
        return Mode switch
        {
            PLAY_MODE.BOSS => BattleScenes.Boss_Scene,
            PLAY_MODE.SURVIVAL => BattleScenes.Survival_Scene,
            _ => GAMEPLAY_Script.Stage_Scene_Name(hub.Now_Play_Stage),
        };
    }
}
