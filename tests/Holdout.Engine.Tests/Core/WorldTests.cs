using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class WorldTests : EngineTest
{
    sealed class PauseWatcher : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnApplicationPause(bool paused) => Calls.Add($"pause {paused}");
        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");
    }

    [Fact]
    public void Pause_and_focus_reach_live_behaviours_only()
    {
        var live = new GameObject("live").AddComponent<PauseWatcher>();
        var off = new GameObject("off").AddComponent<PauseWatcher>();
        off.gameObject.SetActive(false);

        World.BroadcastApplicationPause(true);
        World.BroadcastApplicationFocus(false);

        Assert.Equal(new[] { "pause True", "focus False" }, live.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void Destroyed_behaviours_leave_the_frame_list()
    {
        var objects = Enumerable.Range(0, 300).Select(i => new GameObject($"o{i}")).ToList();
        foreach (var o in objects) o.AddComponent<Probe>();
        Step();
        Assert.Equal(300, World.LiveBehaviourCount);

        foreach (var o in objects.Take(299)) EngineObject.Destroy(o);
        Step(2);
        Assert.Equal(1, World.LiveBehaviourCount);
        var last = objects[^1].GetComponent<Probe>()!;
        last.Journal.Clear();
        Step();
        Assert.Equal(new[] { "Update", "LateUpdate" }, last.Journal);
    }

    [Fact]
    public void Reset_empties_the_world_and_persistent_objects_too()
    {
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        new GameObject("plain").AddComponent<Probe>();
        Time.timeScale = 0.1f;
        Step(5);

        World.Reset();

        Assert.False(EngineObject.IsAlive(keeper));
        Assert.Empty(World.Roots());
        Assert.Equal(0, World.LiveBehaviourCount);
        Assert.Equal((0, 1f), (Time.frameCount, Time.timeScale));
    }
}
