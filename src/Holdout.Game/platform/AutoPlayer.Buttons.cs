using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Platform;

public sealed partial class AutoPlayer
{
    /// <summary>The screen centre of an active button of that name that a tap there would reach, or null.</summary>
    static Vector2? Find_Button(string name)
    {
        var go = GameObject.Find(name);
        if (go?.rectTransform is not { LayoutStamp: >= 0 } rt || !go.activeInHierarchy) return null;
        var centre = UILayout.ScreenRectOf(rt).center;
        // Something drawn over the button (a fade, another panel) would take the tap instead.
        var top = EventSystem.RaycastTop(centre);
        for (var t = top?.transform; t != null; t = t.parent)
            if (t.gameObject == go) return centre;
        return null;
    }
}
