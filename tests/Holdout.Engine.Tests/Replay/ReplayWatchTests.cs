using Holdout.Engine.Hosting;
using Holdout.Engine.Replay;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Replay;

/// <summary>Watching in the window: the window's keys set how many recorded frames each drawing plays.</summary>
public class ReplayWatchTests : EngineTest
{
    sealed class KeyHost : GameHost
    {
        public KeyCode Pressed;
        public override bool DeviceKeyPressed(KeyCode key) => key == Pressed;
        protected override void ApplyScreenModes() { }
        protected override bool CloseRequested() => false;
        protected override void PollInput() { }
        protected override float NextFrameSeconds() => 1f / 60f;
        protected override void PumpAudio() { }
        protected override void Draw() { }
    }

    [Fact]
    public void Pause_half_double_quadruple_skip_and_escape_pace_the_playback()
    {
        using var host = new KeyHost();
        var watch = new ReplayWatch(host);
        int changes = 0;
        watch.Changed += () => changes++;
        List<int> Steps(KeyCode key, int frames)
        {
            var steps = new List<int>();
            for (int i = 0; i < frames; i++)
            {
                host.Pressed = i == 0 ? key : KeyCode.None;
                steps.Add(watch.Steps_This_Frame());
            }
            return steps;
        }

        Assert.Equal([1, 1, 1], Steps(KeyCode.None, 3));
        Assert.Equal([0, 0, 0], Steps(KeyCode.Space, 3));
        Assert.True(watch.Paused);
        Assert.Equal([1, 1], Steps(KeyCode.Space, 2));
        Assert.Equal([0, 1, 0, 1], Steps(KeyCode.S, 4));
        Assert.Equal(0.5f, watch.Speed);
        Assert.Equal([2, 2], Steps(KeyCode.Alpha2, 2));
        Assert.Equal([4, 4], Steps(KeyCode.Alpha4, 2));
        Assert.Equal([ReplayWatch.Skip_Frames, 4], Steps(KeyCode.RightArrow, 2));
        // A speed key while paused plays again at that speed.
        Steps(KeyCode.Space, 1);
        Assert.Equal([1, 1], Steps(KeyCode.Alpha1, 2));
        Assert.Equal(7, changes);

        Assert.False(Application.QuitRequested);
        Assert.Equal([0], Steps(KeyCode.Escape, 1));
        Assert.True(Application.QuitRequested);
    }
}
