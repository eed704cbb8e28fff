using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;

namespace Holdout;

/// <summary>The parsed command line. Unknown or malformed options are errors, never ignored.</summary>
public sealed partial class CommandLine
{
    /// <summary>The short usage named in every command-line error.</summary>
    public const string Usage = "usage: holdout [options]; holdout --help lists them";

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int? Seed { get; private set; }
    public string? Language { get; private set; }
    public bool Editor { get; private set; }

    /// <summary>Help or shell completions were asked for: <see cref="Show_Help"/> answers, nothing runs.</summary>
    public bool Help { get; private set; }
    public bool Autoplay { get; private set; }

    /// <summary>The benchmark: headless, <see cref="Frames"/> (when given) caps the measured frames.</summary>
    public bool Bench { get; private set; }
    /// <summary>The same benchmark drawn in a real window, to see whether it holds the frame rate.</summary>
    public bool Bench_Window { get; private set; }
    /// <summary>The windowed benchmark without the frame-rate cap and vertical sync.</summary>
    public bool Uncapped { get; private set; }
    /// <summary>Where the run goes after boot: "menu", "stage", "survival" or "boss".</summary>
    public string Start { get; private set; } = "menu";

    /// <summary>The stage number of <c>--start stage:N</c>; 0 otherwise.</summary>
    public int Start_Stage { get; private set; }
    public List<(int Frame, string File)> Screenshots { get; } = new();
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>The install referrer of <c>--referrer TEXT</c>; null when not given.</summary>
    public string? Referrer { get; private set; }

    /// <summary>The input steps of <c>--script FILE</c>, read and checked before anything starts.</summary>
    public InputScript? Script { get; private set; }

    /// <summary>The WAV file of <c>--audio-out</c>; null records nothing.</summary>
    public string? Audio_Out { get; private set; }

    /// <summary>The file of <c>--trace-state</c>; null traces nothing.</summary>
    public string? Trace_State { get; private set; }

    /// <summary>The seed of <c>--vary-steps</c>: headless frame times drawn from it; null keeps the fixed step.</summary>
    public int? Vary_Steps { get; private set; }

    /// <summary>The file of <c>--record FILE</c>: this run is recorded there.</summary>
    public string? Record { get; private set; }

    /// <summary>The file of <c>--replay FILE</c>: this run plays that recording back.</summary>
    public string? Replay { get; private set; }

    /// <summary>The file of <c>--verify FILE</c>: the recording is played headless and its results compared.</summary>
    public string? Verify { get; private set; }

    /// <summary>The header of the recording played back; its choices replace the command line's.</summary>
    public Holdout.Engine.Replay.ReplayHeader? Replay_Header { get; private set; }

    ParseResult? parsed;
    bool given_Seed, given_Start;

