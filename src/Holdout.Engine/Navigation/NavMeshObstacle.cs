using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>A standing object that agents walk around: while enabled it closes the floor cells within its radius.</summary>
public sealed class NavMeshObstacle : Behaviour
{
    static readonly List<NavMeshObstacle> EnabledObstacles = new();
    readonly List<(int X, int Z)> carvedCells = new();
    Vector3 carvedAt;

    float radiusValue = 0.5f;
    bool carvingValue = true;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; if (isActiveAndEnabled) Recarve(); }
    }

    public bool carving
    {
        get => carvingValue;
        set { carvingValue = value; if (isActiveAndEnabled) Recarve(); }
    }

    internal static IReadOnlyList<NavMeshObstacle> Enabled => EnabledObstacles;

    protected internal override void OnEnable()
    {
        EnabledObstacles.Add(this);
        Recarve();
    }

    protected internal override void OnDisable()
    {
        EnabledObstacles.Remove(this);
        Release();
    }

    protected internal override void Update()
    {
        // A carved obstacle that is pushed away reopens its old cells.
        var grid = NavMesh.Grid;
        if (grid != null && carving && Vector3.DistanceSquared(carvedAt, transform.position) > grid.CellSize * grid.CellSize)
            Recarve();
    }

    internal void Recarve()
    {
        Release();
        var grid = NavMesh.Grid;
        if (grid == null || !carving) return;
        carvedAt = transform.position;
        var (cx, cz) = grid.CellOf(carvedAt);
        int reach = (int)MathF.Ceiling(radius / grid.CellSize);
        for (int z = cz - reach; z <= cz + reach; z++)
        for (int x = cx - reach; x <= cx + reach; x++)
        {
            if (!grid.InRange(x, z)) continue;
            var c = grid.CenterOf(x, z);
            if (new Vector2(c.X - carvedAt.X, c.Z - carvedAt.Z).Length() > radius + grid.CellSize * 0.5f) continue;
            grid.Carve(x, z, +1);
            carvedCells.Add((x, z));
        }
    }

    void Release()
    {
        var grid = NavMesh.Grid;
        if (grid != null)
            foreach (var (x, z) in carvedCells) grid.Carve(x, z, -1);
        carvedCells.Clear();
    }
}
