using Holdout.Engine;
using Holdout.Game.Battle;

namespace Holdout.Game.Actors;

/// <summary>
/// A drone companion. Its stored state says whether the player owns it; the flying, targeting and firing
/// arrive with the drone work — until then a drone stays hidden.
/// </summary>
public sealed class DRONE_Script : Behaviour
{
    public int Drone_Index;
    public int Drone_Unlock_State;

    /// <summary>Reads the stored ownership of this drone; the rest of its saved data comes with the drone work.</summary>
    public void Drone_Data_Load() => Drone_Unlock_State = Core.SAVE_Script.LoadData_Get_Int("Drone_Unlock_State_" + Drone_Index);

    // TODO: hover, target search and bursts of bullets come with the drone companion.
    public void Drone_Init(GAMEPLAY_Script _GamePlay_Script, Dictionary<int, ZOMBIE_Script> _Zombie_Script, GameObject[] _Drone_Move_Point) =>
        gameObject.SetActive(false);
}
