using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Holdout.Tests;

/// <summary>Recording a battle, playing it back and proving its result, as the game's own process.</summary>
public class ReplayTests : IClassFixture<ReplayTests.Recording>
{
    /// <summary>One headless, seeded, autoplayed stage 1 recorded once for the tests that read it.</summary>
    public sealed class Recording : IDisposable
    {
        public readonly TempFolder Folder = new();
        public readonly byte[] Bytes;
        public readonly string Path;

        public Recording()
        {
            Path = Folder.File("stage1.hrp");
            var run = GameProcess.Run(new[]
            {
                "--headless", "--start", "stage:1", "--seed", "3", "--autoplay", "--record", Path, "--data-dir", Folder.File("data"),
            });
            if (run.ExitCode != 0) throw new InvalidOperationException("the recorded run failed: " + run.StandardError);
            Bytes = File.ReadAllBytes(Path);
        }

        public void Dispose() => Folder.Dispose();
    }

    readonly Recording recording;

    public ReplayTests(Recording recording) => this.recording = recording;

    /// <summary>A player's own save folder (XDG_DATA_HOME/holdout) with a store in it, to see that a playback leaves it be.</summary>
    sealed class PlayerHome : IDisposable
    {
        public readonly TempFolder Folder = new();
        public Dictionary<string, string> Environment => new() { ["XDG_DATA_HOME"] = Folder.Path };
        string Store => System.IO.Path.Combine(Folder.Path, "holdout", "holdout.db");

        public PlayerHome()
        {
            var boot = GameProcess.Run(new[] { "--headless", "--frames", "30" }, environment: Environment);
            if (boot.ExitCode != 0) throw new InvalidOperationException(boot.StandardError);
        }

