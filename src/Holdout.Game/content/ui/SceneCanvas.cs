using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Content.Ui;

/// <summary>The "Canvas" object every scene holds: the UI root that panels are parented under.</summary>
public static class SceneCanvas
{
    public static GameObject Build()
    {
        var go = new GameObject("Canvas", isUi: true);
        go.AddComponent<Canvas>();
        var events = new GameObject("EventSystem");
        events.AddComponent<EventSystem>();
        return go;
    }
}
