namespace Holdout.Engine.UI;

/// <summary>
/// A scroll view the pad's focus can push on: when the focus inside it is pushed past the rows in view, the view
/// scrolls to bring the next ones in.
/// </summary>
public interface IFocusScroll
{
    /// <summary>Scrolls a step to show more content in <paramref name="direction"/> (y up); false at the end.</summary>
    bool Scroll_Toward(System.Numerics.Vector2 direction);
}
