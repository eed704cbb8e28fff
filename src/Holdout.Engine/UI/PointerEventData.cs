using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>One pointer (finger or mouse) as the UI event system sees it.</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }

    /// <summary>True once the pointer has moved past the drag threshold since it went down.</summary>
    public bool dragging { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The topmost UI element under the pointer when it went down.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    internal GameObject? DragTarget;
}
