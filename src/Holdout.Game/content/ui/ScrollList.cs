using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Content.Ui;

/// <summary>
/// A vertical scroll view: a drag (or the mouse wheel) over the viewport moves its content, a column of rows
/// of one height. Rows not wholly inside the viewport are switched off, since the UI draws without clipping.
/// </summary>
public sealed class ScrollList : Behaviour, IDragHandler, IFocusScroll
{
    public const float Wheel_Step = 60f;

    public RectTransform? Content;
    public float Row_Height = 100f;

    /// <summary>Places row <paramref name="index"/> of the content at its place in the column.</summary>
    public void Place_Row(RectTransform row, int index) =>
        row.SetAnchor(new Vector2(0.5f, 1f), new Vector2(row.sizeDelta.X, Row_Height - 8f), new Vector2(0, -index * Row_Height));

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        float scale = Screen_Scale();
        if (scale <= 0f) return;
        Scroll_By(Screen_Y_Up() ? eventData.delta.Y / scale : -eventData.delta.Y / scale);
    }

    public void Scroll_By(float units)
    {
        if (Content == null) return;
        Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, Content.anchoredPosition.Y + units);
        Clamp_And_Cull();
    }

    /// <summary>The pad's focus pushed past the rows in view: a row further (down shows the rows below).</summary>
    public bool Scroll_Toward(Vector2 direction)
    {
        if (Content == null || direction.Y == 0f) return false;
        float before = Content.anchoredPosition.Y;
        Scroll_By(direction.Y < 0f ? Row_Height : -Row_Height);
        return Content.anchoredPosition.Y != before;
    }

    protected override void Update()
    {
        float wheel = Input.mouseScrollDelta;
        if (wheel != 0f && transform is RectTransform rt && UILayout.Contains(rt, Input.mousePosition)) Scroll_By(-wheel * Wheel_Step);
        else Clamp_And_Cull();
    }

    /// <summary>Keeps the content between its top and its last row, and shows only the rows wholly in view.</summary>
    public void Clamp_And_Cull()
    {
        if (Content == null || transform is not RectTransform view) return;
        // Not laid out yet: nothing is known to lie outside.
        float height = view.LayoutSize.Y;
        if (height <= 0f) return;
        int rows = Content.childCount;
        float max = MathF.Max(0f, rows * Row_Height - height);
        float y = Math.Clamp(Content.anchoredPosition.Y, 0f, max);
        if (y != Content.anchoredPosition.Y) Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, y);
        for (int i = 0; i < rows; i++)
        {
            float top = i * Row_Height - y;
            bool inside = top >= -0.5f && top + Row_Height - 8f <= height + 0.5f;
            var row = Content.GetChild(i).gameObject;
            if (row.activeSelf != inside) row.SetActive(inside);
        }
    }

    float Screen_Scale()
    {
        if (transform is not RectTransform rt || rt.LayoutSize.Y <= 0f) return 0f;
        return UILayout.ScreenRectOf(rt).height / rt.LayoutSize.Y;
    }

    // The layout maps reference space (y up) to screen pixels; a flip in its matrix means screen y runs down.
    bool Screen_Y_Up() => transform is RectTransform rt && rt.LayoutMatrix.M22 > 0f;
}
