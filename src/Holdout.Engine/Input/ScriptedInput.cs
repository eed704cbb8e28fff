using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// A pointer (finger 0, the mouse's left button) and keys driven by a program instead of devices: scripted runs,
/// demos and bug reports. What it holds stays held until released. <see cref="Feed"/> writes it into
/// <see cref="Input"/> the way the window host writes its real mouse and keyboard, once a frame, from the host's
/// BeforeFrame hook.
/// </summary>
public sealed class ScriptedInput
{
    readonly bool[] held = new bool[(int)KeyCode.Count];
    readonly bool[] changed = new bool[(int)KeyCode.Count];
    readonly bool[] padHeld = new bool[(int)PadButton.Count];
    readonly bool[] padChanged = new bool[(int)PadButton.Count];
    readonly float[] padAxes = new float[(int)PadAxis.Count];
    bool axesChanged;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>Moves the pointer there and presses it, as a mouse moved over a point and clicked.</summary>
    public void PressPointer(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        PointerHeld = true;
    }

    public void ReleasePointer() => PointerHeld = false;

    public void PressKey(KeyCode key) => SetKey(key, true);

    public void ReleaseKey(KeyCode key) => SetKey(key, false);

    public void PressPad(PadButton button) => SetPad(button, true);

    public void ReleasePad(PadButton button) => SetPad(button, false);

    /// <summary>Holds a stick or trigger at a value until it is set again.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        if (axis is < 0 or >= PadAxis.Count) throw new ArgumentOutOfRangeException(nameof(axis));
        padAxes[(int)axis] = value;
        axesChanged = true;
    }

    /// <summary>Lets go of the pointer, every key, every pad button and both sticks.</summary>
    public void ReleaseAll()
    {
        PointerHeld = false;
        for (int k = 1; k < held.Length; k++) SetKey((KeyCode)k, false);
        for (int b = 0; b < padHeld.Length; b++) SetPad((PadButton)b, false);
        for (int a = 0; a < padAxes.Length; a++)
        {
            if (padAxes[a] == 0f) continue;
            padAxes[a] = 0f;
            axesChanged = true;
        }
    }

    void SetPad(PadButton button, bool down)
    {
        if (button is < 0 or >= PadButton.Count) throw new ArgumentOutOfRangeException(nameof(button));
        int b = (int)button;
        if (padHeld[b] == down) return;
        padHeld[b] = down;
        padChanged[b] = true;
    }

    void SetKey(KeyCode key, bool down)
    {
        if (key is <= KeyCode.None or >= KeyCode.Count) throw new ArgumentOutOfRangeException(nameof(key));
        int k = (int)key;
        if (held[k] == down) return;
        held[k] = down;
        changed[k] = true;
    }

    /// <summary>
    /// Writes this frame's state; call between the frame's <see cref="Input.BeginFrame"/> and
    /// <see cref="Input.EndFeed"/>. Only keys this source touched are written, so other feeders keep theirs.
    /// </summary>
    public void Feed()
    {
        for (int k = 1; k < held.Length; k++)
        {
            if (!changed[k]) continue;
            changed[k] = false;
            Input.Feed.Key((KeyCode)k, held[k]);
        }
        for (int b = 0; b < padHeld.Length; b++)
        {
            if (!padChanged[b]) continue;
            padChanged[b] = false;
            Input.Feed.PadButton((PadButton)b, padHeld[b]);
        }
        if (axesChanged)
        {
            axesChanged = false;
            for (int a = 0; a < padAxes.Length; a++) Input.Feed.PadAxis((PadAxis)a, padAxes[a]);
        }
        // A scripted pointer jumps to its point: no movement that would turn a mouse-look view.
        Input.Feed.Mouse(PointerPosition, Vector2.Zero, 0f);
        Input.Feed.MouseButton(0, PointerHeld);
    }
}
