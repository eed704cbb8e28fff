namespace Holdout.Engine;

/// <summary>Base of everything the engine owns: game objects and their components.</summary>
public abstract class EngineObject
{
    internal bool IsDestroyed;
    internal bool DestroyQueued;

    public abstract string name { get; set; }

    /// <summary>False once the object has been destroyed; engine objects compare like Unity's (a destroyed object reads as absent,
    /// and so does one idling in its template's pool).</summary>
    public static bool IsAlive(EngineObject? obj) => 
        obj is { IsDestroyed: false } and not GameObject { Pooled: true } and not Component { AttachedTo.Pooled: true };

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? obj) => World.QueueDestroy(obj, 0f);

    /// <summary>Destroys after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => World.QueueDestroy(obj, delaySeconds);

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        go.transform.root.gameObject.MoveToPersistentScene();
    }

    public static GameObject Instantiate(GameObject original) => Prefabs.Clone(original, null);

    public static GameObject Instantiate(GameObject original, Transform? parent) => Prefabs.Clone(original, parent);

    public override string ToString() => name;
}
