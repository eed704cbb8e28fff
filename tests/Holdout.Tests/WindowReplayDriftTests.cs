namespace Holdout.Tests;

/// <summary>
/// Battles recorded in a real window, whose frames take what they take, play back headless without drifting:
/// the logic sees only the frame times it is fed, and the sound, mixed at the game's time, comes out the same to
/// the sample. The stage boss, the raid boss and survival, side by side.
/// </summary>
public class WindowReplayDriftTests
{
    [Fact]
    public async Task Boss_raid_and_survival_battles_recorded_in_the_window_replay_headless_without_drift_and_sound_the_same()
    {
        using var profile = BossBattleTests.Prepared_Profile(level: 30, drone: true);
        var modes = new[] { "stage:10", "boss", "survival" };
        var results = await Task.WhenAll(modes.Select(mode => Task.Run(() => Record_And_Replay(profile, mode))));
        foreach (var (mode, (replay, recordedCues, replayedCues)) in modes.Zip(results))
        {
            Assert.True(replay.ExitCode == 0, $"{mode}: {replay.StandardError}");
            Assert.DoesNotContain("drifted", replay.StandardError);
            Assert.True(recordedCues.Length > 10, $"{mode}: {recordedCues.Length} sounds recorded");
            Assert.Equal(recordedCues, replayedCues);
        }
    }

    static (GameProcess.Result Replay, string[] RecordedCues, string[] ReplayedCues) Record_And_Replay(TempFolder profile, string mode)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        foreach (var file in Directory.GetFiles(profile.Path)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        string path = folder.File("window.hrp");
        var record = GameProcess.Run(new[]
        {
            "--start", mode, "--seed", "8", "--autoplay", "--frames", "1200", "--record", path, "--data-dir", data,
            "--audio-out", folder.File("window.wav"),
        }, window: true, timeout: TimeSpan.FromMinutes(3));
        Assert.True(record.ExitCode == 0, $"{mode}: {record.StandardError}");
        var replay = GameProcess.Run(new[] { "--replay", path, "--headless", "--audio-out", folder.File("replay.wav") },
            timeout: TimeSpan.FromMinutes(2));
        // Each sound's clip and the sample it starts at.
        return (replay, File.ReadAllLines(folder.File("window.cues.tsv")), File.ReadAllLines(folder.File("replay.cues.tsv")));
    }
}
