namespace Holdout.Tests;

/// <summary>"Record battles": each battle kept in the data folder, the newest ten and those a record came from.</summary>
public class BattleRecordingTests
{
    [Fact]
    public void A_recorded_battle_is_kept_in_the_replays_folder_verifies_and_old_ones_are_trimmed_to_ten_and_the_records()
    {
        using var data = new TempFolder();
        var boot = GameProcess.Run(new[] { "--headless", "--frames", "30", "--data-dir", data.Path });
        Assert.True(boot.ExitCode == 0, boot.StandardError);
        // Twelve older recordings; one of them is the survival best's replay.
        string replays = data.File("replays");
        Directory.CreateDirectory(replays);
        for (int n = 0; n < 12; n++)
            File.WriteAllText(Path.Combine(replays, $"battle-2001010{n / 10}-0000{n % 10}0-000.hrp"), "old");
        const string survival = "battle-20010100-000000-000.hrp";
        StoreWriter.Set(data.File("holdout.db"), ("Option_Record_Battles", "True"), ("Replay_Survival_Best", survival));

        var run = GameProcess.Run(new[] { "--headless", "--start", "stage:1", "--seed", "4", "--autoplay", "--data-dir", data.Path });
        Assert.True(run.ExitCode == 0, run.StandardError);

        var files = Directory.GetFiles(replays).Select(Path.GetFileName).Order().ToList();
        string recorded = Assert.Single(files, f => f!.StartsWith("battle-2", StringComparison.Ordinal) && !f.StartsWith("battle-2001", StringComparison.Ordinal))!;
        // Ten besides the records' own (the survival best's, and this battle, which raised the leaderboard's score):
        // the oldest that no record points at went.
        Assert.Equal(12, files.Count);
        Assert.Contains(survival, files);
        Assert.DoesNotContain("battle-20010100-000010-000.hrp", files);
        Assert.Contains("battle-20010100-000020-000.hrp", files);

        // Clearing stage 1 opened stage 2: the leaderboard's score rose, and its record keeps this battle.
        var rows = StoreReader.ReadAll(data.File("holdout.db"));
        Assert.Equal(recorded, rows["Replay_Leaderboard_Best"].Value);
        Assert.Equal(survival, rows["Replay_Survival_Best"].Value);

        var verify = GameProcess.Run(new[] { "--verify", Path.Combine(replays, recorded) });
        Assert.True(verify.ExitCode == 0, verify.StandardError + verify.StandardOutput);
        Assert.Matches(@"verified: frame \d+: mode=stage stage=1 result=clear score=\d+ kills=5 head_shots=\d+", verify.StandardOutput);
    }
}

/// <summary>The benchmark recorded: the cost is reported, and the file is no battle to play back.</summary>
public class BenchRecordingTests
{
    [Fact]
    public void A_recorded_benchmark_reports_the_recording_cost_and_its_file_is_refused_for_playback()
    {
        using var folder = new TempFolder();
        string path = folder.File("bench.hrp");
        var bench = GameProcess.Run(new[] { "--bench", "--frames", "120", "--record", path });
        Assert.True(bench.ExitCode == 0, bench.StandardError);
        var summary = bench.StandardOutput.TrimEnd().Split('\n')[^1];
        var cost = System.Text.RegularExpressions.Regex.Match(summary, @"record_us_per_frame=([\d.]+) record_bytes_per_frame=([\d.]+)$");
        Assert.True(cost.Success, summary);
        // A figure to read, not a timed test: the machine's load decides it.
        Assert.True(double.Parse(cost.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, summary);

        var replay = GameProcess.Run(new[] { "--verify", path });
        Assert.Equal(2, replay.ExitCode);
        Assert.Contains("a benchmark's recording", replay.StandardError);
    }
}
