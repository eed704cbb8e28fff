using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// What the player does this frame. Hosts and scripted players feed it through <see cref="Feed"/>; the mouse's left
/// button is finger 0, so touch rules work unchanged with a mouse. Escape is the back key.
/// </summary>
public static class Input
{
    const int MaxFingers = 10;

    static readonly bool[] Held = new bool[(int)KeyCode.Count];
    static readonly bool[] Down = new bool[(int)KeyCode.Count];
    static readonly bool[] Up = new bool[(int)KeyCode.Count];
    static readonly bool[] MouseHeld = new bool[3];
    static readonly bool[] MouseDown = new bool[3];
    static readonly bool[] MouseUp = new bool[3];

    static readonly bool[] PadHeld = new bool[(int)PadButton.Count];
    static readonly bool[] PadDown = new bool[(int)PadButton.Count];
    static readonly bool[] PadUp = new bool[(int)PadButton.Count];
    static readonly float[] PadAxes = new float[(int)PadAxis.Count];

    /// <summary>Stick travel below this is resting noise, not a player's hand.</summary>
    public const float PadDeadZone = 0.2f;

    static readonly Touch[] Fingers = new Touch[MaxFingers];
    static readonly bool[] FingerDown = new bool[MaxFingers];
    static readonly bool[] FingerPresent = new bool[MaxFingers];
    static readonly Vector2[] FingerTarget = new Vector2[MaxFingers];
    static readonly bool[] ReleaseAfterFeed = new bool[MaxFingers];
    static readonly Touch[] Ordered = new Touch[MaxFingers];
    static int _touchCount;

    public static Vector2 mousePosition { get; private set; }
    public static Vector2 mouseDelta { get; private set; }
    public static float mouseScrollDelta { get; private set; }
    public static int touchCount => _touchCount;

