using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// Play without a pointer: while the gamepad (or the arrow keys) is in use, one button of the top-most screen
/// holds the focus; the d-pad, the left stick or the arrows move it to the nearest button that way, A (or
/// Enter) presses it with a finger of its own through the ordinary pointer path, so a covered button can never
/// be pressed. A focused slider moves with left and right instead. The game draws the highlight from
/// <see cref="focused"/> and <see cref="shown"/>.
/// </summary>
public static class FocusNavigator
{
    /// <summary>The finger that presses the focused button (the mouse is finger 0).</summary>
    public const int FingerId = 9;

    /// <summary>A held direction repeats after this long, then every <see cref="Repeat_Seconds"/>.</summary>
    public const float First_Repeat_Seconds = 0.4f;
    public const float Repeat_Seconds = 0.12f;

    /// <summary>A stick pushed this far is a direction.</summary>
    public const float Stick_Threshold = 0.5f;

    /// <summary>A slider's step per push, as a part of its range.</summary>
    public const float Slider_Step = 0.05f;

    const int History_Length = 8;

    static readonly List<GameObject> Targets = new();
    static readonly List<Rect> TargetRects = new();
    static readonly List<GameObject> History = new();

    static bool keysInUse;
    static Vector2 heldDirection;
    static float repeatIn;
    static bool pressing;
    static Vector2 pressedAt;

    /// <summary>The button that holds the focus, or null.</summary>
    public static GameObject? focused { get; private set; }

    /// <summary>Whether the focus is to be shown this frame (the pad or the arrows are in use and a button has it).</summary>
    public static bool shown { get; private set; }

    /// <summary>The focused button's screen rectangle (pixels, y up) as of this frame.</summary>
    public static Rect focusedRect { get; private set; }

    /// <summary>Whether the arrow keys and Enter drive the focus (on by default).</summary>
    public static bool arrowKeys { get; set; } = true;

    /// <summary>The buttons that could take the focus this frame, in drawing order.</summary>
    public static IReadOnlyList<GameObject> targets => Targets;

    /// <summary>Gives the focus to a button (a screen's preferred first button); ignored unless it can take it.</summary>
    public static void Focus(GameObject target)
    {
        if (Targets.Contains(target)) focused = target;
    }

    internal static void Step(float unscaledDeltaTime)
    {
        Track_Device();
        bool wasShown = shown;
        if (!Input.gamepadInUse && !keysInUse)
        {
            Hide();
            return;
        }
        UILayout.LayoutAll();
        Collect();
        int at = focused != null ? Targets.IndexOf(focused) : -1;
        if (at < 0) at = Refocus();
        if (at < 0)
        {
            Hide();
            return;
        }
        focused = Targets[at];
        focusedRect = TargetRects[at];
        shown = true;
        var direction = Read_Direction(unscaledDeltaTime);
        // The first touch of the pad only shows where the focus is.
        if (!wasShown) return;
        if (direction != Vector2.Zero) Move(at, direction);
        Submit();
    }

