namespace Holdout.Engine;

/// <summary>
/// The object world and its frame: wakes behaviours, calls Start/Update/LateUpdate, runs timed sequences,
/// destroys objects at the end of the frame and completes scene loads. One thread owns it.
/// </summary>
public static class World
{
    /// <summary>A destroy waiting for its time; <see cref="Generation"/> ties it to one use of a reusable object.</summary>
    struct TimedDestroy
    {
        public EngineObject Target;
        public float At;
        public int Generation;
    }

    internal static readonly Scene PersistentScene = new("DontDestroyOnLoad") { isLoaded = true };
    internal static Scene ActiveScene = new("Untitled") { isLoaded = true };
    static Scene? _buildingScene;
    static int _deferDepth;

    static readonly List<Behaviour> Dormant = new();
    static readonly List<Behaviour?> Updating = new();
    static readonly List<Behaviour> StartQueue = new();
    internal static readonly List<Coroutine> Coroutines = new();
    static List<EngineObject> DestroyQueue = new();
    static List<EngineObject> DestroyBatch = new();
    static readonly List<TimedDestroy> TimedDestroys = new();
    static readonly Queue<SceneManager.PendingLoad> Loads = new();
    static int _nulls;

    internal static Scene SceneForNewObjects => _buildingScene ?? ActiveScene;

    /// <summary>Number of behaviours receiving frame calls (for diagnostics and tests).</summary>
    public static int LiveBehaviourCount => Updating.Count - _nulls;

    /// <summary>Defers Awake/OnEnable of everything created inside the scope until it ends.</summary>
    public static IDisposable DeferLifecycle()
    {
        _deferDepth++;
        return new DeferScope();
    }

