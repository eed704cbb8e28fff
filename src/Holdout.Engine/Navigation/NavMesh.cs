using System.Numerics;
using Holdout.Engine.Physics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The walkable floor of the loaded map. A scene bakes it once from its static colliders; agents find paths
/// over it and carving obstacles close cells while they stand.
/// </summary>
public static class NavMesh
{
    static NavGrid? grid;
    static NavPathFinder? finder;
    static readonly List<Collider> Hits = new();

    public static bool IsBaked => grid != null;

    internal static NavGrid? Grid => grid;

    /// <summary>
    /// Bakes the floor between two corners at the height of <paramref name="min"/>: a cell is blocked when a solid
    /// collider on <paramref name="obstacleLayers"/> (tagged <paramref name="obstacleTag"/>, when given) stands
    /// within <paramref name="agentRadius"/> of its centre between ankle and head height.
    /// </summary>
    public static void Bake(Vector3 min, Vector3 max, float cellSize = 0.5f, float agentRadius = 0.4f,
        int obstacleLayers = ~0, string? obstacleTag = null)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Z - min.Z) / cellSize));
        var g = new NavGrid(new Vector2(min.X, min.Z), cellSize, width, depth, min.Y);
        float probe = MathF.Max(agentRadius, cellSize * 0.5f);
        for (int z = 0; z < depth; z++)
        for (int x = 0; x < width; x++)
        {
            var c = g.CenterOf(x, z);
            for (float h = probe + 0.1f; h <= 1.8f; h += probe)
            {
                if (!Blocks(c + new Vector3(0f, h, 0f), probe, obstacleLayers, obstacleTag)) continue;
                g.Block(x, z);
                break;
            }
        }
        grid = g;
        finder = new NavPathFinder(g);
        foreach (var obstacle in NavMeshObstacle.Enabled) obstacle.Recarve();
    }

    static bool Blocks(Vector3 point, float radius, int layers, string? tag)
    {
        Physics.Physics.OverlapSphere(point, radius, Hits, layers, QueryTriggerInteraction.Ignore);
        foreach (var c in Hits)
        {
            if (c.attachedRigidbody is { isKinematic: false }) continue;
            if (tag == null || c.gameObject.CompareTag(tag)) return true;
        }
        return false;
    }

    /// <summary>Forgets the floor (a new scene).</summary>
    public static void Clear()
    {
        grid = null;
        finder = null;
    }

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of a point.</summary>
    public static bool SamplePosition(Vector3 position, out Vector3 hit, float maxDistance)
    {
        hit = position;
        if (grid == null) return false;
        int rings = Math.Max(0, (int)MathF.Ceiling(maxDistance / grid.CellSize));
        if (!grid.Nearest(position, rings, out int x, out int z)) return false;
        var (px, pz) = grid.CellOf(position);
        hit = px == x && pz == z ? position with { Y = grid.FloorHeight } : grid.CenterOf(x, z);
        return Vector3.Distance(hit with { Y = position.Y }, position) <= maxDistance + grid.CellSize;
    }

    /// <summary>The corners of a walk from one point towards another (ending as near as the floor allows).</summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners) =>
        finder?.Find(from, to, corners) ?? NoFloor(from, to, corners);

    /// <summary>True when the straight walk between two points stays on the floor.</summary>
    public static bool ClearLine(Vector3 from, Vector3 to) => grid?.ClearLine(from, to) ?? true;

    // Without a baked floor agents walk straight, so a scene without one still plays.
    static bool NoFloor(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(from);
        corners.Add(to with { Y = from.Y });
        return true;
    }
}
