using Holdout.Engine.Animation;

namespace Holdout.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Name_hashes_are_stable_and_tell_names_apart()
    {
        Assert.Equal(unchecked((int)2166136261), Animator.StringToHash(""));
        Assert.Equal(Animator.StringToHash("Attack"), Animator.StringToHash("Attack"));
        var names = new[] { "Idle", "Walk", "Run", "Attack", "Die", "Hit", "Speed", "attack" };
        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }
}
