using Holdout.Engine.Audio;
using Holdout.Engine.Replay;

namespace Holdout.Engine.Hosting;

/// <summary>
/// The frame loop shared by the window and the headless host: input, one world step, audio, drawing.
/// </summary>
public abstract class GameHost : IDisposable
{
    /// <summary>Quit after this many frames (the --frames option); null runs until the game quits.</summary>
    public int? MaxFrames { get; set; }

    /// <summary>Called before each frame's world step with the frame number about to run (scripted input, tests).</summary>
    public Action<int>? BeforeFrame { get; set; }

    /// <summary>Called after each frame was stepped and drawn (screenshots, checks).</summary>
    public Action<int>? AfterFrame { get; set; }

    public int FramesRun { get; private set; }

    /// <summary>Writes each frame's input, time and state to a replay file; the run's one, in <see cref="ReplaySession"/>.</summary>
    public ReplayRecorder? Recorder
    {
        get => ReplaySession.Recorder;
        set => ReplaySession.Recorder = value;
    }

    /// <summary>Plays a recording instead of reading devices and the <see cref="BeforeFrame"/> hook.</summary>
    public ReplayPlayer? Player
    {
        get => ReplaySession.Player;
        set => ReplaySession.Player = value;
    }

    /// <summary>With a <see cref="Player"/>: how many frames each drawing steps (pause, slow, fast, skip).</summary>
    public IReplayPace? Pace { get; set; }

    /// <summary>The mix rendered by the game's clock (the headless host always, the window while recording).</summary>
    protected AudioTimeline Audio { get; } = new(AudioMixer.Shared);

    WavFileWriter? recording;
    StreamWriter? cues;

    /// <summary>
    /// Writes everything the game plays to a WAV file as the run goes (the --audio-out option), and beside it
    /// FILE.cues.tsv: the sample frame where each sound starts and the clip's name, for measuring a run.
    /// </summary>
    public void RecordAudioTo(string path)
    {
        StopRecording();
        recording = new WavFileWriter(path, AudioMixer.OutputRate, AudioMixer.Channels);
        cues = new StreamWriter(Path.ChangeExtension(path, null) + ".cues.tsv");
        cues.WriteLine("frame\tclip");
        Audio.Recording = recording;
        AudioMixer.Shared.VoiceStarted = Cue;
    }

    void Cue(AudioClip clip)
    {
        cues?.Write(Audio.FramesRendered.ToString(System.Globalization.CultureInfo.InvariantCulture));
        cues?.Write('\t');
        cues?.WriteLine(clip.Name);
    }

    void StopRecording()
    {
        if (AudioMixer.Shared.VoiceStarted == Cue) AudioMixer.Shared.VoiceStarted = null;
        Audio.Recording = null;
        recording?.Dispose();
        recording = null;
        cues?.Dispose();
        cues = null;
    }

    protected bool Recording => recording != null;

    /// <summary>Whether the window has the focus, as behaviours were last told.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>
    /// The window lost or regained the focus: behaviours hear the application's focus and pause calls. The
    /// window host raises it from the real window; scripted runs and the headless host call it directly.
    /// </summary>
    public void ChangeFocus(bool focused)
    {
        if (focused == Focused) return;
        Focused = focused;
        Recorder?.Focus(focused);
        Debug.Log(focused ? "window: focus back" : "window: focus lost");
        if (!focused)
        {
            World.BroadcastApplicationFocus(false);
            World.BroadcastApplicationPause(true);
        }
        else
        {
            World.BroadcastApplicationPause(false);
            World.BroadcastApplicationFocus(true);
        }
    }

    /// <summary>Runs until the game quits, the window closes or <see cref="MaxFrames"/> is reached; returns the exit code.</summary>
    public int Run()
    {
        while (!Application.QuitRequested && !CloseRequested() && Player is not { Stopped: true })
        {
            if (MaxFrames is { } max && FramesRun >= max) break;
            RunFrame();
        }
        return Application.ExitCode;
    }

    /// <summary>Runs exactly one frame.</summary>
    public void RunFrame()
    {
        if (Player is { } player)
        {
            RunPlayback(player);
            return;
        }
        Input.BeginFrame();
        ApplyScreenModes();
        PollInput();
        BeforeFrame?.Invoke(FramesRun + 1);
        Input.EndFeed();
        float seconds = NextFrameSeconds();
        Recorder?.BeginStep(seconds);
        World.Step(seconds);
        Recorder?.EndStep();
        PumpAudio();
        Draw();
        FramesRun++;
        AfterFrame?.Invoke(FramesRun);
    }

    /// <summary>
    /// Recorded frames, as many as the pace asks for, then one drawing. The devices are not read (the window's
    /// keys are the pace's), the screen keeps the recorded size and the cursor is never captured.
    /// </summary>
    void RunPlayback(ReplayPlayer player)
    {
        int steps = Pace?.Steps_This_Frame() ?? 1;
        for (int i = 0; i < steps && !player.Stopped && !Application.QuitRequested; i++)
        {
            if (MaxFrames is { } max && FramesRun >= max) break;
            Input.BeginFrame();
            float seconds = player.Feed(this);
            Input.EndFeed();
            World.Step(seconds);
            player.EndStep();
            FramesRun++;
            if (Pace == null) PumpAudio();
        }
        if (Pace != null) PumpAudio();
        Draw();
        AfterFrame?.Invoke(FramesRun);
    }

    /// <summary>Applies <see cref="Screen.fullScreen"/> and <see cref="Cursor.lockState"/> as the game last set them.</summary>
    protected abstract void ApplyScreenModes();

    /// <summary>Whether the window's own key went down this frame, read apart from <see cref="Input"/> (a watched replay's keys).</summary>
    public virtual bool DeviceKeyPressed(KeyCode key) => false;

    protected abstract bool CloseRequested();
    protected abstract void PollInput();
    protected abstract float NextFrameSeconds();
    protected abstract void PumpAudio();
    protected abstract void Draw();

    public virtual void Dispose()
    {
        ReplaySession.Clear();
        StopRecording();
    }
}
