using Holdout.Engine;

namespace Holdout.Tests;

/// <summary>The command line and the input-script format, parsed in process.</summary>
public class CommandLineTests
{
    static readonly string[] Languages = { "en", "kr", "de" };

    static CommandLine Parse(params string[] args) => CommandLine.Parse(args, Languages);

    [Fact]
    public void Options_keep_their_meanings()
    {
        var line = Parse("--data-dir", "/tmp/x", "--frames", "5", "--frames", "7", "--seed", "-3", "--lang", "kr",
            "--start", "stage:12", "--screenshot", "1:a.png", "--screenshot", "20:b:c.png", "--window", "1920x1080",
            "--editor", "--autoplay");

        Assert.Equal("/tmp/x", line.DataDir);
        Assert.Equal(7, line.Frames);
        Assert.Equal(-3, line.Seed);
        Assert.Equal("kr", line.Language);
        Assert.Equal(("stage", 12), (line.Start, line.Start_Stage));
        Assert.Equal(new[] { (1, "a.png"), (20, "b:c.png") }, line.Screenshots);
        Assert.Equal((1920, 1080), (line.Width, line.Height));
        Assert.True(line.Editor && line.Autoplay && !line.Headless && !line.Bench && !line.Help);
        Assert.Null(line.Script);
    }

    [Theory]
    [InlineData(new[] { "--bench" }, true, false)]
    [InlineData(new[] { "--bench-window" }, false, true)]
    [InlineData(new[] { "--headless", "--bench-window" }, false, true)]
    [InlineData(new[] { "--bench-window", "--headless" }, false, true)]
    public void The_benchmarks_choose_their_host(string[] args, bool headless, bool window)
    {
        var line = Parse(args);
        Assert.True(line.Bench);
        Assert.Equal((headless, window), (line.Headless, line.Bench_Window));
        Assert.False(line.Uncapped);
    }

    [Fact]
    public void Uncapped_lifts_the_cap_of_the_windowed_benchmark() =>
        Assert.True(Parse("--bench-window", "--uncapped").Uncapped);

    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir \"\": the folder name is empty")]
    [InlineData(new[] { "--data-dir", "  " }, "the folder name is empty")]
    [InlineData(new[] { "--start", "stage: 3" }, "--start  3: not a whole number")]
    [InlineData(new[] { "--frames", "5 " }, "not a whole number")]
    [InlineData(new[] { "--window", "100000x100000" }, "--window 100000: at most 16384 pixels a side")]
    public void Values_that_only_look_right_are_refused(string[] args, string message)
    {
        var e = Assert.Throws<FormatException>(() => Parse(args));
        Assert.Contains(message, e.Message);
        Assert.EndsWith("(" + CommandLine.Usage + ")", e.Message);
    }

    [Theory]
    [InlineData("--frames 0", "--frames 0: must be greater than 0")]
    [InlineData("--seed x", "--seed x: not a whole number")]
    [InlineData("--frames 5 6", "'6'")]
    [InlineData("--window 1920", "--window 1920: expected WIDTHxHEIGHT")]
    [InlineData("--window 0x10", "--window 0: must be greater than 0")]
    [InlineData("--start stage:", "--start : not a whole number")]
    [InlineData("--lang xx", "--lang xx: not one of en, kr, de")]
    [InlineData("--headless true", "'true'")]
    [InlineData("--data-dir", "'--data-dir'")]
    [InlineData("--bench --uncapped", "--uncapped: only with --bench-window")]
    [InlineData("--vary-steps 3", "--vary-steps: only with --headless")]
    [InlineData("--headless --vary-steps x", "--vary-steps x: not a whole number")]
    [InlineData("@args.txt", "'@args.txt'")]
    public void A_bad_option_is_one_line_with_the_usage(string args, string message)
    {
        var e = Assert.Throws<FormatException>(() => Parse(args.Split(' ')));
        Assert.Contains(message, e.Message);
        Assert.EndsWith("(" + CommandLine.Usage + ")", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "0", "--help")]
    public void Help_is_asked_for_even_beside_a_bad_option(params string[] args) => Assert.True(Parse(args).Help);

    [Fact]
    public void A_script_is_read_with_the_command_line()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("s.txt"), "tap Stage_Button\n");
        var line = Parse("--script", folder.File("s.txt"));
        Assert.Equal(ScriptVerb.Tap, Assert.Single(line.Script!.Steps).Verb);
    }

    [Fact]
    public void Script_lines_become_steps_with_their_line_numbers()
    {
        var script = InputScript.Parse("s.txt", """
            # a comment line

            TAP Option_Button  # trailing comment
            key Escape
              hold space 30
            wait 5
            focus lost
            Focus Back
            """.Replace("\n", "\r\n"));

        Assert.Equal(new[]
        {
            new ScriptStep(3, "TAP Option_Button", ScriptVerb.Tap, "Option_Button"),
            new ScriptStep(4, "key Escape", ScriptVerb.Key, "Escape"),
            new ScriptStep(5, "hold space 30", ScriptVerb.Hold, "space", 30),
            new ScriptStep(6, "wait 5", ScriptVerb.Wait, Frames: 5),
            new ScriptStep(7, "focus lost", ScriptVerb.FocusLost),
            new ScriptStep(8, "Focus Back", ScriptVerb.FocusBack),
        }, script.Steps);
    }

    [Theory]
    [InlineData("press A", "s.txt:1: unknown step \"press\"")]
    [InlineData("tap", "s.txt:1: \"tap\": expected tap NAME")]
    [InlineData("tap A B", "expected tap NAME")]
    [InlineData("key", "expected key NAME")]
    [InlineData("hold Space", "expected hold NAME N")]
    [InlineData("hold Space 0", "0 is not a frame count")]
    [InlineData("wait -5", "-5 is not a frame count")]
    [InlineData("wait 1.5", "1.5 is not a frame count")]
    [InlineData("wait 99999999999", "is not a frame count")]
    [InlineData("focus away", "expected focus lost or focus back")]
    public void A_bad_script_line_names_the_file_and_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("s.txt", text));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("s.txt:1: ", e.Message);
    }

    [Theory]
    [InlineData("Escape", KeyCode.Escape)]
    [InlineData("space", KeyCode.Space)]
    [InlineData("Enter", KeyCode.Return)]
    [InlineData("return", KeyCode.Return)]
    [InlineData("esc", KeyCode.Escape)]
    [InlineData("r", KeyCode.R)]
    [InlineData("7", KeyCode.Alpha7)]
    [InlineData("F12", KeyCode.F12)]
    [InlineData("leftshift", KeyCode.LeftShift)]
    [InlineData("Jump", null)]
    [InlineData("None", null)]
    [InlineData("Count", null)]
    [InlineData("12", null)]
    [InlineData("A,B", null)]
    public void Keys_are_the_engines_key_names(string name, KeyCode? key) => Assert.Equal(key, ScriptRunner.Key_Named(name));
}
