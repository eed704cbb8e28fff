/*
 * Runs the engine loop without a window and checks what ends it and what its hooks can do. Run
 * drives the frames until MaxFrames is reached or Application.Quit is called, and its result is
 * the exit code. Small Behaviour components placed in the world before Run act as probes from
 * inside the frame.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Hosting;

public class HeadlessHostTests : EngineTest
{
    [Fact]
    public void Runs_fixed_steps_until_the_frame_limit_and_calls_the_hooks_each_frame()
    {
        using var host = new HeadlessHost { MaxFrames = 120 };
        var before = new List<int>();
        var after = new List<int>();
        host.BeforeFrame = before.Add;
        host.AfterFrame = after.Add;

        Assert.Equal(0, host.Run());

        Assert.Equal(120, host.FramesRun);
        Assert.Equal(Enumerable.Range(1, 120), before);
        Assert.Equal(before, after);
        // 120 fixed steps of 1/60 s make 2 s, however long the run really takes.
        Assert.Equal(2f, Time.unscaledTime, 3);
        Assert.True(Application.isHeadless);
    }

    sealed class Quitter : Behaviour
    {
        protected internal override void Update()
        {
            // The quitting frame is still completed and counted, so FramesRun is 10 and not 9.
            // With no MaxFrames set, this call is what ends the loop.
            if (Time.frameCount == 10) Application.Quit(3);
        }
    }

    [Fact]
    public void A_quit_request_ends_the_loop_after_that_frame_with_its_exit_code()
    {
        new GameObject("quitter").AddComponent<Quitter>();
        using var host = new HeadlessHost();
        Assert.Equal(3, host.Run());
        Assert.Equal(10, host.FramesRun);
    }

    [Fact]
    public void Scripted_input_fed_before_a_frame_is_seen_by_that_frame()
    {
        var seen = new List<bool>();
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        watcher.Seen = seen;
        using var host = new HeadlessHost { MaxFrames = 3 };
        // Space is down only in frame 2, so GetKeyDown gives false, true, false.
        host.BeforeFrame = frame => Input.Feed.Key(KeyCode.Space, frame == 2);
        host.Run();
        Assert.Equal(new[] { false, true, false }, seen);
    }

    sealed class KeyWatcher : Behaviour
    {
        public List<bool> Seen = new();
        protected internal override void Update() => Seen.Add(Input.GetKeyDown(KeyCode.Space));
    }

    [Fact]
    public void The_virtual_screen_has_the_size_it_was_given()
    {
        using var host = new HeadlessHost(1920, 1080);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
    }
}
