using System.Numerics;
using Holdout.Game.Battle;

namespace Holdout.Game.Actors;

/// <summary>What a drone bullet carries from the moment it was fired.</summary>
public sealed class DRONE_HIT_DATA
{
    public GAMEPLAY_Script? GamePlay_Script;
    public Vector3 Start_Pos;
    public Quaternion Start_Rotation = Quaternion.Identity;
    public float Move_Speed;
    public float Drone_Atk;
    public float Drone_Critical;
    public int Drone_Atk_Level = 1;
    public int Drone_Critical_Level = 1;
}
