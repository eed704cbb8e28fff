using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Navigation;

namespace Holdout.Game.Content.Maps;

/// <summary>
/// A built battle environment: its root and the marker objects the battle reads. Every marker is also a child of
/// <see cref="Root"/> under the same name, so a scene can find them by name as well.
/// </summary>
public sealed class BattleMap
{
    public required GameObject Root { get; init; }

    /// <summary>"Move_End_Pos": where zombies walk to, in front of the player's barricade.</summary>
    public required GameObject Move_End_Pos { get; init; }

    /// <summary>Ground spawn markers, each turned towards <see cref="Move_End_Pos"/>.</summary>
    public required GameObject[] Respawn_Pos_OJ { get; init; }

    /// <summary>Sky spawn markers above open walkable ground, in the player's view.</summary>
    public required GameObject[] Sky_Respawn_Pos_OJ { get; init; }

    /// <summary>Its height is the ground that dropping zombies land on.</summary>
    public required GameObject Drop_Point_Pos_OJ { get; init; }

    /// <summary>Explosive barrels tagged "Barrel", built hidden: the battle set-up shows them.</summary>
    public required GameObject[] Barrel_OJ { get; init; }

    /// <summary>Drone hover points around the player, facing the field.</summary>
    public required GameObject[] Drone_Move_Point { get; init; }

    /// <summary>"1_Boss_Respawn_Pos" … "9_Boss_Respawn_Pos" on the boss arena; empty elsewhere.</summary>
    public required GameObject[] Boss_Respawn_Pos { get; init; }

    /// <summary>"Player_Pos": the player's fixed spot at eye height; the camera rig stands here.</summary>
    public required GameObject Player_Pos { get; init; }

    public required NavMeshSurface Surface { get; init; }

    /// <summary>World position of the player's eye.</summary>
    public Vector3 Player_Position => Player_Pos.transform.position;

    /// <summary>The player's view straight ahead (the view windows turn around it).</summary>
    public Quaternion Player_Rotation => Player_Pos.transform.rotation;
}
