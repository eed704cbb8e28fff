using System.Reflection;
using Holdout.Game.Content.Sound;
using Holdout.Game.Content.Sound.Synth;

namespace Holdout.Game.Tests.Content;

public sealed class SoundBankTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBankFixture bank;

    public SoundBankTests(SoundBankFixture bank) => this.bank = bank;

    public static IEnumerable<object[]> NamedNumbers() =>
        typeof(SoundNumbers).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name != nameof(SoundNumbers.Count))
            .Select(f => new object[] { f.Name, (int)f.GetRawConstantValue()! });

    [Fact]
    public void The_bank_holds_a_clip_for_every_index_up_to_the_count()
    {
        Assert.Equal(SoundNumbers.Count, bank.Clips.Length);
        Assert.True(bank.Clips.Length >= 73);
        Assert.All(bank.Clips, clip =>
        {
            Assert.NotNull(clip);
            Assert.Equal(AudioFormat.SampleRate, clip.SampleRate);
            Assert.NotEmpty(clip.Samples);
        });
    }

    [Theory]
    [MemberData(nameof(NamedNumbers))]
    public void Every_named_sound_number_indexes_a_clip(string name, int number)
    {
        Assert.InRange(number, 0, bank.Clips.Length - 1);
        Assert.NotNull(bank.Clips[number]);
        Assert.False(string.IsNullOrEmpty(bank.Clips[number].Name), name);
    }

    [Fact]
    public void No_clip_is_silent_clips_or_holds_an_invalid_sample()
    {
        Assert.All(bank.Clips, clip =>
        {
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s), clip.Name));
            Assert.True(SampleOps.Peak(clip.Samples) <= 0.99f, clip.Name + " clips");
            Assert.True(SampleOps.Rms(clip.Samples) > 0.02f, clip.Name + " is nearly silent");
        });
    }

    [Fact]
    public void One_shots_start_and_end_at_rest_so_they_do_not_click()
    {
        foreach (var (clip, i) in bank.Clips.Select((c, i) => (c, i)))
        {
            if (SoundNumbers.Loops.Contains(i)) continue;
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, clip.Name + " starts with a jump");
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, clip.Name + " is cut off");
        }
    }

    [Theory]
    [InlineData(SoundNumbers.MENU_MUSIC)]
    [InlineData(SoundNumbers.BATTLE_MUSIC)]
    [InlineData(SoundNumbers.MINIGUN_SPIN)]
    [InlineData(SoundNumbers.LASER_BEAM)]
    [InlineData(SoundNumbers.HEARTBEAT)]
    public void Loops_join_end_to_start_no_harder_than_most_steps_inside_them(int number)
    {
        var s = bank.Clips[number].Samples;
        Assert.True(LoopSeam.Step(s) <= LoopSeam.InnerStep(s, 0.9), $"{bank.Clips[number].Name}: seam {LoopSeam.Step(s)} vs {LoopSeam.InnerStep(s, 0.9)}");
        Assert.True(MathF.Abs(SampleOps.Mean(s)) < 1e-3f, "a loop with an offset thumps when it starts");
    }

    [Fact]
    public void Every_loop_is_marked_as_one_and_the_music_loops_last_long_enough()
    {
        Assert.Contains(SoundNumbers.MENU_MUSIC, SoundNumbers.Loops);
        Assert.Contains(SoundNumbers.BATTLE_MUSIC, SoundNumbers.Loops);
        Assert.InRange(bank.Clips[SoundNumbers.MENU_MUSIC].Length, 20f, 40f);
        Assert.InRange(bank.Clips[SoundNumbers.BATTLE_MUSIC].Length, 10f, 40f);
    }

    [Fact]
    public void The_same_seed_builds_the_same_bank_and_another_seed_changes_the_noise()
    {
        var again = SoundBank.Build();
        for (int i = 0; i < again.Length; i++) Assert.Equal(bank.Clips[i].Samples, again[i].Samples);

        var other = SoundBank.Build(SoundBank.DefaultSeed + 1);
        Assert.NotEqual(bank.Clips[SoundNumbers.EXPLOSION].Samples, other[SoundNumbers.EXPLOSION].Samples);
    }

    [Fact]
    public void Each_firing_kind_has_a_shot_of_its_own()
    {
        string[] kinds = { "PISTOL", "REVOLVER", "SMG", "RIFLE", "PUMPSHOTGUN", "AUTOSHOTGUN", "MINIGUN", "ROCKET", "LAUNCHER", "LASER", "DRONE", "SNIPER", "GRENADE" };
        var shots = kinds.Select(SoundNumbers.Shot_For).ToArray();
        Assert.Equal(kinds.Length, shots.Distinct().Count());
        Assert.Equal(kinds.Length, shots.Select(n => bank.Clips[n].Samples).Distinct(new SamplesComparer()).Count());
        Assert.Equal(SoundNumbers.SHOT_PISTOL, SoundNumbers.Shot_For("NO_SUCH_KIND"));
    }

    [Theory]
    [InlineData("PUMPSHOTGUN", SoundNumbers.RELOAD_PUMP)]
    [InlineData("REVOLVER", SoundNumbers.RELOAD_REVOLVER)]
    [InlineData("THUMPER", SoundNumbers.RELOAD_THUMPER)]
    [InlineData("ROCKET", SoundNumbers.RELOAD_ROCKET)]
    [InlineData("LASER", SoundNumbers.RELOAD_CELL)]
    [InlineData("", SoundNumbers.RELOAD_MAGAZINE)]
    [InlineData("MAGAZINE", SoundNumbers.RELOAD_MAGAZINE)]
    public void Reload_kinds_map_to_their_reload(string kind, int expected) =>
        Assert.Equal(expected, SoundNumbers.Reload_For(kind));

    private sealed class SamplesComparer : IEqualityComparer<float[]>
    {
        public bool Equals(float[]? a, float[]? b) => a!.AsSpan().SequenceEqual(b);
        public int GetHashCode(float[] s) => s.Length;
    }
}
