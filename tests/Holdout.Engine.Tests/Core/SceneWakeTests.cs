using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Core;

public class SceneWakeTests : EngineTest
{
    sealed class Toggler : Behaviour
    {
        public GameObject? Other;
        protected internal override void Awake()
        {
            Other!.SetActive(false);
            Other.SetActive(true);
        }
    }

    [Fact]
    public void An_awake_that_switches_other_objects_while_a_scene_wakes_does_not_break_the_wake()
    {
        var journal = new List<string>();
        SceneManager.Register("Toggling", _ =>
        {
            var other = new GameObject("Other");
            var a = other.AddComponent<Probe>();
            a.Journal = journal;
            a.Label = "other";
            new GameObject("First").AddComponent<Toggler>().Other = other;
            var late = new GameObject("Late").AddComponent<Probe>();
            late.Journal = journal;
            late.Label = "late";
        });

        SceneManager.LoadScene("Toggling");
        Step(3);

        Assert.Contains("other.Awake", journal);
        Assert.Contains("late.Awake", journal);
        Assert.Single(journal, "late.Awake");
    }
}
