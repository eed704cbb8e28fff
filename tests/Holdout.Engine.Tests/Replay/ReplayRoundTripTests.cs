using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Replay;

/// <summary>A recording fed back through the input's own feed gives every frame the same input and time.</summary>
public class ReplayRoundTripTests : EngineTest
{
    /// <summary>What the game can read of the input in one frame.</summary>
    static string Snapshot()
    {
        var touches = string.Join(";", Enumerable.Range(0, Input.touchCount).Select(i =>
        {
            var t = Input.GetTouch(i);
            return $"{t.fingerId}:{t.phase}@{t.position}+{t.deltaPosition}";
        }));
        return $"{Time.unscaledDeltaTime:R} {Screen.width}x{Screen.height} m={Input.mousePosition} d={Input.mouseDelta} s={Input.mouseScrollDelta} " +
               $"space={Input.GetKey(KeyCode.Space)}/{Input.GetKeyDown(KeyCode.Space)}/{Input.GetKeyUp(KeyCode.Space)} " +
               $"r={Input.GetKey(KeyCode.R)} b1={Input.GetMouseButton(1)} a={Input.GetPadButton(PadButton.A)} " +
               $"lx={Input.GetPadAxis(PadAxis.LeftX):R} pad={Input.gamepadInUse} t=[{touches}]";
    }

    /// <summary>A busy, varied player: drags, taps within one frame, keys, a pad, a resize, a focus loss.</summary>
    static void Play(int frame, GameHost host)
    {
        if (frame % 7 == 0) Input.Feed.Key(KeyCode.Space, frame % 14 == 0);
        if (frame % 5 == 0) Input.Feed.Key(KeyCode.R, true);
        if (frame % 5 == 1) Input.Feed.Key(KeyCode.R, false);
        Input.Feed.Mouse(new Vector2(100 + frame * 1.25f, 300 - frame * 0.5f), new Vector2(frame % 3, -1), frame % 11 == 0 ? 1f : 0f);
        if (frame % 9 == 0)
        {
            Input.Feed.MouseButton(0, true);
            Input.Feed.MouseButton(0, false);
        }
        Input.Feed.MouseButton(1, frame % 20 < 10);
        Input.Feed.Finger(3, new Vector2(frame, frame * 2), frame % 13 < 6);
        Input.Feed.PadButton(PadButton.A, frame % 4 == 0);
        Input.Feed.PadAxis(PadAxis.LeftX, MathF.Sin(frame * 0.3f));
        if (frame == 30) Screen.SetSize(1920, 1080);
        if (frame == 40) host.ChangeFocus(false);
        if (frame == 41) Input.Reset();
        if (frame == 45) host.ChangeFocus(true);
    }

    [Fact]
    public void Every_frame_plays_back_with_the_input_and_time_it_was_recorded_with()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.hrp");
        var recorded = new List<string>();
        var header = new ReplayHeader
        {
            Game_Version = "test", Seed = 42, Options = [new("start", "menu")],
            Profile = [new("Coins", StoredValue.OfInt(7)), new("Name", StoredValue.OfString("Ünïcode")), new("Vol", StoredValue.OfFloat(0.25f))],
        };
        using (var host = new VaryingHost())
        using (var recorder = new ReplayRecorder(path, header))
        {
            host.Recorder = recorder;
            host.BeforeFrame = f => Play(f, host);
            host.AfterFrame = _ => recorded.Add(Snapshot());
            host.MaxFrames = 150;
            host.Run();
        }
        Assert.Null(Input.Tap);

        World.Reset();
        Input.Reset();
        Screen.SetSize(1280, 720);
        var file = ReplayFile.Load(path);
        Assert.True(file.Complete);
        Assert.Equal(150, file.Frame_Count);
        Assert.Equal(42, file.Header.Seed);
        Assert.Equal("menu", file.Header.Option("start"));
        Assert.Equal(header.Profile.Select(p => p.ToString()), file.Header.Profile.Select(p => p.ToString()));

        var played = new List<string>();
        using (var host = new HeadlessHost())
        {
            host.Player = new ReplayPlayer(file);
            host.BeforeFrame = _ => throw new InvalidOperationException("a playback reads no other input");
            host.AfterFrame = _ => played.Add(Snapshot());
            host.Run();
        }
        Assert.Equal(recorded, played);
    }

    /// <summary>A host whose frames take different times, as a window's do.</summary>
    sealed class VaryingHost : GameHost
    {
        int n;
        protected override void ApplyScreenModes() { }
        protected override bool CloseRequested() => false;
        protected override void PollInput() { }
        protected override float NextFrameSeconds() => (n++ % 3) switch { 0 => 1f / 60f, 1 => 0.021f, _ => 0.5f };
        protected override void PumpAudio() { }
        protected override void Draw() { }
    }

    sealed class Counter : IReplayState
    {
        public ulong Value;
        public ulong Checksum() => Value;
    }

    [Fact]
    public void A_state_that_differs_stops_the_playback_at_that_frame_and_results_are_compared()
    {
        using var folder = new TempFolder();
        string path = folder.File("run.hrp");
        var state = new Counter();
        using (var host = new HeadlessHost())
        using (var recorder = new ReplayRecorder(path, new ReplayHeader { Game_Version = "test" }) { State = state })
        {
            host.Recorder = recorder;
            host.BeforeFrame = f =>
            {
                state.Value = (ulong)f * 977;
                if (f == 100) recorder.Result([new("score", "12")]);
            };
            host.MaxFrames = 200;
            host.Run();
        }
        var file = ReplayFile.Load(path);
        Assert.Equal(100, Assert.Single(file.Results).Frame);

        // Replayed alike up to frame 130, then one state differs.
        var again = new Counter();
        var player = new ReplayPlayer(file) { State = again };
        using (var host = new HeadlessHost())
        {
            host.Player = player;
            host.AfterFrame = f => again.Value = (ulong)(f + 1) * 977 + (f + 1 >= 130 ? 1UL : 0UL);
            again.Value = 977;
            host.Run();
        }
        Assert.Equal(130, player.Drift_Frame);
        Assert.Equal(130, player.Frames);
        Assert.Equal("frame 100: the recorded result (score=12) did not come", player.Missing_Result());

        var other = new ReplayPlayer(file);
        other.Result([new("score", "13")]);
        Assert.Contains("replayed score=13; recorded at frame 100: score=12", other.Result_Fault);
    }

    [Fact]
    public void Recording_a_frame_allocates_nothing()
    {
        using var folder = new TempFolder();
        using var recorder = new ReplayRecorder(folder.File("run.hrp"), new ReplayHeader { Game_Version = "test" });
        void Frame(int f)
        {
            recorder.Key(KeyCode.Space, f % 2 == 0);
            recorder.Mouse(new Vector2(f, f), Vector2.One, 0f);
            recorder.Finger(0, new Vector2(f, 1), true);
            recorder.BeginStep(1f / 60f + f * 1e-5f);
            recorder.EndStep();
        }
        for (int f = 0; f < 200; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
