using System.Numerics;
using Holdout.Game.Battle;

namespace Holdout.Game.Actors;

/// <summary>What a launcher shell or rocket carries from the moment it was fired.</summary>
public sealed class LAUNCHER_SHELL_HIT_DATA
{
    public GAMEPLAY_Script? GamePlay_Script;
    public SHELL_KIND_STATE Shell_Kind_State;
    public Vector3 Start_Pos;
    public Quaternion Start_Rotation = Quaternion.Identity;
    public float Move_Speed;
    public bool Critical_Check;
    public float Total_Damage;
}