        /// <summary>Every file of the folder with its hash.</summary>
        public string Fingerprint() => string.Join("\n", Directory.GetFiles(Folder.Path, "*", SearchOption.AllDirectories).Order()
            .Select(f => f + " " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))));

        public bool Has_Store => File.Exists(Store);

        public void Dispose() => Folder.Dispose();
    }

    static GameProcess.Result Run(PlayerHome home, params string[] args) => GameProcess.Run(args, environment: home.Environment);

    [Fact]
    public void A_recorded_battle_replays_and_verifies_with_the_same_result_and_leaves_the_players_store_untouched()
    {
        Assert.InRange(recording.Bytes.Length, 1000, 200_000);
        using var home = new PlayerHome();
        Assert.True(home.Has_Store);
        string before = home.Fingerprint();

        var verify = Run(home, "--verify", recording.Path);
        Assert.True(verify.ExitCode == 0, verify.StandardError);
        Assert.Matches(@"verified: frame \d+: mode=stage stage=1 result=clear score=\d+ kills=5 head_shots=\d+", verify.StandardOutput);
        Assert.Contains("verify: reproduced 1 result(s)", verify.StandardOutput);

        var replay = Run(home, "--replay", recording.Path, "--headless");
        Assert.True(replay.ExitCode == 0, replay.StandardError);
        Assert.Equal("", replay.StandardError);
        Assert.Equal(before, home.Fingerprint());
    }

    [Fact]
    public void A_recording_carries_neither_the_device_id_nor_the_user_id_taken_from_it()
    {
        string device = File.ReadAllText(recording.Folder.File("data/device_id")).Trim();
        Assert.True(device.Length >= 12, device);
        string text = System.Text.Encoding.UTF8.GetString(recording.Bytes);
        Assert.DoesNotContain(device, text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(device[..12], text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_replay_with_one_input_changed_drifts_at_that_frame_and_the_verify_says_so()
    {
        var edited = new ReplayBytes(recording.Bytes);
        int changed = edited.Move_Mouse_X(1400, 150f);
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("edited.hrp"), edited.ToArray());
        using var home = new PlayerHome();
        string before = home.Fingerprint();

        foreach (var option in new[] { "--verify", "--replay" })
        {
            var run = Run(home, option, folder.File("edited.hrp"), "--headless");
            Assert.True(run.ExitCode == 1, $"changed {changed}: {run.StandardOutput} {run.StandardError}");
            var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            var drift = Regex.Match(line, @"drifted at frame (\d+) of \d+");
            Assert.True(drift.Success, line);
            Assert.Equal(changed, int.Parse(drift.Groups[1].Value));
        }
        Assert.Equal(before, home.Fingerprint());
    }

    public static TheoryData<string, string> Bad_Files => new()
    {
        { "damaged", "a record is damaged (its checksum does not match)" },
        { "truncated", "the file is cut short" },
        { "foreign", "not a Holdout replay file" },
        { "empty", "not a Holdout replay file" },
        { "oversized", "more than a replay can be" },
        { "other format", "replay format 9; this version of Holdout reads format 1" },
        { "other version", "recorded by Holdout 0.0.1-elsewhere; this is" },
        { "missing", "no such file" },
        { "huge length", "a record is longer than any record can be" },
        { "bad start", "the recording's choices cannot be played here: --start stagex1" },
    };

    byte[] Bad(string kind)
    {
        var bytes = (byte[])recording.Bytes.Clone();
        switch (kind)
        {
            case "damaged": bytes[bytes.Length / 2] ^= 0x5A; return bytes;
            case "truncated": return bytes[..(bytes.Length - 3)];
            case "foreign": return "\x89PNG\r\n\x1a\n this is a picture, not a replay"u8.ToArray();
            case "empty": return [];
            case "other format": bytes[8] = 9; return bytes;
            case "huge length":
                // The first frame after the header claims 2^28 bytes.
                var head = new ReplayBytes(bytes);
                int at = 10 + 1 + Varint_Size(head.Chunks[0].Payload.Length) + head.Chunks[0].Payload.Length + 4;
                return [.. bytes[..(at + 1)], 0x80, 0x80, 0x80, 0x01, .. bytes[(at + 2)..]];
            case "bad start":
                // A whole file (its CRCs right) whose header names a start that is none.
                var header = new ReplayBytes(bytes);
                var head0 = header.Chunks[0].Payload;
                int at0 = head0.AsSpan().IndexOf("stage:1"u8);
                "stagex1"u8.CopyTo(head0.AsSpan(at0));
                return header.ToArray();
            case "other version":
                var edited = new ReplayBytes(bytes);
                var payload = edited.Chunks[0].Payload;
                // The header starts with the version: its length, then its text.
                int length = payload[0];
                byte[] other = [.. new[] { (byte)"0.0.1-elsewhere".Length }, .. "0.0.1-elsewhere"u8.ToArray(), .. payload[(1 + length)..]];
                edited.Chunks[0] = edited.Chunks[0] with { Payload = other };
                return edited.ToArray();
            default: throw new ArgumentException(kind);
        }
    }

    static int Varint_Size(int n) => n < 0x80 ? 1 : n < 0x4000 ? 2 : n < 0x200000 ? 3 : 4;

    [Theory]
    [MemberData(nameof(Bad_Files))]
    public void A_damaged_cut_foreign_or_oversized_replay_is_refused_in_one_line_with_exit_code_2(string kind, string cause)
    {
        using var folder = new TempFolder();
        string path = folder.File("bad.hrp");
        if (kind == "oversized")
        {
            using var f = File.Create(path);
            f.Write(recording.Bytes);
            f.SetLength(65L * 1024 * 1024);
        }
        else if (kind != "missing")
        {
            File.WriteAllBytes(path, Bad(kind));
        }
        using var home = new PlayerHome();
        string before = home.Fingerprint();

        foreach (var option in new[] { "--verify", "--replay" })
        {
            var run = Run(home, option, path, "--headless");
            Assert.Equal(2, run.ExitCode);
            var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"holdout: replay {path}: ", line);
            Assert.Contains(cause, line);
            Assert.DoesNotContain("Exception", line);
        }
        Assert.Equal(before, home.Fingerprint());
    }

    [Fact]
    public void A_recording_cut_off_after_a_whole_frame_plays_to_its_end_but_proves_nothing()
    {
        // A run that stopped (a crash) leaves its frames up to the last one written, with no end record.
        var cut = new ReplayBytes(recording.Bytes);
        int keep = cut.Chunks.FindIndex(c => c.Kind == Holdout.Engine.Replay.ReplayFormat.Frame_Chunk) + 600;
        cut.Chunks.RemoveRange(keep, cut.Chunks.Count - keep);
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("cut.hrp"), cut.ToArray());
        using var home = new PlayerHome();

        var replay = Run(home, "--replay", folder.File("cut.hrp"), "--headless");
        Assert.True(replay.ExitCode == 0, replay.StandardError);
        Assert.Matches(@"the recording stops at frame \d+ \(the run ended there without closing it\)", replay.StandardError);

        var verify = Run(home, "--verify", folder.File("cut.hrp"));
        Assert.Equal(1, verify.ExitCode);
        Assert.Contains("the recording holds no result to prove", verify.StandardError);
    }

    [Theory]
    [InlineData("--seed", "4", "--seed 4 beside the recording made with --seed 3")]
    [InlineData("--start", "boss", "--start boss beside the recording made with --start stage:1")]
    [InlineData("--lang", "de", "--lang de beside the recording made with the profile's language")]
    [InlineData("--autoplay", null, "--autoplay with --replay: the recording is the input")]
    [InlineData("--record", "again.hrp", "--record with --replay: a playback is not recorded again")]
    [InlineData("--verify", "x.hrp", "--replay and --verify: one at a time")]
    public void Options_that_would_make_another_run_are_refused_with_a_playback(string option, string? value, string message)
    {
        var run = GameProcess.Run(value == null ? ["--replay", recording.Path, "--headless", option] : ["--replay", recording.Path, "--headless", option, value]);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StandardError);
    }

    [Fact]
    public void The_recordings_own_seed_and_start_and_a_data_folder_may_be_given_and_the_folder_is_left_alone()
    {
        using var folder = new TempFolder();
        var run = GameProcess.Run(["--verify", recording.Path, "--seed", "3", "--start", "stage:1", "--data-dir", folder.Path]);
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}

