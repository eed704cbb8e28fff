namespace Holdout.Engine;

public enum CursorLockMode { None = 0, Locked = 1 }

/// <summary>
/// The mouse cursor. Locked: the window host captures and hides it, and only <see cref="Input.mouseDelta"/> moves;
/// the left button is then a button, not finger 0, so it presses nothing on the canvas.
/// </summary>
public static class Cursor
{
    public static CursorLockMode lockState
    {
        get => Input.cursorLocked ? CursorLockMode.Locked : CursorLockMode.None;
        set => Input.cursorLocked = value == CursorLockMode.Locked;
    }

    /// <summary>A captured cursor is hidden.</summary>
    public static bool visible => lockState == CursorLockMode.None;
}
