using System.Globalization;

namespace Holdout;

/// <summary>The parsed command line. Unknown or malformed options are errors, never ignored.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: holdout [--data-dir DIR] [--headless] [--frames N] [--seed N] [--lang CODE] [--editor] " +
        "[--start menu|stage:N|survival|boss] [--autoplay] [--bench] [--bench-window] [--screenshot FRAME:FILE]... [--window WxH]";

    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public int? Seed { get; private set; }
    public string? Language { get; private set; }
    public bool Editor { get; private set; }
    public bool Help { get; private set; }
    public bool Autoplay { get; private set; }

    /// <summary>The benchmark: headless, <see cref="Frames"/> (when given) caps the measured frames.</summary>
    public bool Bench { get; private set; }
    /// <summary>The same benchmark drawn in a real window, to see whether it holds the frame rate.</summary>
    public bool Bench_Window { get; private set; }
    /// <summary>Where the run goes after boot: "menu", "stage", "survival" or "boss".</summary>
    public string Start { get; private set; } = "menu";

    /// <summary>The stage number of <c>--start stage:N</c>; 0 otherwise.</summary>
    public int Start_Stage { get; private set; }
    public List<(int Frame, string File)> Screenshots { get; } = new();
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    public void Use_Data_Dir(string dir) => DataDir = dir;

    /// <summary>Parses <paramref name="args"/>; throws <see cref="FormatException"/> with a message for the user.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args, IReadOnlyList<string> languageCodes)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException(option + " needs a value");
            switch (option)
            {
                case "--data-dir": line.DataDir = Value(); break;
                case "--headless": line.Headless = true; break;
                case "--frames": line.Frames = Positive(option, Value()); break;
                case "--seed": line.Seed = Integer(option, Value()); break;
                case "--editor": line.Editor = true; break;
                case "--autoplay": line.Autoplay = true; break;
                case "--bench": line.Bench = line.Headless = true; break;
                case "--bench-window":
                    line.Bench = line.Bench_Window = true;
                    line.Headless = false;
                    break;
                case "--lang":
                    var code = Value();
                    if (!languageCodes.Contains(code))
                        throw new FormatException($"--lang {code}: not one of {string.Join(", ", languageCodes)}");
                    line.Language = code;
                    break;
                case "--start":
                    var start = Value();
                    if (start.StartsWith("stage:", StringComparison.Ordinal))
                    {
                        line.Start_Stage = Positive(option, start["stage:".Length..]);
                        line.Start = "stage";
                    }
                    else if (start is "menu" or "survival" or "boss")
                    {
                        line.Start = start;
                    }
                    else
                    {
                        throw new FormatException($"--start {start}: expected menu, stage:N, survival or boss");
                    }
                    break;
                case "--screenshot":
                    var shot = Value();
                    int colon = shot.IndexOf(':');
                    if (colon <= 0 || colon == shot.Length - 1)
                        throw new FormatException($"--screenshot {shot}: expected FRAME:FILE");
                    line.Screenshots.Add((Positive(option, shot[..colon]), shot[(colon + 1)..]));
                    break;
                case "--window":
                    var size = Value().Split('x');
                    if (size.Length != 2) throw new FormatException("--window: expected WIDTHxHEIGHT, e.g. 1920x1080");
                    line.Width = Positive(option, size[0]);
                    line.Height = Positive(option, size[1]);
                    break;
                case "--help" or "-h":
                    line.Help = true;
                    break;
                default:
                    throw new FormatException($"unknown option {option}");
            }
        }
        return line;
    }

    static int Integer(string option, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new FormatException($"{option} {text}: not a whole number");

    static int Positive(string option, string text)
    {
        int v = Integer(option, text);
        return v > 0 ? v : throw new FormatException($"{option} {text}: must be greater than 0");
    }
}
