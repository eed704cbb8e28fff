using System.Globalization;

namespace Holdout.Tests;

/// <summary>
/// A battle is a function of its seed, the profile, the input and the frame times: the same seeded autoplayed
/// battle, played twice from copies of one profile, gives the same state second by second (the trace covers
/// the player, every zombie and its ragdoll, the drone, its bullets and the position of the random stream).
/// </summary>
public class DeterminismTests
{
    [Theory]
    [InlineData("stage:1", 1500, null)]
    [InlineData("stage:10", 2400, null)]
    [InlineData("boss", 2400, null)]
    // Into the third wave.
    [InlineData("survival", 4600, null)]
    // Frame times from 1/120 s to 1/20 s, as a window's vary: up to three physics steps in one frame.
    [InlineData("stage:10", 2400, 11)]
    public async Task The_same_seed_plays_the_same_battle_twice(string start, int frames, int? varySteps)
    {
        using var profile = BossBattleTests.Prepared_Profile(level: 30, drone: true);
        using var first = Copy(profile);
        using var second = Copy(profile);
        // The two runs play side by side, as two processes competing for the machine would.
        var runs = await Task.WhenAll(new[] { first, second }.Select(data => Task.Run(() => Play(data, start, frames, varySteps))));
        var (a, b) = (runs[0], runs[1]);

        // Long enough to have killed and felled zombies, whose ragdolls fall under the physics.
        Assert.True(a.Count > frames / 60 / 2, $"{a.Count} seconds of battle traced");
        Assert.Contains(a, line => !line.Contains(" score=0 ", StringComparison.Ordinal));
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            Assert.True(a[i] == b[i], $"second {i} of the trace differs:\n{Cut(a[i])}\n{Cut(b[i])}");
        Assert.Equal(a.Count, b.Count);
    }

    static TempFolder Copy(TempFolder profile)
    {
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(profile.Path))
            File.Copy(file, copy.File(Path.GetFileName(file)));
        return copy;
    }

    /// <summary>The trace's line at the start of each second of game time.</summary>
    static List<string> Play(TempFolder data, string start, int frames, int? varySteps)
    {
        var trace = data.File("state.trace");
        var args = new List<string>
        {
            "--start", start, "--autoplay", "--headless", "--seed", "5", "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--data-dir", data.Path, "--trace-state", trace,
        };
        if (varySteps is { } seed) args.AddRange(["--vary-steps", seed.ToString(CultureInfo.InvariantCulture)]);
        var run = GameProcess.Run(args, timeout: TimeSpan.FromMinutes(3));
        Assert.True(run.ExitCode == 0, run.StandardError);

        var seconds = new List<string>();
        int last = -1;
        foreach (var line in File.ReadLines(trace))
        {
            int second = (int)Time_Of(line);
            if (second == last) continue;
            last = second;
            seconds.Add(line);
        }
        return seconds;
    }

    static float Time_Of(string line)
    {
        int at = line.IndexOf(" t=", StringComparison.Ordinal) + 3;
        int end = line.IndexOf(' ', at);
        return float.Parse(line[at..end], CultureInfo.InvariantCulture);
    }

    static string Cut(string line) => line.Length > 600 ? line[..600] + " …" : line;
}
