using System.Numerics;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>
/// The window host: a resizable raylib window (which owns the GL context on this thread), keyboard and mouse,
/// the sound device through the software mixer, and drawing: the 3D world first, then the UI canvases.
/// </summary>
public sealed unsafe class RaylibHost : GameHost
{
    /// <summary>
    /// Buffers of raylib's shape and sprite batch, taken in turn at each of its flushes in a frame: with one, every
    /// flush after the first rewrites a buffer the software GL has not drawn yet, and waits for it to.
    /// </summary>
    const int Batch_Buffers = 8;
    const int Batch_Elements = 8192;
    RenderBatch* batch;

    readonly RaylibSceneRenderer world = new();
    readonly RaylibUiRenderer ui;
    readonly RaylibAudioOutput? audio;
    readonly Dictionary<int, string> screenshots = new();
    bool closed;

    public Vector3 ClearColor { get; set; } = new(0.05f, 0.06f, 0.08f);

    /// <param name="frameCap">False: no frame-rate limit and no vertical sync (a benchmark's real frame cost).</param>
    public RaylibHost(string title, int width = 1280, int height = 720, bool withAudio = true, bool frameCap = true)
    {
        this.frameCap = frameCap;
        ui = new RaylibUiRenderer(world);
        Application.isHeadless = false;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on software GL (Xvfb, virtual machines) it costs a quarter of the frame.
        Raylib_cs.Raylib.SetConfigFlags(frameCap ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
        // Escape is the game's back key, never a hidden quit.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Batch_Buffers, Batch_Elements);
        Rlgl.SetRenderBatchActive(batch);
        Raylib_cs.Raylib.SetTargetFPS(frameCap ? Application.targetFrameRate : 0);
        UpdateScreen();
        if (withAudio) audio = new RaylibAudioOutput();
        Gamepad.Devices = new RaylibGamepads();
    }

    /// <summary>Saves a picture of the window after the given frame is drawn.</summary>
    public void ScreenshotAt(int frame, string path) => screenshots[frame] = Path.GetFullPath(path);

    protected override bool CloseRequested() => Raylib_cs.Raylib.WindowShouldClose();

    bool cursorCaptured;

    protected override void ApplyScreenModes()
    {
        // Borderless full screen: the window covers the monitor without changing its video mode.
        bool borderless = Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (Screen.fullScreen != borderless) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        bool capture = Cursor.lockState == CursorLockMode.Locked && Raylib_cs.Raylib.IsWindowFocused();
        if (capture == cursorCaptured) return;
        cursorCaptured = capture;
        if (capture) Raylib_cs.Raylib.DisableCursor();
        else Raylib_cs.Raylib.EnableCursor();
    }

    /// <summary>
    /// Off when a built-in player feeds the input: the real mouse and keys would fight it, and the real window's
    /// focus changes are then not the player's (they are passed on to behaviours only while this is on).
    /// </summary>
    public bool ReadDevices { get; set; } = true;

    protected override void PollInput()
    {
        UpdateScreen();
        if (!ReadDevices) return;
        // A minimised window can keep the keyboard focus on some desktops; it is away all the same.
        bool focused = Raylib_cs.Raylib.IsWindowFocused() && !Raylib_cs.Raylib.IsWindowMinimized();
        if (focused) RaylibInput.Poll();
        // Losing focus lets go of everything once; input fed by the game itself (the autoplayer) goes on.
        else if (hadFocus) Input.Reset();
        if (focused != hadFocus) ChangeFocus(focused);
        hadFocus = focused;
    }

    bool hadFocus = true;
    readonly bool frameCap;

    public override bool DeviceKeyPressed(KeyCode key) => RaylibInput.Pressed(key);

    protected override float NextFrameSeconds() => Raylib_cs.Raylib.GetFrameTime();

    protected override void PumpAudio()
    {
        if (!Recording) audio?.Pump(Time.unscaledDeltaTime);
        else if (audio != null) audio.PumpRecorded(Audio, Time.unscaledDeltaTime);
        else Audio.Render(Time.unscaledDeltaTime);
    }

    /// <summary>
    /// Shows the frame drawn last time, then draws this one and hands it to the GL without waiting for it: a
    /// software rasteriser then fills it while the game steps the next frame, instead of the two taking turns.
    /// </summary>
    protected override void Draw()
    {
        PresentDrawnFrame();
        if (frameCap && Application.targetFrameRate > 0) Raylib_cs.Raylib.SetTargetFPS(Application.targetFrameRate);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(
            (byte)(ClearColor.X * 255), (byte)(ClearColor.Y * 255), (byte)(ClearColor.Z * 255), (byte)255));
        world.DrawCameras();
        ui.DrawAll();
        OpenGl.Flush();
        // Read back once all is sent (the flush draws raylib's queued shapes) and before the swap.
        if (screenshots.Remove(FramesRun + 1, out var path)) SaveScreenshot(path);
        frameDrawn = true;
    }

    bool frameDrawn;

    /// <summary>Swaps in the frame left drawn (with raylib's frame pacing and event polling), if there is one.</summary>
    void PresentDrawnFrame()
    {
        if (!frameDrawn) return;
        frameDrawn = false;
        Raylib_cs.Raylib.EndDrawing();
    }

    static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        bool ok = Raylib_cs.Raylib.ExportImage(image, path);
        Raylib_cs.Raylib.UnloadImage(image);
        if (ok) Debug.Log("Screenshot saved: " + path);
        else Debug.LogError("Screenshot could not be saved: " + path);
    }

    /// <summary>Frames between looks at the window's monitor: each look is a round trip to the display server.</summary>
    const int Monitor_Check_Frames = 600;
    int framesSinceMonitorCheck = Monitor_Check_Frames;

    void UpdateScreen()
    {
        int width = Raylib_cs.Raylib.GetScreenWidth(), height = Raylib_cs.Raylib.GetScreenHeight();
        bool resized = width != Screen.width || height != Screen.height;
        Screen.width = width;
        Screen.height = height;
        // A window moved to another monitor is seen within seconds; a resize at once.
        if (!resized && ++framesSinceMonitorCheck < Monitor_Check_Frames) return;
        framesSinceMonitorCheck = 0;
        var monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        float physicalMm = Raylib_cs.Raylib.GetMonitorPhysicalWidth(monitor);
        float pixels = Raylib_cs.Raylib.GetMonitorWidth(monitor);
        Screen.dpi = physicalMm > 0 && pixels > 0 ? pixels / (physicalMm / 25.4f) : 96f;
    }

    public override void Dispose()
    {
        if (closed) return;
        closed = true;
        Gamepad.Devices = null;
        PresentDrawnFrame();
        audio?.Dispose();
        base.Dispose();
        world.Dispose();
        if (batch != null)
        {
            Rlgl.SetRenderBatchActive(null);
            Rlgl.UnloadRenderBatch(*batch);
            System.Runtime.InteropServices.NativeMemory.Free(batch);
            batch = null;
        }
        Raylib_cs.Raylib.CloseWindow();
    }
}
