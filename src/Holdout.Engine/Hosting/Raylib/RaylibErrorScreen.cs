using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// A plain window that states a fatal start-up fault until the player closes it (Escape, Enter or the
/// window's close button). Uses raylib's built-in font so it works when the game's own fonts or data fail.
/// </summary>
public static class RaylibErrorScreen
{
    /// <summary>Shows the message; with <paramref name="maxFrames"/> it closes by itself (tests, screenshots).</summary>
    public static void Show(string title, string message, int? maxFrames = null, string? screenshotPath = null)
    {
        bool ownWindow = !Raylib_cs.Raylib.IsWindowReady();
        if (ownWindow)
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib_cs.Raylib.InitWindow(1280, 720, title);
        }
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(30);
        var lines = Wrap(message, 90);
        int frame = 0;
        while (!Raylib_cs.Raylib.WindowShouldClose())
        {
            frame++;
            if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.Enter)) break;
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(new Color(24, 18, 20, 255));
            int w = Raylib_cs.Raylib.GetScreenWidth();
            Raylib_cs.Raylib.DrawRectangle(0, 0, w, 8, new Color(220, 70, 40, 255));
            Raylib_cs.Raylib.DrawText(title, 60, 60, 40, new Color(255, 200, 120, 255));
            int y = 130;
            foreach (var line in lines)
            {
                Raylib_cs.Raylib.DrawText(line, 60, y, 24, new Color(235, 235, 235, 255));
                y += 34;
            }
            Raylib_cs.Raylib.DrawText("Press Esc or Enter to close.", 60, y + 30, 20, new Color(160, 160, 160, 255));
            Raylib_cs.Raylib.EndDrawing();
            if (screenshotPath != null && frame == 3)
            {
                var image = Raylib_cs.Raylib.LoadImageFromScreen();
                Raylib_cs.Raylib.ExportImage(image, screenshotPath);
                Raylib_cs.Raylib.UnloadImage(image);
            }
            if (maxFrames is { } max && frame >= max) break;
        }
        if (ownWindow) Raylib_cs.Raylib.CloseWindow();
    }

    static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length + word.Length + 1 > width && line.Length > 0)
                {
                    lines.Add(line);
                    line = "";
                }
                line = line.Length == 0 ? word : line + " " + word;
            }
            lines.Add(line);
        }
        return lines;
    }
}
