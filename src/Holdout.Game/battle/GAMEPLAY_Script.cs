using Holdout.Engine;
using Holdout.Game.Actors;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle controller, one per battle scene on "GamePlay_Script_OJ". This file holds the state and the
/// links the battle actors read; the state machine, spawning, firing and settlement live in partial files.
/// </summary>
public sealed partial class GAMEPLAY_Script : Behaviour
{
    public const string Object_Name = "GamePlay_Script_OJ";

    public int GamePlay_State;
    public GAMECAMERA_Script? GameCamera_Script;
    public GAME_UI_Script? Game_UI_Script;
    public WEAPON_SET_Script? Weapon_Set_Script;

    /// <summary>The scene's weapon objects by weapon index, filled at battle set-up.</summary>
    public Dictionary<int, WEAPON_Script> Weapon_Script = new();

    /// <summary>The controller of the loaded battle scene, or null outside a battle.</summary>
    public static GAMEPLAY_Script? Find() => GameObject.Find(Object_Name)?.GetComponent<GAMEPLAY_Script>();
}
