using System.Numerics;

namespace Holdout.Engine.Navigation;

/// <summary>Bakes the scene's floor when the scene starts, once every collider of the scene is in place.</summary>
public sealed class NavMeshSurface : Behaviour
{
    public Vector3 min { get; set; } = new(-30f, 0f, -30f);
    public Vector3 max { get; set; } = new(30f, 0f, 30f);
    public float cellSize { get; set; } = 0.5f;
    public float agentRadius { get; set; } = 0.4f;
    public int obstacleLayers { get; set; } = ~0;

    /// <summary>Only colliders with this tag block the floor; null lets every solid static collider block it.</summary>
    public string? obstacleTag { get; set; }

    protected internal override void Start() => NavMesh.Bake(min, max, cellSize, agentRadius, obstacleLayers, obstacleTag);

    protected internal override void OnDestroy() => NavMesh.Clear();
}
