using Holdout.Engine.Audio;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Core;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Content;

public sealed class SoundManagerPrefabTests : GameTest
{
    readonly Func<AudioClip[]> original = SoundManagerPrefab.Clip_Source;

    public override void Dispose()
    {
        SoundManagerPrefab.Clip_Source = original;
        base.Dispose();
    }

    static AudioClip[] Clips(string name) => new[] { new AudioClip(name, new float[10], 44100) };

    static AudioClip[] Built() => SoundManagerPrefab.Build().GetComponent<SoundManager>()!.Audio_Clip;

    [Fact]
    public void Clips_started_early_are_made_once_and_shared_by_every_manager()
    {
        int made = 0;
        var clips = Clips("early");
        SoundManagerPrefab.Clip_Source = () => { Interlocked.Increment(ref made); return clips; };

        SoundManagerPrefab.Build_Clips_Early();
        SoundManagerPrefab.Build_Clips_Early();

        Assert.Same(clips, Built());
        Assert.Same(clips, Built());
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_source_set_after_an_early_start_is_the_one_a_manager_gets()
    {
        using var release = new ManualResetEventSlim();
        SoundManagerPrefab.Clip_Source = () => { release.Wait(); return Clips("old"); };
        SoundManagerPrefab.Build_Clips_Early();

        var fresh = Clips("new");
        SoundManagerPrefab.Clip_Source = () => fresh;
        release.Set();

        Assert.Same(fresh, Built());
    }

    [Fact]
    public void A_failed_early_build_surfaces_its_own_error_when_a_manager_needs_the_clips()
    {
        SoundManagerPrefab.Clip_Source = () => throw new InvalidOperationException("Sound 3 has no recipe");
        SoundManagerPrefab.Build_Clips_Early();

        var error = Assert.Throws<InvalidOperationException>(() => Built());
        Assert.Equal("Sound 3 has no recipe", error.Message);
    }
}
