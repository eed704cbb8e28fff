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
        // Every scene's own event system gets the drag threshold of the screen, not only the first scene's.
        events.AddComponent<EventSystem>().pixelDragThreshold = Drag_Threshold_Pixels();
        FocusHighlight.Ensure();
        return go;
    }

    /// <summary>Half a centimetre at the screen's density: a press that moves further is a drag.</summary>
    public static int Drag_Threshold_Pixels() => (int)(Screen.dpi * 0.5f / 2.54f);
}
