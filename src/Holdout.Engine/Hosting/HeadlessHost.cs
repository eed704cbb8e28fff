namespace Holdout.Engine.Hosting;

/// <summary>
/// The real loop with no window and no audio device: fixed 1/60 s steps as fast as the machine allows.
/// Sound is mixed just as in the window (and recorded with --audio-out), nothing is drawn.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float Step = 1f / 60f;

    public HeadlessHost(int width = 1280, int height = 720)
    {
        Application.isHeadless = true;
        Screen.width = width;
        Screen.height = height;
        Screen.dpi = 96f;
    }

    // No window and no cursor: full screen and the captured cursor stay settings, and the virtual screen keeps its size.
    protected override void ApplyScreenModes() { }

    protected override bool CloseRequested() => false;
    protected override void PollInput() { }
    /// <summary>
    /// Frame times drawn between 1/120 s and 1/20 s from <paramref name="seed"/>, as a window's vary, in place of
    /// the fixed step: the same seed gives the same times, so a battle must come out the same.
    /// </summary>
    public void VarySteps(int seed) => varied = new System.Random(seed);

    System.Random? varied;

    protected override float NextFrameSeconds() =>
        varied == null ? Step : (float)(1.0 / 120.0 + varied.NextDouble() * (1.0 / 20.0 - 1.0 / 120.0));

    // The frame's own time, as the window renders it: a played-back recording sounds at its recorded times.
    protected override void PumpAudio() => Audio.Render(Time.unscaledDeltaTime);

    // Layout still runs so that screen rectangles are right for tests that read them.
    protected override void Draw() => UI.UILayout.LayoutAll();
}
