/*
 * Shared helpers for the UI tests: they build canvases and elements, feed the mouse and record
 * pointer events. An event system must exist before mouse frames can reach a handler, and a test
 * adds it itself with NewEventSystem.
 */
using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Interface;

/// <summary>Builds a canvas with an event system and drives the mouse through whole frames.</summary>
static class UiFixture
{
    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, isUi: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    public static EventSystem NewEventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>
    /// The image makes the element visible to pointers, so it can take or block a press; pass false
    /// for a pure container.
    /// </summary>
    public static RectTransform NewElement(string name, Transform parent, Vector2 size, Vector2 position, bool image = true)
    {
        var go = new GameObject(name, isUi: true);
        go.transform.SetParent(parent, false);
        // The cast holds because the object was created with isUi set.
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        if (image) go.AddComponent<Image>();
        return rt;
    }

    /// <summary>
    /// Computes the rectangles without running a frame.
    /// </summary>
    public static void Layout() => UILayout.LayoutAll();

    /// <summary>One frame in which the mouse is at <paramref name="at"/> with the left button held or not.</summary>
    public static void MouseFrame(Vector2 at, bool held)
    {
        Input.BeginFrame();
        // The movement is reported as zero even when the position changes, so code that looks at
        // the movement sees a still mouse.
        Input.Feed.Mouse(at, Vector2.Zero, 0f);
        Input.Feed.MouseButton(0, held);
        Input.EndFeed();
        World.Step(1f / 60f);
    }

    public static void Click(Vector2 at)
    {
        // Press and release take a frame each.
        MouseFrame(at, true);
        MouseFrame(at, false);
    }
}

/// <summary>Records the pointer events that reach its object.</summary>
sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Kept in order of arrival, so tests can compare whole sequences.
    /// </summary>
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin drag");
    public void OnDrag(PointerEventData e) => Events.Add("drag");
    public void OnEndDrag(PointerEventData e) => Events.Add("end drag");
}