    /// <summary>Arrows switch the keys' focus on; the mouse switches it off (the pad has its own flag).</summary>
    static void Track_Device()
    {
        if (arrowKeys && (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DownArrow) ||
                          Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow)))
            keysInUse = true;
        if (!arrowKeys || Input.mouseDelta != Vector2.Zero || Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) ||
            Input.gamepadInUse)
            keysInUse = false;
    }

    static void Hide()
    {
        shown = false;
        Release();
        heldDirection = Vector2.Zero;
    }

    /// <summary>
    /// The focus was lost (its button closed or covered): back to a remembered button that can take it again
    /// (the one that opened the panel now closed), else the top-most preferred button, else the button nearest
    /// the screen's centre.
    /// </summary>
    static int Refocus()
    {
        if (focused != null && EngineObject.IsAlive(focused) && focused.activeInHierarchy) Remember(focused);
        focused = null;
        for (int i = History.Count - 1; i >= 0; i--)
        {
            var old = History[i];
            if (!EngineObject.IsAlive(old)) { History.RemoveAt(i); continue; }
            int at = Targets.IndexOf(old);
            if (at < 0) continue;
            History.RemoveRange(i, History.Count - i);
            return at;
        }
        for (int i = Targets.Count - 1; i >= 0; i--)
            if (Targets[i].GetComponent<FocusPreferred>() is { enabled: true }) return i;
        return FocusSearch.Nearest(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f), TargetRects);
    }

    static void Remember(GameObject go)
    {
        History.Remove(go);
        History.Add(go);
        if (History.Count > History_Length) History.RemoveAt(0);
    }

    static void Move(int at, Vector2 direction)
    {
        var go = Targets[at];
        if (direction.Y == 0f && go.GetComponent<Slider>() is { isActiveAndEnabled: true } slider)
        {
            slider.value += (slider.maxValue - slider.minValue) * Slider_Step * MathF.Sign(direction.X);
            return;
        }
        int next = FocusSearch.Next(TargetRects[at], direction, TargetRects, at);
        // Leaving a scroll view before its last row: scroll it instead, and step onto the row that came in.
        if (Scroll_View_Of(go) is { } view && (next < 0 || !Targets[next].transform.IsChildOf(view.transform)) &&
            ((IFocusScroll)view).Scroll_Toward(direction))
        {
            UILayout.LayoutAll();
            Collect();
            at = Targets.IndexOf(go);
            if (at < 0) return;
            focusedRect = TargetRects[at];
            next = FocusSearch.Next(TargetRects[at], direction, TargetRects, at);
            if (next < 0 || !Targets[next].transform.IsChildOf(view.transform)) return;
        }
        if (next < 0) return;
        focused = Targets[next];
        focusedRect = TargetRects[next];
    }

    /// <summary>The nearest enclosing scroll view the focus can push on, or null.</summary>
    static Component? Scroll_View_Of(GameObject go)
    {
        for (var t = go.transform.parent; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IFocusScroll and not Behaviour { isActiveAndEnabled: false }) return components[i];
        }
        return null;
    }

    static void Submit()
    {
        bool down = Input.GetPadButtonDown(PadButton.A) || (keysInUse && Input.GetKeyDown(KeyCode.Return));
        bool up = Input.GetPadButtonUp(PadButton.A) || Input.GetKeyUp(KeyCode.Return);
        if (pressing && up) Release();
        if (!down || pressing || focused == null) return;
        // A pointer on a slider would jump it to the middle; it moves with left and right.
        if (focused.GetComponent<Slider>() != null) return;
        pressing = true;
        pressedAt = focusedRect.center;
        Debug.Log($"focus: press {focused.name} at ({pressedAt.X:0}, {pressedAt.Y:0})");
        Press_Finger(true);
    }

    static void Release()
    {
        if (!pressing) return;
        pressing = false;
        Press_Finger(false);
    }

    // The focus's finger follows from the pad and keys a recording keeps, so a replay makes it again: it is not
    // one of the fed inputs a recorder hears.
    static void Press_Finger(bool held) => Input.Feed.SetFinger(FingerId, pressedAt, held);

    /// <summary>This frame's push (d-pad, then arrows, then the left stick), repeating while held.</summary>
    static Vector2 Read_Direction(float deltaTime)
    {
        var held = Held_Direction();
        if (held != heldDirection)
        {
            heldDirection = held;
            repeatIn = First_Repeat_Seconds;
            return held;
        }
        if (held == Vector2.Zero) return held;
        repeatIn -= deltaTime;
        if (repeatIn > 0f) return Vector2.Zero;
        repeatIn += Repeat_Seconds;
        if (repeatIn <= 0f) repeatIn = Repeat_Seconds;
        return held;
    }

    static Vector2 Held_Direction()
    {
        if (Input.GetPadButton(PadButton.DpadUp)) return Vector2.UnitY;
        if (Input.GetPadButton(PadButton.DpadDown)) return -Vector2.UnitY;
        if (Input.GetPadButton(PadButton.DpadLeft)) return -Vector2.UnitX;
        if (Input.GetPadButton(PadButton.DpadRight)) return Vector2.UnitX;
        if (keysInUse)
        {
            if (Input.GetKey(KeyCode.UpArrow)) return Vector2.UnitY;
            if (Input.GetKey(KeyCode.DownArrow)) return -Vector2.UnitY;
            if (Input.GetKey(KeyCode.LeftArrow)) return -Vector2.UnitX;
            if (Input.GetKey(KeyCode.RightArrow)) return Vector2.UnitX;
        }
        float x = Input.GetPadAxis(PadAxis.LeftX), y = Input.GetPadAxis(PadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < Stick_Threshold) return Vector2.Zero;
        return MathF.Abs(x) > MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }

    /// <summary>Every button a pointer at its centre would press now: shown, enabled, laid out and not covered.</summary>
    static void Collect()
    {
        Targets.Clear();
        TargetRects.Clear();
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].gameObject.activeInHierarchy) Visit(canvases[i].transform);
    }

    static void Visit(Transform t)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (go.GetComponent<CanvasGroup>() is { blocksRaycasts: false }) return;
        if (go.GetComponent<FocusExcluded>() != null) return;
        if (t is RectTransform rt && rt.LayoutStamp == Time.frameCount && Takes_Pointer(go))
        {
            var rect = UILayout.ScreenRectOf(rt);
            if (rect.width >= 4f && rect.height >= 4f && On_Screen(rect.center) && Reaches(go, rect.center))
            {
                Targets.Add(go);
                TargetRects.Add(rect);
            }
        }
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i));
    }

    static bool Takes_Pointer(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler &&
                components[i] is not Behaviour { isActiveAndEnabled: false })
                return true;
        return false;
    }

    static bool On_Screen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Screen.width && p.Y <= Screen.height;

    /// <summary>The hit test at that point lands on the button or one of its parts, not on what lies over it.</summary>
    static bool Reaches(GameObject go, Vector2 point)
    {
        for (var t = EventSystem.RaycastTop(point)?.transform; t != null; t = t.parent)
            if (t.gameObject == go) return true;
        return false;
    }

    /// <summary>Forgets the focus and lets go of its finger (the world was reset).</summary>
    internal static void Reset()
    {
        Targets.Clear();
        TargetRects.Clear();
        History.Clear();
        focused = null;
        shown = false;
        keysInUse = false;
        heldDirection = Vector2.Zero;
        pressing = false;
        arrowKeys = true;
    }
}
