using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Hosting.Raylib;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Game.Battle;
using Holdout.Game.Content;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Platform;

namespace Holdout;

public static partial class Program
{
    const string Title = "Holdout";

    static FileLog? s_Log;

    public static int Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args, ALLDATA.Language_Kind);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine("holdout: " + e.Message);
            return 2;
        }
        if (line.Help) return line.Show_Help();
        ReplaySession.Game_Version = Game_Version;
        if (line.Replay != null || line.Verify != null) return Play_Back(line);
        if (line.Record != null && line.Seed == null) line.Use_Seed(Guid.NewGuid().GetHashCode() & 0x7FFFFFFF);

        // The benchmark changes the profile it plays with, so it never plays with the player's own.
        if (line.Bench && line.DataDir == null)
        {
            string scratch = Path.Combine(Path.GetTempPath(), "holdout-bench-" + Guid.NewGuid().ToString("N"));
            line.Use_Data_Dir(scratch);
            try
            {
                return Boot(line);
            }
            finally
            {
                try { Directory.Delete(scratch, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        return Boot(line);
    }

    /// <summary>Exit code of a run that ended with progress the disk would not take.</summary>
    public const int Unsaved_Exit_Code = 4;

    static int Boot(CommandLine line)
    {
        string dir = DataFolder.Resolve(line.DataDir);
        try
        {
            if (File.Exists(dir)) return Fatal(line, $"the data folder {dir} is a file, not a folder");
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fatal(line, $"the data folder {dir} cannot be created: {DataFolder.Cause(e)}");
        }
        // A folder that takes no new files holds no save either; a file in the log's place only costs the log.
        var logs = Path.Combine(dir, "logs");
        try
        {
            if (!File.Exists(logs)) Directory.CreateDirectory(logs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fatal(line, $"the data folder {dir} cannot be written: {DataFolder.Cause(e)}");
        }

        using var log = new FileLog(dir);
        s_Log = log;
        // Every start-up fault ends here: one line naming what failed, never a stack trace.
        try
        {
            return Start(line, dir);
        }
        catch (DataFileException e)
        {
            return Fatal(line, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Most messages name their file already; the others get the folder they happened in.
            return Fatal(line, e.Message.Contains(dir, StringComparison.Ordinal) ? e.Message : $"{e.Message} (data folder {dir})");
        }
    }

    static int Start(CommandLine line, string dir)
    {
        GameContent.Begin_Sound_Synthesis();
        var settings = Settings_Of(line, dir);
        Link_Script.Configure(settings, DesktopPlatform.Create(settings, hasDesktop: !line.Headless));
        Application.deviceUniqueIdentifier = line.Replay_Header?.Option("device") ?? DataFolder.Device_Id(dir);
        if (settings.Seed is { } seed) Rand.Seed(seed);

        ALLDATA.Check_All_Files();

        using var store = KeyValueStore.Open(Path.Combine(dir, DataFolder.Store_File));
        Tell_Salvage(store);
        store.FaultChanged += () => Tell_Fault(store);
        Tell_Fault(store);
        PlayerPrefs.Use(store);
        if (line.Start == "stage" && !Stage_Open(store, line.Start_Stage))
        {
            FileLog.Console_Line("holdout: " + CommandLine.Bad(
                $"--start stage:{line.Start_Stage}: stage {line.Start_Stage} is not open on this profile").Message);
            return 2;
        }
        if (Begin_Recording(line, store, settings) is { } refused) return refused;
        SAVE_FAULT_Script.Watch(store);
        GameContent.Register();
        Holdout.Game.Battle.BattleReplay.Install();
        Holdout.Game.Battle.BattleReplay.Watch_Handler = Watch_In_Window;
        int code;
        if (line.Bench)
        {
            code = Run_Bench(line);
        }
        else
        {
            Route_Start(line);
            try
            {
                code = Run(line);
            }
            finally
            {
                Holdout.Game.Battle.BattleReplay.End_Recording();
                End_Recording();
            }
        }
        return Unsaved_At_Exit(store) ? Unsaved_Exit_Code : code;
    }

    /// <summary>The run's settings: the environment's, then what the command line chose.</summary>
    static GameSettings Settings_Of(CommandLine line, string dataFolder)
    {
        var environment = GameSettings.From_Environment();
        if (line.Replay_Header is { } recorded) environment = Recorded_Settings(environment, recorded);
        return environment with
        {
            Data_Folder = dataFolder,
            Editor_Build = line.Editor,
            Language_Override = line.Language != null ? Array.IndexOf(ALLDATA.Language_Kind, line.Language) : -1,
            Seed = line.Seed,
            Autoplay = line.Autoplay,
            Install_Referrer = line.Referrer ?? environment.Install_Referrer,
        };
    }

    static int Run(CommandLine line)
    {
        GameHost host;
        if (line.Headless)
        {
            var headless = new HeadlessHost(line.Width, line.Height);
            if (line.Vary_Steps is { } varied) headless.VarySteps(varied);
            host = headless;
        }
        else
        {
            try
            {
                var window = new RaylibHost(Title, line.Width, line.Height);
                foreach (var (frame, file) in line.Screenshots) window.ScreenshotAt(frame, file);
                host = window;
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine("holdout: " + e.Message + " (use --headless to run without a window)");
                return 1;
            }
        }
        using (host)
        {
            if (!Record_Audio(host, line)) return 1;
            using var trace = Trace_State(host, line);
            host.MaxFrames = line.Frames;
            Attach_Replay(host);
            if (line.Script != null)
            {
                ScriptRunner.Attach(host, line.Script, Link_Script.Settings.Autoplay ? new AutoPlayer().Before_Frame : null);
            }
            else if (Link_Script.Settings.Autoplay)
            {
                host.BeforeFrame = new AutoPlayer { End_On_Menu = line.Start != "menu" }.Before_Frame;
                if (host is RaylibHost window) window.ReadDevices = false;
            }
            SceneManager.LoadScene(GameContent.First_Scene);
            return host.Run();
        }
    }

    /// <summary>Opens the --trace-state file: a line of the battle's state after each battle frame.</summary>
    static StreamWriter? Trace_State(GameHost host, CommandLine line)
    {
        if (line.Trace_State == null) return null;
        var writer = new StreamWriter(line.Trace_State);
        host.AfterFrame = frame =>
        {
            if (BattleStateTrace.Line(frame) is { } state) writer.WriteLine(state);
        };
        return writer;
    }

    /// <summary>The standard heavy battle, measured; the summary is the last line of the output.</summary>
    static int Run_Bench(CommandLine line)
    {
        // The built-in player feeds the input; a real pointer over the window must not fight it.
        using GameHost host = line.Bench_Window
            ? new RaylibHost(Title, line.Width, line.Height, frameCap: !line.Uncapped) { ReadDevices = false }
            : new HeadlessHost(line.Width, line.Height);
        if (!Record_Audio(host, line)) return 1;
        var bench = new Bench();
        string summary = bench.Run(host, line.Frames ?? Bench.Measured_Frames);
        if (line.Bench_Window)
            summary += string.Create(CultureInfo.InvariantCulture, $" fps={bench.Frames_Per_Second:0.0}") + (line.Uncapped ? " uncapped" : "");
        summary += Recording_Cost();
        End_Recording();
        Debug.Log(summary);
        Console.Out.Flush();
        Console.WriteLine(summary);
        return 0;
    }

    /// <summary>Opens the --audio-out file; false (with one line on standard error) when it cannot be written.</summary>
    static bool Record_Audio(GameHost host, CommandLine line)
    {
        if (line.Audio_Out == null) return true;
        try
        {
            host.RecordAudioTo(line.Audio_Out);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"holdout: --audio-out {line.Audio_Out}: cannot be written: {e.Message}");
            return false;
        }
    }

    /// <summary>A battle start on the command line: the boot runs as usual, then the battle loads instead of the menu.</summary>
    static void Route_Start(CommandLine line)
    {
        switch (line.Start)
        {
            case "stage": BattleStart.Route(PLAY_MODE.STAGE, line.Start_Stage); break;
            case "survival": BattleStart.Route(PLAY_MODE.SURVIVAL, 0); break;
            case "boss": BattleStart.Route(PLAY_MODE.BOSS, 0); break;
        }
    }

    /// <summary>A start-up fault: one line on standard error and, with a window, an error screen.</summary>
    static int Fatal(CommandLine line, string message)
    {
        FileLog.Console_Line("holdout: " + message);
        // A log that fell back to standard error would print the line twice.
        if (s_Log?.File_Path != null) Debug.LogError(message);
        if (!line.Headless)
        {
            try
            {
                RaylibErrorScreen.Show(Title + " cannot start", message, line.Frames,
                    line.Screenshots.Count > 0 ? line.Screenshots[0].File : null);
            }
            catch (Exception e)
            {
                FileLog.Console_Line("holdout: the error screen could not be shown: " + e.Message);
            }
        }
        return 1;
    }
}
