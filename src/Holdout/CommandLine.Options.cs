using System.CommandLine;
using System.CommandLine.Help;

namespace Holdout;

public sealed partial class CommandLine
{
    /// <summary>The options as the parser, the help and the shell completions see them.</summary>
    sealed class Options
    {
        const string Description =
            "Holdout, a first-person zombie shooter. With no options it opens the window and plays.\n\n" +
            "Examples:\n" +
            "  holdout --start stage:3 --seed 7 --window 1920x1080\n" +
            "  holdout --headless --start survival --autoplay --frames 3600 --data-dir /tmp/holdout\n" +
            "  holdout --start stage:1 --seed 7 --record run.hrp      then  holdout --replay run.hrp [--headless]\n" +
            "  holdout --headless --frames 900 --script steps.txt   (a line each: tap NAME, key NAME, hold NAME N,\n" +
            "                                                        wait N, focus lost, focus back; # comments)\n\n" +
            "Exit codes: 0 a normal end, 1 a start-up fault, 2 a bad command line or script, 3 a script step that\n" +
            "could not be done, 4 the run ended with progress the save file would not take.\n" +
            "--replay and --verify: 0 the run played as recorded (--verify: its results reproduced), 1 it drifted or a\n" +
            "result differs (the line names the frame), 2 the file cannot be played (damaged, cut short, foreign,\n" +
            "too big or from another version).";

        public readonly RootCommand Root = new(Description);

        public readonly Option<string[]> DataDir = Valued("--data-dir", "DIR",
            "The save folder, not empty (default $XDG_DATA_HOME/holdout, else ~/.local/share/holdout)");
        public readonly Option<bool> Headless = Flag("--headless",
            "No window, no sound device: fixed 1/60 s steps as fast as the machine allows");
        public readonly Option<string[]> Frames = Valued("--frames", "N", "Quit after N frames (N > 0)");
        public readonly Option<string[]> Seed = Valued("--seed", "N", "Make every random draw reproducible");
        public readonly Option<string[]> Language;
        public readonly Option<bool> Editor = Flag("--editor", "Developer build: developer keys, shortened timers, cheats");
        public readonly Option<string[]> Start = Valued("--start", "menu|stage:N|survival|boss",
            "After boot go straight to the menu or into that battle (stage:12 is stage 12, if open on the profile)");
        public readonly Option<bool> Autoplay = Flag("--autoplay",
            "A built-in player using the real input only: it fights battles, taps through the tutorial and " +
            "returns from the result to the menu; the same run with the same --seed");
        public readonly Option<bool> Bench = Flag("--bench",
            "Headless benchmark: survival at wave 30 with 20 zombies, 2,400 warm-up and 3,600 measured frames " +
            "(--frames N measures N); the last line is the summary");
        public readonly Option<bool> BenchWindow = Flag("--bench-window",
            "The same benchmark drawn in a window; the summary adds the measured fps");
        public readonly Option<bool> Uncapped = Flag("--uncapped",
            "With --bench-window: no frame-rate cap and no vertical sync, so the summary shows what a frame really costs");
        public readonly Option<string[]> Screenshot = Valued("--screenshot", "FRAME:FILE",
            "Window only, repeatable: save a PNG of that frame, e.g. --screenshot 200:/tmp/menu.png");
        public readonly Option<string[]> Window = Valued("--window", "WxH",
            "The window's first size (default 1280x720, at most 16384 a side), e.g. --window 1920x1080");
        public readonly Option<string[]> Referrer = Valued("--referrer", "TEXT",
            "The install referrer this install reports once (as the store would give it, e.g. utm_source=holdout); " +
            "HOLDOUT_REFERRER gives it too, this option wins");
        public readonly Option<string[]> Script = Valued("--script", "FILE",
            "Run the input steps of FILE after boot through the real pointer, keys and window focus; with " +
            "--autoplay the built-in player takes over after the last step");

        public readonly Option<string[]> AudioOut = Valued("--audio-out", "FILE.wav",
            "Write the mix of everything the game plays to a 16-bit stereo WAV file as the run goes, at the " +
            "game's time (window and headless alike; the file is complete when the run ends), and beside it " +
            "FILE.cues.tsv: the sample frame where each sound starts");

        public readonly Option<string[]> TraceState = Valued("--trace-state", "FILE",
            "Write one line of the battle's state (time, random draws, health, score, each zombie) per frame to " +
            "FILE, to compare two runs of the same seed");
        public readonly Option<string[]> VarySteps = Valued("--vary-steps", "SEED",
            "With --headless: frame times drawn between 1/120 s and 1/20 s from SEED instead of the fixed 1/60 s, " +
            "as a window's would vary; the same SEED gives the same times");
        public readonly Option<string[]> Record = Valued("--record", "FILE",
            "Record this run to FILE as it goes (version, seed, start, profile, every input and frame time): " +
            "--replay plays it again exactly");
        public readonly Option<string[]> Replay = Valued("--replay", "FILE",
            "Play a recording back (in the window, or with --headless) on a copy of its profile, never the player's " +
            "save; the window's keys: Space pause, S half speed, 1 2 4 speed, right arrow skip 10 s, Escape stop");
        public readonly Option<string[]> Verify = Valued("--verify", "FILE",
            "Replay FILE headless and say whether its recorded results are reproduced (exit 0) or not (exit 1, " +
            "with the frame of the first difference)");

        public Options(IReadOnlyList<string> languageCodes)
        {
            Language = Valued("--lang", "CODE", "The language of this run: " + string.Join(" ", languageCodes));
            Language.CompletionSources.Add(languageCodes.ToArray());
            Start.CompletionSources.Add("menu", "stage:1", "survival", "boss");

            // Only the game's own options: there is no version option, and no option is taken from a file.
            foreach (var version in Root.Options.OfType<VersionOption>().ToList()) Root.Options.Remove(version);
            foreach (var help in Root.Options.OfType<HelpOption>())
                if (help.Action is HelpAction action) action.MaxWidth = 110;
            foreach (var option in new Option[]
                     {
                         DataDir, Headless, Frames, Seed, Language, Editor, Start, Autoplay, Bench, BenchWindow, Uncapped,
                         Screenshot, Window, Referrer, Script, AudioOut, TraceState, VarySteps, Record, Replay, Verify,
                     })
                Root.Options.Add(option);
        }

        static Option<bool> Flag(string name, string description) =>
            new(name) { Description = description, Arity = ArgumentArity.Zero };

        /// <summary>An option with one value; given again, it takes another (the last one counts).</summary>
        static Option<string[]> Valued(string name, string value, string description) => new(name)
        {
            HelpName = value,
            Description = description,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
    }
}