    /// <summary>The recording's seed, start, language, build switch and window size for this playback.</summary>
    /// <exception cref="FormatException">The recording's start is none, or a choice given beside it differs from it.</exception>
    public void Use_Replay_Header(Holdout.Engine.Replay.ReplayHeader header, string dataDir)
    {
        // Choices given with the playback must be the recording's own: they cannot make it another run.
        var (seed, start, stage, language, editor) = (Seed, Start, Start_Stage, Language, Editor);
        Replay_Header = header;
        DataDir = dataDir;
        Seed = header.Seed;
        Start = "menu";
        Start_Stage = 0;
        if (header.Option("start") is { Length: > 0 } recordedStart) Use_Start(recordedStart);
        Language = header.Option("lang") is { Length: > 0 } lang ? lang : null;
        Editor = header.Option("editor") == "1";
        string recorded = Start == "stage" ? "stage:" + Start_Stage.ToString(CultureInfo.InvariantCulture) : Start;
        if (given_Seed && seed != Seed)
            throw Bad($"--seed {seed} beside the recording made with --seed {Seed}");
        if (given_Start && (start != Start || stage != Start_Stage))
            throw Bad($"--start {(start == "stage" ? "stage:" + stage.ToString(CultureInfo.InvariantCulture) : start)} beside the recording made with --start {recorded}");
        if (language != null && language != Language)
            throw Bad($"--lang {language} beside the recording made with {(Language == null ? "the profile's language" : "--lang " + Language)}");
        if (editor && !Editor) throw Bad("--editor beside a recording of the normal build");
        if (header.Option("window")?.Split('x') is [var w, var h] &&
            int.TryParse(w, CultureInfo.InvariantCulture, out int width) && int.TryParse(h, CultureInfo.InvariantCulture, out int height) &&
            width is > 0 and <= Max_Window_Side && height is > 0 and <= Max_Window_Side)
        {
            Width = width;
            Height = height;
        }
        if (Verify != null) Headless = true;
    }

    /// <summary>A recorded run without --seed still needs one, kept in the recording.</summary>
    public void Use_Seed(int seed) => Seed = seed;

    public void Use_Data_Dir(string dir) => DataDir = dir;

    /// <summary>Writes the help (or the completions asked for) to standard output; returns the exit code.</summary>
    public int Show_Help() => parsed?.Invoke() ?? 0;

    /// <summary>
    /// Parses <paramref name="args"/>; throws <see cref="FormatException"/> with one line for the user.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args, IReadOnlyList<string> languageCodes)
    {
        var options = new Options(languageCodes);
        var result = options.Root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        var line = new CommandLine();
        // The library's own answers: the help, and the completions a shell asks for with [suggest].
        if (result.Action is not (null or ParseErrorAction))
        {
            line.Help = true;
            line.parsed = result;
            return line;
        }
        if (result.Errors.Count > 0) throw Bad(result.Errors[0].Message.TrimEnd('.'));

        line.DataDir = Last(result, options.DataDir);
        // An empty folder name would quietly mean the player's own save folder.
        if (line.DataDir is { } dataDir && string.IsNullOrWhiteSpace(dataDir))
            throw Bad($"--data-dir \"{dataDir}\": the folder name is empty");
        line.Editor = result.GetValue(options.Editor);
        line.Autoplay = result.GetValue(options.Autoplay);
        line.Bench_Window = result.GetValue(options.BenchWindow);
        line.Bench = line.Bench_Window || result.GetValue(options.Bench);
        line.Uncapped = result.GetValue(options.Uncapped);
        if (line.Uncapped && !line.Bench_Window) throw Bad("--uncapped: only with --bench-window");
        // The windowed benchmark draws, whatever else is asked; the headless one never does.
        line.Headless = !line.Bench_Window && (line.Bench || result.GetValue(options.Headless));
        if (Last(result, options.Frames) is { } frames) line.Frames = Positive("--frames", frames);
        if (Last(result, options.Seed) is { } seed) line.Seed = Integer("--seed", seed);
        if (Last(result, options.Language) is { } code)
        {
            if (!languageCodes.Contains(code))
                throw Bad($"--lang {code}: not one of {string.Join(", ", languageCodes)}");
            line.Language = code;
        }
        if (Last(result, options.Start) is { } start) line.Use_Start(start);
        foreach (var shot in result.GetValue(options.Screenshot) ?? [])
        {
            int colon = shot.IndexOf(':');
            if (colon <= 0 || colon == shot.Length - 1) throw Bad($"--screenshot {shot}: expected FRAME:FILE");
            line.Screenshots.Add((Positive("--screenshot", shot[..colon]), shot[(colon + 1)..]));
        }
        if (Last(result, options.Window) is { } window)
        {
            var size = window.Split('x');
            if (size.Length != 2) throw Bad($"--window {window}: expected WIDTHxHEIGHT, e.g. 1920x1080");
            line.Width = Window_Side(size[0]);
            line.Height = Window_Side(size[1]);
        }
        line.Referrer = Last(result, options.Referrer);
        line.Audio_Out = Last(result, options.AudioOut);
        line.Trace_State = Last(result, options.TraceState);
        if (Last(result, options.VarySteps) is { } vary)
        {
            if (!line.Headless) throw Bad("--vary-steps: only with --headless");
            line.Vary_Steps = Integer("--vary-steps", vary);
        }
        line.Record = Last(result, options.Record);
        line.Replay = Last(result, options.Replay);
        line.Verify = Last(result, options.Verify);
        line.Check_Replay_Options(result, options);
        // Read last: a bad option is reported before a script is opened.
        if (Last(result, options.Script) is { } script) line.Script = InputScript.Load(script);
        return line;
    }

    /// <summary>A playback takes its run from the recording: options that would shape another run are refused.</summary>
    void Check_Replay_Options(ParseResult result, Options options)
    {
        foreach (var (name, file) in new[] { ("--record", Record), ("--replay", Replay), ("--verify", Verify) })
            if (file is { } f && string.IsNullOrWhiteSpace(f)) throw Bad($"{name} \"{f}\": the file name is empty");
        if (Replay != null && Verify != null) throw Bad("--replay and --verify: one at a time");
        string? playing = Replay != null ? "--replay" : Verify != null ? "--verify" : null;
        if (playing == null) return;
        if (Record != null) throw Bad($"--record with {playing}: a playback is not recorded again");
        if (Bench) throw Bad($"--bench with {playing}: the benchmark plays its own battle");
        // Input of another source would make it another run; the seed, start, language and build switch may be
        // given only as the recording has them (checked once it is read), and the data folder is never opened.
        foreach (var (name, given) in new (string, bool)[] { ("--autoplay", Autoplay), ("--script", Last(result, options.Script) != null) })
            if (given) throw Bad($"{name} with {playing}: the recording is the input");
        given_Seed = Seed != null;
        given_Start = Last(result, options.Start) != null;
    }

    void Use_Start(string start)
    {
        if (start.StartsWith("stage:", StringComparison.Ordinal))
        {
            Start_Stage = Positive("--start", start["stage:".Length..]);
            Start = "stage";
        }
        else if (start is "menu" or "survival" or "boss")
        {
            Start = start;
        }
        else
        {
            throw Bad($"--start {start}: expected menu, stage:N, survival or boss");
        }
    }

    /// <summary>A value option given more than once counts with its last value.</summary>
    static string? Last(ParseResult result, Option<string[]> option) => result.GetValue(option) is [.., var last] ? last : null;

    internal static FormatException Bad(string message) => new(message + " (" + Usage + ")");

    /// <summary>The largest window side asked for; beyond it no display or texture can follow.</summary>
    public const int Max_Window_Side = 16384;

    static int Window_Side(string text)
    {
        int v = Positive("--window", text);
        return v <= Max_Window_Side ? v : throw Bad($"--window {text}: at most {Max_Window_Side} pixels a side");
    }

    // Digits with an optional sign only: " 3" or "3 " is a typing slip, not a number.
    static int Integer(string option, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw Bad($"{option} {text}: not a whole number");

    static int Positive(string option, string text)
    {
        int v = Integer(option, text);
        return v > 0 ? v : throw Bad($"{option} {text}: must be greater than 0");
    }
}