    sealed class DeferScope : IDisposable
    {
        bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (--_deferDepth == 0) WakeDormant();
        }
    }

    /// <summary>
    /// The engine's frame systems, registered here and nowhere else, in the order they step within a phase and
    /// reset: physics (each fixed step), UI pointer events and the pad's focus (before Update), tweens (after
    /// Update and the timed sequences), then the navigation floor (reset only).
    /// </summary>
    internal static readonly IReadOnlyList<IFrameSystem> Systems =
    [
        new Physics.PhysicsSystem(),
        new UI.PointerSystem(),
        new UI.FocusSystem(),
        new Tweening.TweenSystem(),
        new Navigation.NavigationSystem(),
    ];

    // The systems of each stepped phase, picked out once so a frame walks short arrays.
    static readonly IFrameSystem[] FixedSystems = InPhase(FramePhase.Fixed);
    static readonly IFrameSystem[] BeforeUpdateSystems = InPhase(FramePhase.BeforeUpdate);
    static readonly IFrameSystem[] AfterUpdateSystems = InPhase(FramePhase.AfterUpdate);

    static IFrameSystem[] InPhase(FramePhase phase) => Systems.Where(s => s.Phase == phase).ToArray();

    static void StepSystems(IFrameSystem[] systems, float deltaTime)
    {
        for (int i = 0; i < systems.Length; i++) systems[i].Step(deltaTime);
    }

    /// <summary>One frame of the game with an unscaled step in seconds.</summary>
    public static void Step(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        RunStarts();
        RunFixedSteps();
        StepSystems(BeforeUpdateSystems, Time.deltaTime);
        int count = Updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = Updating[i];
            // Objects made later in this frame (by pointer events or Update) wait for their Start next frame.
            if (b == null || !b.EnabledCalled || !b.Started) continue;
            try { b.Update(); }
            catch (Exception e) { Report(b, "Update", e); }
        }
        RunCoroutines();
        StepSystems(AfterUpdateSystems, Time.deltaTime);
        RunTimedDestroys();
        count = Updating.Count;
        for (int i = 0; i < count; i++)
        {
            var b = Updating[i];
            if (b == null || !b.EnabledCalled || !b.Started) continue;
            try { b.LateUpdate(); }
            catch (Exception e) { Report(b, "LateUpdate", e); }
        }
        ProcessDestroyQueue();
        StepSceneLoad();
        Compact();
    }

    /// <summary>The most fixed steps one frame may run; a longer stall is dropped rather than caught up.</summary>
    public const int MaxFixedStepsPerFrame = 3;

    static float _fixedAccumulator;

    /// <summary>Starts the fixed steps afresh, as at the first frame: a replay begun mid-run keeps their phase.</summary>
    internal static void ResetFixedClock() => _fixedAccumulator = 0f;

    static void RunFixedSteps()
    {
        float step = Time.fixedDeltaTime;
        if (!(step > 0f)) return;
        _fixedAccumulator += Time.deltaTime;
        int steps = 0;
        // The tolerance keeps exactly one step per frame when the frame and the fixed step are equal.
        while (_fixedAccumulator >= step - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            steps++;
            int count = Updating.Count;
            for (int i = 0; i < count; i++)
            {
                var b = Updating[i];
                if (b == null || !b.EnabledCalled || !b.Started) continue;
                try { b.FixedUpdate(); }
                catch (Exception e) { Report(b, "FixedUpdate", e); }
            }
            StepSystems(FixedSystems, step);
        }
        if (_fixedAccumulator > step) _fixedAccumulator = 0f;
    }

    /// <summary>Sends the application pause or focus call to every live behaviour.</summary>
    public static void BroadcastApplicationPause(bool paused)
    {
        foreach (var b in SnapshotLive()) b.OnApplicationPause(paused);
    }

    public static void BroadcastApplicationFocus(bool focused)
    {
        foreach (var b in SnapshotLive()) b.OnApplicationFocus(focused);
    }

    static List<Behaviour> SnapshotLive()
    {
        var list = new List<Behaviour>();
        foreach (var b in Updating)
            if (b is { EnabledCalled: true }) list.Add(b);
        return list;
    }

    /// <summary>Every root object of the loaded scenes, the persistent one first.</summary>
    public static IEnumerable<GameObject> Roots()
    {
        foreach (var r in PersistentScene.rootObjects) yield return r;
        foreach (var r in ActiveScene.rootObjects) yield return r;
    }

    /// <summary>Destroys everything and starts an empty world (tests and host restarts).</summary>
    public static void Reset()
    {
        foreach (var root in PersistentScene.rootObjects.ToArray()) DestroyImmediate(root);
        foreach (var root in ActiveScene.rootObjects.ToArray()) DestroyImmediate(root);
        ActiveScene = new Scene("Untitled") { isLoaded = true };
        _buildingScene = null;
        _deferDepth = 0;
        Dormant.Clear();
        Updating.Clear();
        StartQueue.Clear();
        Coroutines.Clear();
        DestroyQueue.Clear();
        DestroyBatch.Clear();
        TimedDestroys.Clear();
        Loads.Clear();
        Prefabs.ClearPools();
        _nulls = 0;
        _fixedAccumulator = 0f;
        foreach (var system in Systems) system.Reset();
        Time.Reset();
        Application.Reset();
    }

    // ---- lifecycle ----

    internal static void BehaviourAdded(Behaviour b)
    {
        if (CanWake(b)) Wake(b);
        else Dormant.Add(b);
    }

    static bool CanWake(Behaviour b) =>
        _deferDepth == 0 && !b.IsDestroyed && b.gameObject.scene.isLoaded && b.gameObject.activeInHierarchy;

    static void Wake(Behaviour b)
    {
        b.Awoken = true;
        try { b.Awake(); }
        catch (Exception e) { Report(b, "Awake", e); }
        if (b.enabled && !b.IsDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    static void WakeDormant()
    {
        if (Dormant.Count == 0) return;
        // A copy of its own: an Awake that switches objects on and off wakes dormant behaviours again, re-entrantly.
        var batch = Dormant.ToArray();
        Dormant.Clear();
        foreach (var b in batch)
        {
            if (b.Awoken || b.IsDestroyed) continue;
            if (CanWake(b)) Wake(b);
            else if (!b.gameObject.scene.isLoaded || _deferDepth > 0) Dormant.Add(b);
        }
    }

    static void Enable(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        b.ListIndex = Updating.Count;
        Updating.Add(b);
        if (!b.Started) StartQueue.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) { Report(b, "OnEnable", e); }
    }

    static void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        if (b.ListIndex >= 0 && b.ListIndex < Updating.Count && Updating[b.ListIndex] == b)
        {
            Updating[b.ListIndex] = null;
            _nulls++;
        }
        b.ListIndex = -1;
        try { b.OnDisable(); }
        catch (Exception e) { Report(b, "OnDisable", e); }
    }

    internal static void RefreshEnabled(Behaviour b)
    {
        if (!b.Awoken || b.IsDestroyed) return;
        if (b.enabled && b.gameObject.activeInHierarchy) Enable(b);
        else Disable(b);
    }

    internal static void HierarchyActivationChanged(GameObject go, bool nowActive)
    {
        if (!go.scene.isLoaded) return;
        var affected = ListPool<Behaviour>.Rent();
        CollectAffected(go, affected);
        try
        {
            Switch(affected, nowActive);
        }
        finally
        {
            ListPool<Behaviour>.Return(affected);
        }
    }

    static void Switch(List<Behaviour> affected, bool nowActive)
    {
        foreach (var b in affected)
        {
            if (b.IsDestroyed) continue;
            if (nowActive)
            {
                if (!b.Awoken)
                {
                    // While a template or scene is being built, waking waits for the build to end.
                    if (_deferDepth > 0) { if (!Dormant.Contains(b)) Dormant.Add(b); }
                    else { Dormant.Remove(b); Wake(b); }
                }
                else if (b.enabled) Enable(b);
            }
            else
            {
                Disable(b);
                b.StopAllCoroutines();
            }
        }
    }

    static void CollectAffected(GameObject go, List<Behaviour> into)
    {
        // Indexed, not foreach: the list is reached through an interface, whose enumerator would be boxed.
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) into.Add(b);
        foreach (var child in go.transform.Children)
            if (child.gameObject.activeSelf) CollectAffected(child.gameObject, into);
    }

    static void RunStarts()
    {
        while (StartQueue.Count > 0)
        {
            // Start calls may queue more starts: those run in the next pass of this loop.
            var batch = ListPool<Behaviour>.Rent();
            batch.AddRange(StartQueue);
            StartQueue.Clear();
            foreach (var b in batch)
            {
                if (b.Started || !b.EnabledCalled || b.IsDestroyed) continue;
                b.Started = true;
                try { b.Start(); }
                catch (Exception e) { Report(b, "Start", e); }
            }
            ListPool<Behaviour>.Return(batch);
        }
    }

    static void RunCoroutines()
    {
        int frame = Time.frameCount;
        for (int i = 0; i < Coroutines.Count; i++)
        {
            var co = Coroutines[i];
            if (!co.IsRunning || co.LastStepFrame == frame) continue;
            if (!co.Owner.isActiveAndEnabled) continue;
            co.Step();
        }
        Coroutines.RemoveAll(static c => !c.IsRunning);
    }

    static void Compact()
    {
        if (_nulls < 64 && _nulls * 4 < Updating.Count) return;
        int w = 0;
        for (int r = 0; r < Updating.Count; r++)
        {
            var b = Updating[r];
            if (b == null) continue;
            b.ListIndex = w;
            Updating[w++] = b;
        }
        Updating.RemoveRange(w, Updating.Count - w);
        _nulls = 0;
    }

    static void Report(Behaviour b, string call, Exception e) =>
        Debug.LogError($"{b.GetType().Name}.{call} on \"{(b.IsDestroyed ? "(destroyed)" : b.name)}\" failed: {e}");

    // ---- destruction ----

    internal static void QueueDestroy(EngineObject? obj, float delay)
    {
        if (!EngineObject.IsAlive(obj)) return;
        if (obj is Transform) throw new InvalidOperationException("destroy the game object, not its transform");
        if (delay > 0f)
        {
            TimedDestroys.Add(new TimedDestroy { Target = obj!, At = Time.time + delay, Generation = GenerationOf(obj!) });
            return;
        }
        if (obj!.DestroyQueued) return;
        obj.DestroyQueued = true;
        DestroyQueue.Add(obj);
    }

    static int GenerationOf(EngineObject obj) => obj switch
    {
        GameObject go => go.Generation,
        Component c => c.AttachedTo?.Generation ?? 0,
        _ => 0,
    };

    static void RunTimedDestroys()
    {
        for (int i = TimedDestroys.Count - 1; i >= 0; i--)
        {
            var t = TimedDestroys[i];
            if (Time.time < t.At) continue;
            TimedDestroys.RemoveAt(i);
            // A reusable object back in use since this destroy was asked for is left alone.
            if (GenerationOf(t.Target) == t.Generation) QueueDestroy(t.Target, 0f);
        }
    }

    static void ProcessDestroyQueue()
    {
        // Two lists swapped, so that destroys asked for by OnDestroy calls run in a later pass without copying.
        while (DestroyQueue.Count > 0)
        {
            (DestroyQueue, DestroyBatch) = (DestroyBatch, DestroyQueue);
            foreach (var obj in DestroyBatch)
            {
                if (obj.IsDestroyed) continue;
                if (obj is GameObject go && Prefabs.TryRecycle(go)) continue;
                DestroyImmediate(obj);
            }
            DestroyBatch.Clear();
        }
    }

    /// <summary>Destroys at once, calling OnDisable and OnDestroy; prefer <see cref="EngineObject.Destroy(EngineObject?)"/>.</summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go:
                go.transform.DetachForDestroy();
                DestroyTree(go);
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.gameObject.RemoveComponent(b);
                break;
            case Component c:
                c.IsDestroyed = true;
                c.OnRemoved();
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    static void DestroyTree(GameObject go)
    {
        // Copies, because OnDestroy calls may move children or remove components.
        var children = ListPool<Transform>.Rent();
        children.AddRange(go.transform.Children);
        foreach (var child in children) DestroyTree(child.gameObject);
        ListPool<Transform>.Return(children);
        var components = ListPool<Component>.Rent();
        var own = go.components;
        for (int i = 0; i < own.Count; i++) components.Add(own[i]);
        foreach (var c in components)
        {
            if (c is Behaviour b) DestroyBehaviour(b);
            else if (!c.IsDestroyed) { c.IsDestroyed = true; c.OnRemoved(); }
        }
        ListPool<Component>.Return(components);
        go.IsDestroyed = true;
    }

    static void DestroyBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        Disable(b);
        b.StopAllCoroutines();
        Dormant.Remove(b);
        if (b.Awoken)
        {
            try { b.OnDestroy(); }
            catch (Exception e) { Report(b, "OnDestroy", e); }
        }
        b.IsDestroyed = true;
        b.OnRemoved();
    }

    // ---- scenes ----

    internal static void BeginSceneLoad(SceneManager.PendingLoad load) => Loads.Enqueue(load);

    internal static void FinishBuildNow(AsyncOperation op)
    {
        foreach (var load in Loads)
        {
            if (load.Operation != op) continue;
            while (!load.Built) BuildStep(load);
        }
    }

    static void StepSceneLoad()
    {
        if (Loads.Count == 0) return;
        var load = Loads.Peek();
        if (!load.Built)
        {
            BuildStep(load);
            return;
        }
        if (!load.Operation.allowSceneActivation) return;
        Loads.Dequeue();
        Activate(load);
    }

    static void BuildStep(SceneManager.PendingLoad load)
    {
        load.Scene ??= new Scene(load.Operation.SceneName);
        var previous = _buildingScene;
        _buildingScene = load.Scene;
        _deferDepth++;
        try
        {
            load.Steps ??= load.Build(load.Scene).GetEnumerator();
            if (load.Steps.MoveNext())
            {
                load.StepsDone++;
                load.Operation.progress = Math.Min(0.9f, 0.9f * load.StepsDone / load.ExpectedSteps);
            }
            else
            {
                load.Built = true;
                load.Operation.progress = 0.9f;
            }
        }
        finally
        {
            _deferDepth--;
            _buildingScene = previous;
        }
    }

    static void Activate(SceneManager.PendingLoad load)
    {
        var old = ActiveScene;
        // OnDestroy calls may make new objects in the old scene; they go with it (a few passes, in case they chain).
        for (int pass = 0; pass < 8 && old.rootObjects.Count > 0; pass++)
            foreach (var root in old.rootObjects.ToArray()) DestroyImmediate(root);
        old.isLoaded = false;
        Prefabs.DropDestroyed();
        ActiveScene = load.Scene!;
        ActiveScene.isLoaded = true;
        Navigation.NavMesh.Clear();
        SceneManager.RaiseActivating(ActiveScene);
        WakeDormant();
        SceneManager.RaiseLoaded(ActiveScene);
        load.Operation.Complete();
    }

    // ---- finding ----

    // Finding runs many times a frame, so it walks the two root lists by index instead of an iterator.
    internal static GameObject? FindActive(string name) =>
        FindIn(PersistentScene.rootObjects, name) ?? FindIn(ActiveScene.rootObjects, name);

    static GameObject? FindIn(IReadOnlyList<GameObject> roots, string name)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindIn(roots[i], name);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeSelf || go.IsDestroyed) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindIn(child.gameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    internal static GameObject? FindActiveWithTag(string tag) =>
        FindTagIn(PersistentScene.rootObjects, tag) ?? FindTagIn(ActiveScene.rootObjects, tag);

    static GameObject? FindTagIn(IReadOnlyList<GameObject> roots, string tag)
    {
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindTagIn(roots[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    static GameObject? FindTagIn(GameObject go, string tag)
    {
        if (!go.activeSelf || go.IsDestroyed) return null;
        if (go.tag == tag) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindTagIn(child.gameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All live components of a type in the loaded scenes (active or not), in hierarchy order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots()) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }
}
