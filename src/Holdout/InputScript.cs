using System.Globalization;

namespace Holdout;

/// <summary>
/// The steps of <c>--script FILE</c>, one a line: <c>tap NAME</c>, <c>key NAME</c>, <c>hold NAME N</c>,
/// <c>wait N</c>, <c>focus lost</c>, <c>focus back</c>, <c>pad NAME</c>, <c>pad hold NAME SECONDS</c>,
/// <c>stick left|right X Y SECONDS</c>; <c>#</c> starts a comment. Key and button names are checked when their
/// step runs (a button may only exist later); pad button names, numbers and the shape of every line before the run.
/// </summary>
public sealed class InputScript
{
    const string Pad_Names = "A, B, X, Y, LB, RB, LT, RT, Back, Start, LS, RS, Up, Down, Left, Right";

    public string File { get; }
    public IReadOnlyList<ScriptStep> Steps { get; }

    InputScript(string file, IReadOnlyList<ScriptStep> steps)
    {
        File = file;
        Steps = steps;
    }

    /// <summary>Reads and parses a script; throws <see cref="FormatException"/> naming the file and line.</summary>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FormatException($"script {path}: cannot be read: {e.Message}");
        }
        return Parse(path, text);
    }

    public static InputScript Parse(string file, string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            steps.Add(ParseStep(i + 1, line, reason => new FormatException($"{file}:{i + 1}: {reason}")));
        }
        return new InputScript(file, steps);
    }

    static ScriptStep ParseStep(int number, string text, Func<string, FormatException> bad)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string verb = words[0].ToLowerInvariant();
        void Expect(int count, string shape)
        {
            if (words.Length != count) throw bad($"\"{text}\": expected {shape}");
        }
        int Count(string word) =>
            int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
                ? n
                : throw bad($"\"{text}\": {word} is not a frame count (a whole number greater than 0)");
        float Seconds(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f && float.IsFinite(s)
                ? s
                : throw bad($"\"{text}\": {word} is not a number of seconds (greater than 0, a point for decimals)");
        float Tilt(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v is >= -1f and <= 1f
                ? v
                : throw bad($"\"{text}\": {word} is not a stick position (from -1 to 1)");
        string Pad(string word) =>
            Game.Platform.PadButtonLabel.Parse(word) is not null
                ? word
                : throw bad($"\"{text}\": {word} is not a pad button ({Pad_Names})");
        switch (verb)
        {
            case "tap":
                Expect(2, "tap NAME");
                return new ScriptStep(number, text, ScriptVerb.Tap, words[1]);
            case "key":
                Expect(2, "key NAME");
                return new ScriptStep(number, text, ScriptVerb.Key, words[1]);
            case "hold":
                Expect(3, "hold NAME N");
                return new ScriptStep(number, text, ScriptVerb.Hold, words[1], Count(words[2]));
            case "wait":
                Expect(2, "wait N");
                return new ScriptStep(number, text, ScriptVerb.Wait, Frames: Count(words[1]));
            case "focus":
                Expect(2, "focus lost or focus back");
                return words[1].ToLowerInvariant() switch
                {
                    "lost" => new ScriptStep(number, text, ScriptVerb.FocusLost),
                    "back" => new ScriptStep(number, text, ScriptVerb.FocusBack),
                    _ => throw bad($"\"{text}\": expected focus lost or focus back"),
                };
            case "pad" when words.Length > 1 && words[1].Equals("hold", StringComparison.OrdinalIgnoreCase):
                Expect(4, "pad hold NAME SECONDS");
                return new ScriptStep(number, text, ScriptVerb.PadHold, Pad(words[2]), Seconds: Seconds(words[3]));
            case "pad":
                Expect(2, "pad NAME or pad hold NAME SECONDS");
                return new ScriptStep(number, text, ScriptVerb.Pad, Pad(words[1]));
            case "stick":
                Expect(5, "stick left|right X Y SECONDS");
                string stick = words[1].ToLowerInvariant();
                if (stick is not ("left" or "right")) throw bad($"\"{text}\": expected stick left or stick right");
                return new ScriptStep(number, text, ScriptVerb.Stick, stick, Seconds: Seconds(words[4]),
                    X: Tilt(words[2]), Y: Tilt(words[3]));
            default:
                throw bad($"unknown step \"{words[0]}\" (expected tap, key, hold, wait, focus, pad or stick)");
        }
    }
}
