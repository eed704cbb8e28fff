using Holdout.Engine;

namespace Holdout.Game.Actors;

/// <summary>The drones of a battle scene and the points they hover between.</summary>
public sealed class DRONE_SET_Script : Behaviour
{
    public GameObject[] Drone_Move_Point = Array.Empty<GameObject>();
    public DRONE_Script[] Drone_Script = Array.Empty<DRONE_Script>();
}
