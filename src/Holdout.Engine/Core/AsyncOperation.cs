namespace Holdout.Engine;

/// <summary>
/// A scene load under way. <see cref="progress"/> runs to 0.9 while the scene is built and stays there while
/// <see cref="allowSceneActivation"/> is false; the scene then replaces the active one and <see cref="isDone"/> turns true.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Called once, in the frame the load completes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
