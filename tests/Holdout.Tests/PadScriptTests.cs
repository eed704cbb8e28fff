namespace Holdout.Tests;

/// <summary>The gamepad's script steps, and the game played through them with the pad only.</summary>
public class PadScriptTests
{
    [Fact]
    public void Pad_and_stick_lines_become_steps_with_their_seconds_and_positions()
    {
        var script = InputScript.Parse("s.txt", """
            pad A
            PAD hold rt 1.5
            stick right 0.8 -0.25 1
            stick LEFT 0 1 0.2
            """);

        Assert.Equal(new[]
        {
            new ScriptStep(1, "pad A", ScriptVerb.Pad, "A"),
            new ScriptStep(2, "PAD hold rt 1.5", ScriptVerb.PadHold, "rt", Seconds: 1.5f),
            new ScriptStep(3, "stick right 0.8 -0.25 1", ScriptVerb.Stick, "right", Seconds: 1f, X: 0.8f, Y: -0.25f),
            new ScriptStep(4, "stick LEFT 0 1 0.2", ScriptVerb.Stick, "left", Seconds: 0.2f, X: 0f, Y: 1f),
        }, script.Steps);
    }

    [Theory]
    [InlineData("pad", "expected pad NAME or pad hold NAME SECONDS")]
    [InlineData("pad Jump", "Jump is not a pad button (A, B, X, Y, LB")]
    [InlineData("pad hold RT", "expected pad hold NAME SECONDS")]
    [InlineData("pad hold RT soon", "soon is not a number of seconds")]
    [InlineData("pad hold RT -1", "-1 is not a number of seconds")]
    [InlineData("pad hold RT NaN", "NaN is not a number of seconds")]
    [InlineData("stick middle 0 0 1", "expected stick left or stick right")]
    [InlineData("stick right 1.5 0 1", "1.5 is not a stick position (from -1 to 1)")]
    [InlineData("stick right 0 0", "expected stick left|right X Y SECONDS")]
    public void A_bad_pad_line_names_the_file_and_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("s.txt", text));
        Assert.Contains(message, e.Message);
        Assert.StartsWith("s.txt:1: ", e.Message);
    }

    static (GameProcess.Result Run, string Log) Play(TempFolder data, string script, params string[] args)
    {
        var file = data.File("steps.txt");
        File.WriteAllText(file, script);
        var run = GameProcess.Run(new[] { "--headless", "--seed", "1", "--data-dir", data.Path, "--script", file }.Concat(args));
        return (run, File.ReadAllText(Path.Combine(data.Path, "logs", "holdout.log")));
    }

    [Fact]
    public void The_menu_is_walked_with_the_pad_only_A_opens_the_stage_select_B_closes_it_and_A_starts_a_battle()
    {
        using var data = new TempFolder();
        var (run, log) = Play(data, """
            wait 100
            pad Down
            pad A
            wait 30
            pad B
            wait 30
            pad A
            wait 30
            pad Left
            pad Left
            pad Left
            pad A
            wait 120
            """, "--frames", "600");

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.DoesNotContain(" E ", log);
        // The first A opens the stage select; B closes it and the focus is back on the stage button for the second.
        int first = log.IndexOf("focus: press Stage_Button", StringComparison.Ordinal);
        int closed = log.IndexOf("script: line 5: pad B", StringComparison.Ordinal);
        int again = log.IndexOf("focus: press Stage_Button", closed, StringComparison.Ordinal);
        int stage = log.IndexOf("focus: press Rate_Button_1", StringComparison.Ordinal);
        Assert.True(first >= 0 && first < closed && closed < again && again < stage, log);
        Assert.Contains("tutorial: page 0", log[stage..]);
    }

    [Fact]
    public void A_battle_is_fought_with_the_pad_only_the_stick_turns_the_view_and_the_right_trigger_kills()
    {
        using var data = new TempFolder();
        GameProcess.Open_Stage(data.Path, 1);
        StoreWriter.Set(data.File("holdout.db"), ("Tutorial_Check_1", true));
        var steps = new List<string> { "wait 300", "stick right 0.8 0 1.0", "wait 1", "stick right -0.8 0 0.5" };
        for (int i = 0; i < 25; i++) steps.AddRange(new[] { "pad hold RT 2.5", "pad X", "wait 100" });
        var (run, log) = Play(data, string.Join("\n", steps), "--start", "stage:1", "--frames", "9000");

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.DoesNotContain(" E ", log);
        // A second of the stick held far right reaches the yaw window's edge; half a second back, the centre.
        Assert.Contains("pad look: pitch 0.0, yaw 45.0", log);
        Assert.Contains("pad look: pitch 0.0, yaw 0.0", log);
        // The pistol's kills, stored by the end of the battle.
        var rows = StoreReader.ReadAll(data.File("holdout.db"));
        Assert.True(rows.TryGetValue("Mission_Repeat_110002", out var kills) && Convert.ToInt64(kills.Value) > 0, "pistol kills");
    }

    [Fact]
    public void A_run_played_on_the_pad_alone_replays_to_the_same_result()
    {
        // The focus's presses follow from the recorded pad buttons; a replay must make them on the same frames.
        using var data = new TempFolder();
        var steps = new List<string> { "wait 100", "pad Down", "pad A", "wait 30", "pad Left", "pad Left", "pad Left", "pad A", "wait 900" };
        for (int i = 0; i < 6; i++) steps.AddRange(new[] { "pad A", "wait 240" });
        steps.Add("stick right 0.6 0 0.4");
        for (int i = 0; i < 30; i++) steps.AddRange(new[] { "pad hold RT 2.5", "pad X", "wait 100" });
        string recording = data.File("run.rec");
        var (run, log) = Play(data, string.Join("\n", steps), "--frames", "8000", "--record", recording);
        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains("focus: press Next_Button", log);

        var verify = GameProcess.Run(new[] { "--verify", recording });
        Assert.True(verify.ExitCode == 0, verify.StandardOutput + verify.StandardError);
        Assert.Contains("result=over", verify.StandardOutput);
        Assert.Contains("verify: reproduced 1 result(s)", verify.StandardOutput);
    }
}
