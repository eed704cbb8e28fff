using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class PrefabTests : EngineTest
{
    static readonly List<string> Journal = new();

    static GameObject BuildPanel()
    {
        var root = new GameObject("Panel", isUi: true);
        root.AddComponent<Probe>().Journal = Journal;
        var child = new GameObject("Close", isUi: true);
        child.transform.SetParent(root.transform, false);
        // Awake must not run before the child exists.
        Journal.Add(root.transform.childCount == 1 ? "built" : "half-built");
        return root;
    }

    public PrefabTests() => Journal.Clear();

    [Fact]
    public void Instantiate_from_a_path_builds_the_whole_object_before_waking_it()
    {
        Prefabs.Register("0_MainMenu_Prefab/MISSION_UI_Panel", BuildPanel);
        var canvas = new GameObject("Canvas", isUi: true);

        var panel = Prefabs.Instantiate("0_MainMenu_Prefab/MISSION_UI_Panel", canvas.transform);

        Assert.Equal(new[] { "built", "Awake", "OnEnable" }, Journal);
        Assert.Same(canvas.transform, panel.transform.parent);
        Assert.Equal("0_MainMenu_Prefab/MISSION_UI_Panel", panel.PrefabPath);
        Assert.NotNull(panel.transform.Find("Close"));
    }

    [Fact]
    public void Instantiate_of_a_built_object_makes_a_fresh_copy_from_its_path()
    {
        Prefabs.Register("p/Panel", BuildPanel);
        var first = Prefabs.Instantiate("p/Panel");
        var second = EngineObject.Instantiate(first);
        Assert.NotSame(first, second);
        Assert.Equal("p/Panel", second.PrefabPath);
    }

    [Fact]
    public void Missing_paths_and_objects_not_built_from_a_template_are_errors()
    {
        Assert.Throws<KeyNotFoundException>(() => Prefabs.Instantiate("nowhere/Nothing"));
        Assert.Throws<NotSupportedException>(() => EngineObject.Instantiate(new GameObject("loose")));
    }

    [Fact]
    public void Switching_live_objects_on_or_off_while_a_template_is_built_takes_effect_at_once()
    {
        var running = new GameObject("Running");
        var runningProbe = running.AddComponent<Probe>();
        var sleeping = new GameObject("Sleeping");
        sleeping.SetActive(false);
        var sleepingProbe = sleeping.AddComponent<Probe>();
        Prefabs.Register("p/Switcher", () =>
        {
            running.SetActive(false);
            sleeping.SetActive(true);
            return new GameObject("Switcher");
        });
        Step();
        runningProbe.Journal.Clear();

        Prefabs.Instantiate("p/Switcher");
        Step();

        Assert.Equal(new[] { "OnDisable" }, runningProbe.Journal);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, sleepingProbe.Journal);
    }
}
