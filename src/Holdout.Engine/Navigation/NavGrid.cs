using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// The walkable ground of a map as square cells on a flat floor: each cell is free, blocked by the map, or
/// held by carving obstacles (counted, so overlapping obstacles release their cells correctly).
/// </summary>
internal sealed class NavGrid
{
    public readonly Vector2 Origin;
    public readonly float CellSize;
    public readonly int Width, Depth;
    public readonly float FloorHeight;
    readonly bool[] blocked;
    readonly int[] carved;

    public NavGrid(Vector2 origin, float cellSize, int width, int depth, float floorHeight)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        FloorHeight = floorHeight;
        blocked = new bool[width * depth];
        carved = new int[width * depth];
    }

    /// <summary>Raised whenever carving changes, so agents know to look for a new path.</summary>
    public int CarveVersion { get; private set; }

    public int Count => Width * Depth;

    public bool InRange(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public int Index(int x, int z) => z * Width + x;

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Z - Origin.Y) / CellSize));

    public Vector3 CenterOf(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, FloorHeight, Origin.Y + (z + 0.5f) * CellSize);

    public bool Walkable(int x, int z) => InRange(x, z) && !blocked[Index(x, z)] && carved[Index(x, z)] == 0;

    public bool WalkableStatic(int x, int z) => InRange(x, z) && !blocked[Index(x, z)];

    public void Block(int x, int z) { if (InRange(x, z)) blocked[Index(x, z)] = true; }

    public void Carve(int x, int z, int delta)
    {
        if (!InRange(x, z)) return;
        int i = Index(x, z);
        carved[i] = Math.Max(0, carved[i] + delta);
        CarveVersion++;
    }

    /// <summary>The nearest walkable cell to a point within <paramref name="maxCells"/> rings, searching outwards.</summary>
    public bool Nearest(Vector3 p, int maxCells, out int cx, out int cz, bool ignoreCarving = false)
    {
        var (x0, z0) = CellOf(p);
        for (int ring = 0; ring <= maxCells; ring++)
        {
            float best = float.MaxValue;
            cx = cz = -1;
            for (int dz = -ring; dz <= ring; dz++)
            for (int dx = -ring; dx <= ring; dx++)
            {
                if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                int x = x0 + dx, z = z0 + dz;
                if (!(ignoreCarving ? WalkableStatic(x, z) : Walkable(x, z))) continue;
                float d = Vector3.DistanceSquared(CenterOf(x, z) with { Y = p.Y }, p);
                if (d < best) { best = d; cx = x; cz = z; }
            }
            if (cx >= 0) return true;
        }
        cx = cz = -1;
        return false;
    }

    /// <summary>True when a straight walk from a to b crosses only walkable cells (checked every quarter cell).</summary>
    public bool ClearLine(Vector3 a, Vector3 b)
    {
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        float length = d.Length();
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.25f)));
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            var (x, z) = CellOf(new Vector3(a.X + d.X * t, 0f, a.Z + d.Y * t));
            if (!Walkable(x, z)) return false;
        }
        return true;
    }
}