    /// <summary>The i-th touch in order of finger id.</summary>
    public static Touch GetTouch(int index) =>
        index >= 0 && index < _touchCount ? Ordered[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public static bool GetKey(KeyCode key) => Held[(int)key];
    public static bool GetKeyDown(KeyCode key) => Down[(int)key];
    public static bool GetKeyUp(KeyCode key) => Up[(int)key];
    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && MouseHeld[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && MouseDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && MouseUp[button];

    public static bool GetPadButton(PadButton button) => PadHeld[(int)button];
    public static bool GetPadButtonDown(PadButton button) => PadDown[(int)button];
    public static bool GetPadButtonUp(PadButton button) => PadUp[(int)button];

    /// <summary>A stick (−1…1, y up, zero inside the dead zone) or trigger (0…1) of the gamepad.</summary>
    public static float GetPadAxis(PadAxis axis) => PadAxes[(int)axis];

    /// <summary>
    /// True from the gamepad's last press or stick push until a key, mouse button or mouse movement: what the
    /// screen should show hints for.
    /// </summary>
    public static bool gamepadInUse { get; private set; }

    /// <summary>The device back key (Escape, or the pad's B) went down in this frame.</summary>
    public static bool BackKeyDown => Down[(int)KeyCode.Escape] || PadDown[(int)PadButton.B];

    static bool _cursorLocked;

    /// <summary>Hears what is fed (a replay recorder); null when nothing listens.</summary>
    public static IInputTap? Tap { get; set; }

    /// <summary>When true the cursor is captured and <see cref="mouseDelta"/> turns the view (mouse look); see <see cref="Cursor"/>.</summary>
    public static bool cursorLocked
    {
        get => _cursorLocked;
        set
        {
            if (_cursorLocked == value) return;
            _cursorLocked = value;
            // A drag in progress ends: a captured mouse is no finger.
            if (value && FingerDown[0]) Feed.SetFinger(0, mousePosition, false);
        }
    }

    /// <summary>Writes the device state of the coming frame; call between <see cref="BeginFrame"/> and <see cref="EndFeed"/>.</summary>
    public static class Feed
    {
        public static void Key(KeyCode key, bool held)
        {
            int k = (int)key;
            if (k <= 0 || k >= Held.Length || Held[k] == held) return;
            Tap?.Key(key, held);
            Held[k] = held;
            if (held) { Down[k] = true; gamepadInUse = false; }
            else Up[k] = true;
        }

        public static void PadButton(PadButton button, bool held)
        {
            int b = (int)button;
            if (b < 0 || b >= PadHeld.Length || PadHeld[b] == held) return;
            Tap?.PadButton(button, held);
            PadHeld[b] = held;
            if (held) { PadDown[b] = true; gamepadInUse = true; }
            else PadUp[b] = true;
        }

        /// <summary>An axis value as the device reports it; sticks get the dead zone here.</summary>
        public static void PadAxis(PadAxis axis, float value)
        {
            int a = (int)axis;
            if (a < 0 || a >= PadAxes.Length || float.IsNaN(value)) return;
            bool trigger = axis is Engine.PadAxis.LeftTrigger or Engine.PadAxis.RightTrigger;
            value = Math.Clamp(value, trigger ? 0f : -1f, 1f);
            if (!trigger && MathF.Abs(value) < PadDeadZone) value = 0f;
            if (PadAxes[a] != value) Tap?.PadAxis(axis, value);
            if (value != 0f && PadAxes[a] == 0f) gamepadInUse = true;
            PadAxes[a] = value;
        }

        public static void Mouse(Vector2 position, Vector2 delta, float scroll)
        {
            if (delta != Vector2.Zero) gamepadInUse = false;
            if (Tap != null && (position != mousePosition || delta != Vector2.Zero || scroll != 0f)) Tap.Mouse(position, delta, scroll);
            mousePosition = position;
            mouseDelta += delta;
            mouseScrollDelta += scroll;
        }

        public static void MouseButton(int button, bool held)
        {
            if (button is < 0 or >= 3 || MouseHeld[button] == held) return;
            Tap?.MouseButton(button, held);
            MouseHeld[button] = held;
            if (held) { MouseDown[button] = true; gamepadInUse = false; }
            else MouseUp[button] = true;
            if (button == 0 && (!_cursorLocked || !held)) SetFinger(0, mousePosition, held);
        }

        /// <summary>A finger (0 is the mouse) held at a position, or lifted.</summary>
        public static void Finger(int fingerId, Vector2 position, bool held)
        {
            if (fingerId is < 0 or >= MaxFingers) return;
            Tap?.Finger(fingerId, position, held);
            SetFinger(fingerId, position, held);
        }

        // The mouse button's own finger and the captured cursor's release come from other calls, heard there.
        internal static void SetFinger(int fingerId, Vector2 position, bool held)
        {
            if (fingerId is < 0 or >= MaxFingers) return;
            FingerTarget[fingerId] = position;
            // A tap that goes down and up within one frame still begins here and ends in the next frame.
            if (!held && FingerDown[fingerId] && !FingerPresent[fingerId])
            {
                ReleaseAfterFeed[fingerId] = true;
                return;
            }
            FingerDown[fingerId] = held;
            if (held) ReleaseAfterFeed[fingerId] = false;
        }
    }

    /// <summary>Starts a frame: clears the edges of the last one.</summary>
    public static void BeginFrame()
    {
        Array.Clear(Down);
        Array.Clear(Up);
        Array.Clear(MouseDown);
        Array.Clear(MouseUp);
        Array.Clear(PadDown);
        Array.Clear(PadUp);
        mouseDelta = Vector2.Zero;
        mouseScrollDelta = 0f;
        if (MouseHeld[0]) FingerTarget[0] = mousePosition;
    }

    /// <summary>Turns what was fed into this frame's touches.</summary>
    public static void EndFeed()
    {
        if (MouseHeld[0]) FingerTarget[0] = mousePosition;
        _touchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            ref var t = ref Fingers[id];
            if (FingerPresent[id])
            {
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    FingerPresent[id] = false;
                    if (!FingerDown[id]) continue;
                }
            }
            if (!FingerPresent[id])
            {
                if (!FingerDown[id]) continue;
                FingerPresent[id] = true;
                t = new Touch { fingerId = id, position = FingerTarget[id], phase = TouchPhase.Began };
            }
            else if (!FingerDown[id])
            {
                t.deltaPosition = FingerTarget[id] - t.position;
                t.position = FingerTarget[id];
                t.phase = TouchPhase.Ended;
            }
            else
            {
                t.deltaPosition = FingerTarget[id] - t.position;
                t.position = FingerTarget[id];
                t.phase = t.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            Ordered[_touchCount++] = t;
        }
        for (int id = 0; id < MaxFingers; id++)
        {
            if (!ReleaseAfterFeed[id]) continue;
            ReleaseAfterFeed[id] = false;
            FingerDown[id] = false;
        }
    }

    /// <summary>Releases everything (focus lost, tests).</summary>
    public static void Reset()
    {
        Tap?.Reset();
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        Array.Clear(MouseHeld);
        Array.Clear(MouseDown);
        Array.Clear(MouseUp);
        Array.Clear(FingerDown);
        Array.Clear(FingerPresent);
        Array.Clear(ReleaseAfterFeed);
        Array.Clear(PadHeld);
        Array.Clear(PadDown);
        Array.Clear(PadUp);
        Array.Clear(PadAxes);
        gamepadInUse = false;
        _touchCount = 0;
        mouseDelta = Vector2.Zero;
        mouseScrollDelta = 0f;
        _cursorLocked = false;
    }
}
