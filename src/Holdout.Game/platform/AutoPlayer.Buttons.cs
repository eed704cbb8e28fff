using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Platform;

public sealed partial class AutoPlayer
{
    /// <summary>The notice of a new unlock opens over the result panel and the menu; its OK closes it.</summary>
    public const string Notice_Panel = "UNLOCK_UI_Panel";
    public const string Notice_OK_Button = "Exit_Button";

    /// <summary>The screen centre of an active button of that name that a tap there would reach, or null.</summary>
    static Vector2? Find_Button(string name) => Reachable(GameObject.Find(name));

    /// <summary>The notice's OK button, found below the notice only (other panels' "Exit_Button" quits).</summary>
    static Vector2? Find_Notice_OK() =>
        Reachable(GameObject.Find(Notice_Panel)?.transform.FindDeep(Notice_OK_Button)?.gameObject);

    static Vector2? Reachable(GameObject? go)
    {
        if (go?.rectTransform is not { LayoutStamp: >= 0 } rt || !go.activeInHierarchy) return null;
        var centre = UILayout.ScreenRectOf(rt).center;
        // Something drawn over the button (a fade, another panel) would take the tap instead.
        var top = EventSystem.RaycastTop(centre);
        for (var t = top?.transform; t != null; t = t.parent)
            if (t.gameObject == go) return centre;
        return null;
    }
}
