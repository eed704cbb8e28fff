using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// Lays out a canvas tree: each rectangle gets a matrix from its own pivot-centred space to screen pixels
/// (lower-left origin, y up). Layout runs before pointer events and again before drawing, every frame.
/// </summary>
public static class UILayout
{
    /// <summary>Lays out every active canvas for the current screen size.</summary>
    public static void LayoutAll()
    {
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++) Layout(canvases[i]);
    }

    public static void Layout(Canvas canvas)
    {
        if (canvas.transform is not RectTransform root) return;
        float scale = canvas.scaleFactor;
        var size = new Vector2(Screen.width, Screen.height) / scale;
        root.LayoutSize = size;
        root.LayoutMatrix = Matrix3x2.CreateTranslation(size * 0.5f) * Matrix3x2.CreateScale(scale);
        root.LayoutStamp = Time.frameCount;
        for (int i = 0; i < root.childCount; i++) LayoutChild(root.GetChild(i), root);
    }

    static void LayoutChild(Transform child, RectTransform parent)
    {
        if (child is not RectTransform rt) return;
        var (min, size) = rt.RectIn(parent.LayoutSize);
        // Parent space has its origin at the parent's pivot.
        var pivotInParent = min + size * rt.pivot - parent.LayoutSize * parent.pivot;
        var s = rt.localScale;
        float angle = rt.localEulerAngles.Z * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) *
                    Matrix3x2.CreateTranslation(pivotInParent);
        rt.LayoutSize = size;
        rt.LayoutMatrix = local * parent.LayoutMatrix;
        rt.LayoutStamp = Time.frameCount;
        if (!rt.gameObject.activeSelf) return;
        for (int i = 0; i < rt.childCount; i++) LayoutChild(rt.GetChild(i), rt);
    }

    /// <summary>The screen rectangle around a laid-out element (its bounding box when rotated).</summary>
    public static Rect ScreenRectOf(RectTransform rt)
    {
        var m = rt.LayoutMatrix;
        var lo = -rt.LayoutSize * rt.pivot;
        var hi = rt.LayoutSize * (Vector2.One - rt.pivot);
        var a = Vector2.Transform(lo, m);
        var b = Vector2.Transform(new Vector2(hi.X, lo.Y), m);
        var c = Vector2.Transform(hi, m);
        var d = Vector2.Transform(new Vector2(lo.X, hi.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether a screen point lies inside the element's rectangle (exact for rotated elements).</summary>
    public static bool Contains(RectTransform rt, Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(rt.LayoutMatrix, out var inv)) return false;
        var p = Vector2.Transform(screenPoint, inv) + rt.LayoutSize * rt.pivot;
        return p.X >= 0 && p.Y >= 0 && p.X <= rt.LayoutSize.X && p.Y <= rt.LayoutSize.Y;
    }
}
