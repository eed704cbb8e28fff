using System.Numerics;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>Maps the window's keyboard and mouse onto the engine's input (the mouse is finger 0, y up).</summary>
internal static class RaylibInput
{
    static readonly (KeyCode code, KeyboardKey key)[] Keys = BuildKeys();

    static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }

    static readonly (PadButton button, GamepadButton raylib)[] PadButtons =
    {
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    };

    public static bool Pressed(KeyCode code)
    {
        foreach (var (c, key) in Keys)
            if (c == code) return Raylib_cs.Raylib.IsKeyPressed(key);
        return false;
    }

    public static void Poll()
    {
        PollGamepad();
        // A press that began and ended between two frames still counts as held for one frame.
        foreach (var (code, key) in Keys)
            Input.Feed.Key(code, Raylib_cs.Raylib.IsKeyDown(key) || Raylib_cs.Raylib.IsKeyPressed(key));
        int h = Raylib_cs.Raylib.GetScreenHeight();
        var m = Raylib_cs.Raylib.GetMousePosition();
        var d = Raylib_cs.Raylib.GetMouseDelta();
        Input.Feed.Mouse(new Vector2(m.X, h - m.Y), new Vector2(d.X, -d.Y), Raylib_cs.Raylib.GetMouseWheelMove());
        FeedButton(0, MouseButton.Left);
        FeedButton(1, MouseButton.Right);
        FeedButton(2, MouseButton.Middle);
    }

    /// <summary>The first connected gamepad; nothing is fed while there is none, so scripted pads keep theirs.</summary>
    static void PollGamepad()
    {
        int pad = -1;
        for (int i = 0; i < 4 && pad < 0; i++)
            if (Raylib_cs.Raylib.IsGamepadAvailable(i)) pad = i;
        if (pad < 0) return;
        foreach (var (button, raylib) in PadButtons)
            Input.Feed.PadButton(button, Raylib_cs.Raylib.IsGamepadButtonDown(pad, raylib));
        // Triggers rest at −1 on most drivers; the engine wants 0…1.
        float left = Trigger(pad, GamepadAxis.LeftTrigger), right = Trigger(pad, GamepadAxis.RightTrigger);
        Input.Feed.PadAxis(PadAxis.LeftTrigger, left);
        Input.Feed.PadAxis(PadAxis.RightTrigger, right);
        Input.Feed.PadButton(PadButton.LeftTrigger, left > 0.5f || Raylib_cs.Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftTrigger2));
        Input.Feed.PadButton(PadButton.RightTrigger, right > 0.5f || Raylib_cs.Raylib.IsGamepadButtonDown(pad, GamepadButton.RightTrigger2));
        Input.Feed.PadAxis(PadAxis.LeftX, Raylib_cs.Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX));
        Input.Feed.PadAxis(PadAxis.LeftY, -Raylib_cs.Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        Input.Feed.PadAxis(PadAxis.RightX, Raylib_cs.Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX));
        Input.Feed.PadAxis(PadAxis.RightY, -Raylib_cs.Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY));
    }

    static float Trigger(int pad, GamepadAxis axis) =>
        Math.Clamp((Raylib_cs.Raylib.GetGamepadAxisMovement(pad, axis) + 1f) * 0.5f, 0f, 1f);

    /// <summary>A click shorter than a frame is fed as a press and a release, which the engine spreads over two frames.</summary>
    static void FeedButton(int index, MouseButton button)
    {
        bool down = Raylib_cs.Raylib.IsMouseButtonDown(button);
        if (Raylib_cs.Raylib.IsMouseButtonPressed(button) && !down)
        {
            Input.Feed.MouseButton(index, true);
            Input.Feed.MouseButton(index, false);
            return;
        }
        Input.Feed.MouseButton(index, down);
    }
}
