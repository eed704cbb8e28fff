using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// Scenes are built by code. A builder registered under a name creates the scene's objects; it may be an iterator
/// that yields between chunks of work, so that a load spreads over frames and reports progress.
/// </summary>
public static class SceneManager
{
    sealed record Definition(Func<Scene, IEnumerable> Build, int ExpectedSteps);

    static readonly Dictionary<string, Definition> Definitions = new();

    public static Scene activeScene => World.ActiveScene;

    /// <summary>
    /// Raised when a built scene takes the old one's place, before any of its objects wakes: the old scene is gone
    /// and nothing of the new one has run yet (a replay of the scene starts here).
    /// </summary>
    public static event Action<Scene>? sceneActivating;

    internal static void RaiseActivating(Scene scene) => sceneActivating?.Invoke(scene);

    /// <summary>Raised after a scene has been activated and its objects have been woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static void Register(string name, Action<Scene> build) =>
        Definitions[name] = new Definition(s => { build(s); return Array.Empty<object>(); }, 1);

    /// <summary>Registers a builder that yields between chunks; <paramref name="expectedSteps"/> scales the progress.</summary>
    public static void Register(string name, Func<Scene, IEnumerable> build, int expectedSteps) =>
        Definitions[name] = new Definition(build, Math.Max(1, expectedSteps));

    public static bool IsRegistered(string name) => Definitions.ContainsKey(name);

    /// <summary>Starts loading; the scene is built one chunk per frame and activates at the end of a frame.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        if (!Definitions.TryGetValue(name, out var def))
            throw new ArgumentException($"no scene named \"{name}\" is registered", nameof(name));
        var op = new AsyncOperation(name);
        World.BeginSceneLoad(new PendingLoad(op, def.Build, def.ExpectedSteps));
        return op;
    }

    /// <summary>Loads a scene; it replaces the active one at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        World.FinishBuildNow(op);
    }

    internal static void RaiseLoaded(Scene s) => sceneLoaded?.Invoke(s);

    internal static void ClearRegistry() => Definitions.Clear();

    internal sealed class PendingLoad
    {
        public PendingLoad(AsyncOperation op, Func<Scene, IEnumerable> build, int expectedSteps)
        {
            Operation = op;
            Build = build;
            ExpectedSteps = expectedSteps;
        }

        public AsyncOperation Operation { get; }
        public Func<Scene, IEnumerable> Build { get; }
        public int ExpectedSteps { get; }
        public Scene? Scene { get; set; }
        public IEnumerator? Steps { get; set; }
        public int StepsDone { get; set; }
        public bool Built { get; set; }
    }
}
