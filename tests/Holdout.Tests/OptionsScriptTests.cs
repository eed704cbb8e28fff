namespace Holdout.Tests;

/// <summary>The options panel played by a script through the real pointer and keys; the store afterwards holds the choices.</summary>
public class OptionsScriptTests
{
    [Fact]
    public void A_scripted_player_rebinds_keys_picks_a_language_and_reduces_the_effects()
    {
        using var data = new TempFolder();
        var first = GameProcess.Run(new[] { "--headless", "--data-dir", data.Path, "--frames", "30" });
        Assert.True(first.ExitCode == 0, first.StandardError);

        var script = data.File("steps.txt");
        File.WriteAllText(script, string.Join('\n',
            "tap Option_Button",
            "tap Screen_Effects_Button",
            "tap Language_Next_Button",
            "tap Language_Next_Button",
            "tap Keys_Page_Button",
            "tap Key_Fire_Button",
            "key F",
            // Escape first lets the prompt go, then closes the panel.
            "tap Key_Zoom_Button",
            "key Escape",
            "wait 5",
            "tap Key_Reload_Button",
            "key Escape",
            "wait 5",
            "key Escape",
            "wait 10",
            "tap Option_Button",
            "wait 5", ""));
        var run = GameProcess.Run(new[] { "--headless", "--data-dir", data.Path, "--script", script, "--frames", "600" });
        var log = File.ReadAllText(Path.Combine(data.Path, "logs", "holdout.log"));
        Assert.True(run.ExitCode == 0, run.StandardError + log);

        var store = StoreReader.ReadAll(data.File("holdout.db"));
        Assert.Equal(("F", "Z", "R"), ((string)store["Option_Key_Fire"].Value, (string)store["Option_Key_Zoom"].Value, (string)store["Option_Key_Reload"].Value));
        Assert.Equal(2L, Convert.ToInt64(store["Option_Language"].Value));
        Assert.Equal("True", (string)store["Option_Reduced_Effects"].Value);
        // The gear could be tapped again: the Escapes with a prompt open left the panel, the last one closed it.
        Assert.Contains("script: done", log);
    }
}
