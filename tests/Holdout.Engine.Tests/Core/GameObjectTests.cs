using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class GameObjectTests : EngineTest
{
    [Fact]
    public void Find_skips_objects_under_an_inactive_parent_and_finds_them_again_when_it_is_activated()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);

        Assert.Same(child, GameObject.Find("Child"));
        parent.SetActive(false);
        Assert.Null(GameObject.Find("Child"));
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        Assert.Same(child, GameObject.Find("Child"));
    }

    [Fact]
    public void Find_with_tag_returns_the_first_active_tagged_object()
    {
        var hidden = new GameObject("a") { tag = "Player" };
        hidden.SetActive(false);
        var shown = new GameObject("b") { tag = "Player" };
        Assert.Same(shown, GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.FindWithTag("Enemy"));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        var journal = new List<string>();
        child.AddComponent<Probe>().Journal = journal;

        EngineObject.Destroy(parent);
        Assert.True(EngineObject.IsAlive(parent));
        Assert.Same(parent, GameObject.Find("Parent"));

        Step();
        Assert.False(EngineObject.IsAlive(parent));
        Assert.False(EngineObject.IsAlive(child));
        Assert.Null(GameObject.Find("Child"));
        Assert.Contains("OnDestroy", journal);
        Assert.Empty(SceneManager.activeScene.rootObjects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_scaled_time()
    {
        var go = new GameObject("Shell");
        EngineObject.Destroy(go, 0.5f);

        Step(29);
        Assert.True(EngineObject.IsAlive(go));
        Time.timeScale = 0f;
        Step(60);
        Assert.True(EngineObject.IsAlive(go));
        Time.timeScale = 1f;
        Step(2);
        Assert.False(EngineObject.IsAlive(go));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var go = new GameObject("Holder");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        Step();
        Assert.True(EngineObject.IsAlive(go));
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void Components_are_found_on_children_and_parents_and_inactive_ones_only_on_request()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.transform.SetParent(root.transform, false);
        leaf.transform.SetParent(mid.transform, false);
        var probe = leaf.AddComponent<Probe>();

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, leaf.GetComponentInParent<Probe>());
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Single(World.FindAll<Probe>(includeInactive: true));
        Assert.Empty(World.FindAll<Probe>());
    }

    [Fact]
    public void A_second_transform_cannot_be_added()
    {
        var go = new GameObject("x");
        Assert.Throws<InvalidOperationException>(() => go.AddComponent(new Transform()));
    }
}
