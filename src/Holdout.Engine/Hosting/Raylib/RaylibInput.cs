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

    public static void Poll()
    {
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
