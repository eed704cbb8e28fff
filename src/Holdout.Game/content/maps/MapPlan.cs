using System.Numerics;

namespace Holdout.Game.Content.Maps;

/// <summary>Where a map puts its markers and how far its walkable floor reaches (map space, the player at the origin facing +z).</summary>
public sealed class MapPlan
{
    public required Vector3[] Ground_Spawns { get; init; }
    public required Vector3[] Sky_Spawns { get; init; }

    /// <summary>Barrel spots and their turn in degrees.</summary>
    public required (Vector3 At, float Yaw)[] Barrels { get; init; }

    /// <summary>The raid boss's nine places; null on maps without the raid boss.</summary>
    public Vector3[]? Boss_Spots { get; init; }

    public Vector2 Nav_Min { get; init; } = new(-18f, 0f);
    public Vector2 Nav_Max { get; init; } = new(18f, 56f);
}