/// <summary>A battle recorded in a real window (its frames take what they take) and proved headless.</summary>
public class WindowReplayTests
{
    [Fact]
    public void A_battle_recorded_in_the_window_verifies_headless_with_the_same_result_score_and_kills()
    {
        using var folder = new TempFolder();
        string path = folder.File("window.hrp");
        var record = GameProcess.Run(new[]
        {
            "--start", "stage:1", "--seed", "11", "--autoplay", "--record", path, "--data-dir", folder.File("data"),
        }, window: true, timeout: TimeSpan.FromMinutes(4));
        Assert.True(record.ExitCode == 0, record.StandardError);
        var log = File.ReadAllText(Path.Combine(folder.File("data"), "logs", "holdout.log"));
        // What the recorded run itself reported at its battle's end.
        var shown = System.Text.RegularExpressions.Regex.Match(log, @"replay result: (mode=stage stage=1 result=clear score=\d+ kills=\d+ head_shots=\d+)");
        Assert.True(shown.Success, "the recorded run reported its result");

        var verify = GameProcess.Run(new[] { "--verify", path });
        Assert.True(verify.ExitCode == 0, verify.StandardError);
        Assert.Contains("kills=5 ", shown.Groups[1].Value);
        Assert.Matches(@"verified: frame \d+: " + shown.Groups[1].Value + "\n", verify.StandardOutput);
    }
}

/// <summary>A recording is written as the run goes: a run killed halfway leaves a file that plays to where it stopped.</summary>
public class KilledRecordingTests
{
    [Fact]
    public void A_run_killed_while_recording_leaves_every_frame_up_to_the_kill_and_the_file_plays_to_there()
    {
        using var folder = new TempFolder();
        string path = folder.File("killed.hrp");
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(GameProcess.AppFolder, "holdout.dll"), "--headless", "--start", "stage:1", "--seed", "2", "--autoplay",
                     "--record", path, "--data-dir", folder.File("data"),
                 })
            info.ArgumentList.Add(a);
        using (var process = System.Diagnostics.Process.Start(info)!)
        {
            var deadline = DateTime.UtcNow.AddMinutes(1);
            while (!(File.Exists(path) && new FileInfo(path).Length > 20_000) && DateTime.UtcNow < deadline && !process.HasExited)
                Thread.Sleep(20);
            Assert.False(process.HasExited, "the run was still going when it was killed");
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        var replay = GameProcess.Run(new[] { "--replay", path, "--headless" });
        // Killed between two writes, the file ends on a whole frame; killed within one, its last frame is cut.
        if (replay.ExitCode == 2)
        {
            Assert.Contains("the file is cut short", replay.StandardError);
            return;
        }
        Assert.True(replay.ExitCode == 0, replay.StandardError);
        var stop = System.Text.RegularExpressions.Regex.Match(replay.StandardError, @"the recording stops at frame (\d+) \(the run ended there without closing it\)");
        Assert.True(stop.Success, replay.StandardError);
        Assert.True(int.Parse(stop.Groups[1].Value) > 600, "most of what was recorded plays");
    }
}
