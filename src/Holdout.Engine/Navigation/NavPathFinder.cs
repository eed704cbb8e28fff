using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>
/// A* over the grid's eight neighbours (no cutting past blocked corners), then the corners pulled straight
/// where the line between them is clear. Working arrays are kept, so a search allocates nothing.
/// </summary>
internal sealed class NavPathFinder
{
    static readonly (int dx, int dz, float cost)[] Steps =
    {
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, 1.41421356f), (1, -1, 1.41421356f), (-1, 1, 1.41421356f), (-1, -1, 1.41421356f),
    };

    readonly NavGrid grid;
    readonly float[] cost;
    readonly int[] from;
    readonly int[] seen;
    readonly int[] heap;
    readonly float[] heapKey;
    readonly List<int> cells = new();
    int stamp;

    public NavPathFinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.Count];
        from = new int[grid.Count];
        seen = new int[grid.Count];
        heap = new int[grid.Count * 8 + 8];
        heapKey = new float[heap.Length];
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the walk from <paramref name="start"/> towards <paramref name="goal"/>;
    /// when the goal cannot be reached the walk ends at the reachable cell nearest to it. False when the start
    /// has no walkable cell near it.
    /// </summary>
    public bool Find(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!grid.Nearest(start, 6, out int sx, out int sz)) return false;
        if (!grid.Nearest(goal, 12, out int gx, out int gz)) { gx = sx; gz = sz; }

        stamp++;
        int startIndex = grid.Index(sx, sz), goalIndex = grid.Index(gx, gz);
        int count = 0;
        cost[startIndex] = 0f;
        from[startIndex] = -1;
        seen[startIndex] = stamp;
        Push(ref count, startIndex, Heuristic(sx, sz, gx, gz));
        int best = startIndex;
        float bestH = Heuristic(sx, sz, gx, gz);

        while (count > 0)
        {
            int current = Pop(ref count);
            if (current == goalIndex) { best = current; break; }
            int cx = current % grid.Width, cz = current / grid.Width;
            float h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = current; }
            foreach (var (dx, dz, stepCost) in Steps)
            {
                int nx = cx + dx, nz = cz + dz;
                if (!grid.Walkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!grid.Walkable(cx + dx, cz) || !grid.Walkable(cx, cz + dz))) continue;
                int next = grid.Index(nx, nz);
                float g = cost[current] + stepCost;
                if (seen[next] == stamp && g >= cost[next]) continue;
                seen[next] = stamp;
                cost[next] = g;
                from[next] = current;
                if (count < heap.Length) Push(ref count, next, g + Heuristic(nx, nz, gx, gz));
            }
        }

        cells.Clear();
        for (int c = best; c >= 0; c = from[c]) cells.Add(c);
        cells.Reverse();

        var end = best == goalIndex && grid.Walkable(grid.CellOf(goal).X, grid.CellOf(goal).Z)
            ? goal with { Y = grid.FloorHeight }
            : grid.CenterOf(best % grid.Width, best / grid.Width);
        var origin = start with { Y = grid.FloorHeight };
        Smooth(origin, end, corners);
        return true;
    }

    void Smooth(Vector3 origin, Vector3 end, List<Vector3> corners)
    {
        var anchor = origin;
        corners.Add(origin);
        for (int i = 1; i < cells.Count; i++)
        {
            var candidate = i == cells.Count - 1 ? end : Center(cells[i + 1 < cells.Count ? i + 1 : i]);
            if (grid.ClearLine(anchor, candidate)) continue;
            var corner = Center(cells[i]);
            corners.Add(corner);
            anchor = corner;
        }
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-6f) corners.Add(end);
    }

    Vector3 Center(int cell) => grid.CenterOf(cell % grid.Width, cell / grid.Width);

    static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    void Push(ref int count, int cell, float key)
    {
        int i = count++;
        heap[i] = cell;
        heapKey[i] = key;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (heapKey[parent] <= heapKey[i]) break;
            (heap[parent], heap[i]) = (heap[i], heap[parent]);
            (heapKey[parent], heapKey[i]) = (heapKey[i], heapKey[parent]);
            i = parent;
        }
    }

    int Pop(ref int count)
    {
        int top = heap[0];
        count--;
        heap[0] = heap[count];
        heapKey[0] = heapKey[count];
        int i = 0;
        while (true)
        {
            int l = i * 2 + 1, r = l + 1, smallest = i;
            if (l < count && heapKey[l] < heapKey[smallest]) smallest = l;
            if (r < count && heapKey[r] < heapKey[smallest]) smallest = r;
            if (smallest == i) break;
            (heap[smallest], heap[i]) = (heap[i], heap[smallest]);
            (heapKey[smallest], heapKey[i]) = (heapKey[i], heapKey[smallest]);
            i = smallest;
        }
        return top;
    }
}
