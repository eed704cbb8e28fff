namespace Holdout.Tests;

/// <summary>
/// Battles recorded in a real window, whose frames take what they take, play back headless without drifting:
/// the logic sees only the frame times it is fed. The stage boss, the raid boss and survival, side by side.
/// </summary>
public class WindowReplayDriftTests
{
    [Fact]
    public async Task Boss_raid_and_survival_battles_recorded_in_the_window_replay_headless_without_drift()
    {
        using var profile = BossBattleTests.Prepared_Profile(level: 30, drone: true);
        var modes = new[] { "stage:10", "boss", "survival" };
        var results = await Task.WhenAll(modes.Select(mode => Task.Run(() => Record_And_Replay(profile, mode))));
        foreach (var (mode, replay) in modes.Zip(results))
        {
            Assert.True(replay.ExitCode == 0, $"{mode}: {replay.StandardError}");
            Assert.DoesNotContain("drifted", replay.StandardError);
        }
    }

    static GameProcess.Result Record_And_Replay(TempFolder profile, string mode)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(profile.Path)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        string path = folder.File("window.hrp");
        var record = GameProcess.Run(new[]
        {
            "--start", mode, "--seed", "8", "--autoplay", "--frames", "1200", "--record", path, "--data-dir", data,
        }, window: true, timeout: TimeSpan.FromMinutes(3));
        Assert.True(record.ExitCode == 0, $"{mode}: {record.StandardError}");
        return GameProcess.Run(new[] { "--replay", path, "--headless" }, timeout: TimeSpan.FromMinutes(2));
    }
}
