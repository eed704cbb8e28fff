using System.Globalization;
using System.Reflection;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Platform;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout;

/// <summary>Recording a run (--record) and playing one back (--replay, --verify).</summary>
public static partial class Program
{
    /// <summary>Exit code of a replay that drifted or a verify whose result was not reproduced.</summary>
    public const int Not_Reproduced_Exit_Code = 1;

    /// <summary>The build that plays: a replay from any other is refused, since its logic may differ.</summary>
    public static string Game_Version { get; } =
        typeof(GAMEPLAY_Script).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GAMEPLAY_Script).Assembly.GetName().Version?.ToString() ?? "0";

    static ReplayRecorder? s_Recorder;
    static ReplayPlayer? s_Player;

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// --replay and --verify: the file is read and checked first (one line and exit code 2 when it cannot be
    /// played), then the run starts in a scratch folder holding the recorded profile, never the player's own.
    /// </summary>
    static int Play_Back(CommandLine line)
    {
        string path = line.Replay ?? line.Verify!;
        ReplayFile file;
        try
        {
            file = ReplayFile.Load(path);
        }
        catch (ReplayFormatException e)
        {
            FileLog.Console_Line($"holdout: replay {path}: {e.Message}");
            return 2;
        }
        if (file.Header.Option("bench") == "1")
        {
            FileLog.Console_Line($"holdout: replay {path}: a benchmark's recording measures what recording costs; the benchmark's battle is set up in code and cannot be played back");
            return 2;
        }
        if (file.Header.Game_Version != Game_Version)
        {
            FileLog.Console_Line($"holdout: replay {path}: recorded by Holdout {file.Header.Game_Version}; this is {Game_Version}, which may play it differently");
            return 2;
        }
        string scratch = Path.Combine(Path.GetTempPath(), "holdout-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            try
            {
                line.Use_Replay_Header(file.Header, scratch);
            }
            catch (FormatException e)
            {
                FileLog.Console_Line($"holdout: replay {path}: the recording's choices cannot be played here: {e.Message}");
                return 2;
            }
            try
            {
                Write_Profile(Path.Combine(scratch, DataFolder.Store_File), file.Header.Profile);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FileLog.Console_Line($"holdout: replay {path}: the recorded profile cannot be set up: {e.Message}");
                return 1;
            }
            s_Player = new ReplayPlayer(file) { State = new BattleStateChecksum() };
            // A battle's recording begins at the battle's start: the boot and the load before it run without input.
            if (file.Header.Option("scope") == BattleReplay.Battle_Scope) ReplaySession.Pending = s_Player;
            else ReplaySession.Player = s_Player;
            int code = Boot(line);
            return code != 0 ? code : Playback_Verdict(line, path, s_Player);
        }
        finally
        {
            ReplaySession.Clear();
            try { Directory.Delete(scratch, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The recorded profile as a fresh store file.</summary>
    static void Write_Profile(string path, IReadOnlyList<KeyValuePair<string, StoredValue>> rows)
    {
        using var store = KeyValueStore.Open(path);
        foreach (var (key, value) in rows)
        {
            switch (value.Kind)
            {
                case StoredKind.Int: store.SetInt(key, value.Int); break;
                case StoredKind.Float: store.SetFloat(key, value.Float); break;
                default: store.SetString(key, value.String); break;
            }
        }
        if (!store.Save()) throw new IOException($"the replay's profile cannot be written to {path}: {store.FaultMessage}");
    }

    /// <summary>What the playback showed, in one line; the exit code says whether it was the recorded run.</summary>
    static int Playback_Verdict(CommandLine line, string path, ReplayPlayer player)
    {
        var file = player.File;
        if (player.Drift_Frame > 0)
        {
            FileLog.Console_Line($"holdout: replay {path}: drifted at frame {player.Drift_Frame} of {file.Frame_Count}: " +
                                 "the game's state differs from the recording there");
            return Not_Reproduced_Exit_Code;
        }
        if ((player.Result_Fault ?? (player.Finished ? player.Missing_Result() : null)) is { } fault)
        {
            FileLog.Console_Line($"holdout: replay {path}: the result differs: {fault}");
            return Not_Reproduced_Exit_Code;
        }
        if (line.Verify == null)
        {
            if (player.Finished && !file.Complete)
                FileLog.Console_Line($"holdout: replay {path}: the recording stops at frame {file.Frame_Count} (the run ended there without closing it)");
            return 0;
        }
        if (!player.Finished)
        {
            FileLog.Console_Line($"holdout: verify {path}: stopped at frame {player.Frames} of {file.Frame_Count}");
            return Not_Reproduced_Exit_Code;
        }
        if (file.Results.Count == 0)
        {
            FileLog.Console_Line($"holdout: verify {path}: the recording holds no result to prove ({file.Frame_Count} frames played alike)");
            return Not_Reproduced_Exit_Code;
        }
        foreach (var result in player.Results)
            Console.WriteLine($"verified: frame {result.Frame}: {result.Describe()}");
        double speed = player.Wall_Seconds > 0 ? player.Seconds / player.Wall_Seconds : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"verify: reproduced {file.Results.Count} result(s) over {file.Frame_Count} frames ({player.Seconds:0.0} s of play in {player.Wall_Seconds:0.00} s, {speed:0}x real time)"));
        return 0;
    }

    /// <summary>The run's clocks for a playback; for --record, the header (version, seed, clocks, choices, the whole profile) goes out before the first frame.</summary>
    static int? Begin_Recording(CommandLine line, KeyValueStore store, GameSettings settings)
    {
        if (line.Record == null) return null;
        var header = new ReplayHeader
        {
            Game_Version = Game_Version,
            Seed = line.Seed ?? 0,
            Start_Wall_Ticks = WallClock.Shared.Now.Ticks,
            Start_Monotonic_Ms = MonotonicClock.Shared.ElapsedMilliseconds,
            Options = Recorded_Options(line, settings),
            Profile = BattleReplay.Profile(store),
        };
        try
        {
            s_Recorder = new ReplayRecorder(line.Record, header) { State = new BattleStateChecksum() };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileLog.Console_Line($"holdout: --record {line.Record}: cannot be written: {e.Message}");
            return 2;
        }
        ReplaySession.Recorder = s_Recorder;
        return null;
    }

    /// <summary>The choices that shape a run, by name, as the header keeps them.</summary>
    static List<KeyValuePair<string, string>> Recorded_Options(CommandLine line, GameSettings settings) =>
    [
        new("scope", "run"),
        new("bench", line.Bench ? "1" : "0"),
        new("start", line.Start == "stage" ? "stage:" + Text(line.Start_Stage) : line.Start),
        new("lang", line.Language ?? ""),
        new("editor", line.Editor ? "1" : "0"),
        new("window", Text(line.Width) + "x" + Text(line.Height)),
        .. BattleReplay.Settings_Options(settings),
    ];

    /// <summary>Puts the recorder or the player on the host; with a window the replay can be watched.</summary>
    static void Attach_Replay(GameHost host)
    {
        if (s_Player == null) return;
        if (host is Holdout.Engine.Hosting.Raylib.RaylibHost window) window.ReadDevices = false;
        if (Application.isHeadless) return;
        var watch = new ReplayWatch(host);
        host.Pace = watch;
        ReplaySession.Watch = watch;
        ReplayOverlay.Show(watch);
    }

    /// <summary>Closes the recording: its end record marks it whole.</summary>
    static void End_Recording()
    {
        ReplaySession.Recorder = null;
        s_Recorder?.Dispose();
        s_Recorder = null;
    }

    /// <summary>The settings the recorded run had (from its environment), in place of this machine's.</summary>
    static GameSettings Recorded_Settings(GameSettings here, ReplayHeader header) => here with
    {
        Offline = header.Option("offline") == "1",
        Ad_View_Seconds = float.TryParse(header.Option("ad_seconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) ? s : here.Ad_View_Seconds,
        Test_Drone = header.Option("drone") is { Length: > 0 } drone ? drone : null,
        Player_Name = header.Option("player") ?? here.Player_Name,
        VersionCheck_URL = header.Option("version_url") ?? "",
    };

    /// <summary>
    /// Watching a recorded battle from the game: the same program plays it in a window of its own on a copy of the
    /// recorded profile, so the player's game, its store and its state stay exactly where they were.
    /// </summary>
    static bool Watch_In_Window(string file)
    {
        if (Application.isHeadless || Environment.ProcessPath is not { } program) return false;
        var start = new System.Diagnostics.ProcessStartInfo(program) { UseShellExecute = false };
        // Run through the dotnet host, the program is the assembly beside it.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        // The window takes the recorded size.
        foreach (var a in new[] { "--replay", file }) start.ArgumentList.Add(a);
        try
        {
            using var process = System.Diagnostics.Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            Debug.LogWarning("replay: the replay window cannot be opened: " + e.Message);
            return false;
        }
    }

    /// <summary>With --bench --record: what recording cost a frame, for the benchmark's summary.</summary>
    static string Recording_Cost()
    {
        if (s_Recorder is not { Frames: > 0 } r) return "";
        double us = r.Cost_Ticks * 1e6 / System.Diagnostics.Stopwatch.Frequency / r.Frames;
        return string.Create(CultureInfo.InvariantCulture, $" record_us_per_frame={us:0.00} record_bytes_per_frame={(double)r.Bytes / r.Frames:0.0}");
    }
}
