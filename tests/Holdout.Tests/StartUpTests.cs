namespace Holdout.Tests;

public class StartUpTests
{
    static readonly (string Key, string Type, object Value)[] FirstLaunchProfile =
    {
        ("Player_Data_Check", "int", 1L),
        ("User_Level", "int", 1L),
        ("User_SteamPack_Count", "int", 20L),
        ("User_Weapon_Slot_0", "int", 10000L),
        ("User_Weapon_Slot_1", "int", -1L),
        ("Boss_Now_Level", "int", 10L),
        ("Stage_1", "int", 1L),
        ("Sound", "float", 0.3),
        ("Option_Check", "int", 1L),
        ("Weapon_Data_Load_Check", "int", 1L),
        ("Lock_Check10000", "int", 2L),
        ("Lock_Check19001", "int", 0L),
    };

    static GameProcess.Result RunHeadless(string dataDir, params string[] more) =>
        GameProcess.Run(new[] { "--headless", "--data-dir", dataDir, "--frames", "300" }.Concat(more));

    [Fact]
    public void A_first_headless_run_leaves_the_starter_profile_and_a_second_run_changes_nothing()
    {
        using var data = new TempFolder();
        var first = RunHeadless(data.Path);
        Assert.True(first.ExitCode == 0, first.StandardError);

        var rows = StoreReader.ReadAll(data.File("holdout.db"));
        foreach (var (key, type, value) in FirstLaunchProfile)
        {
            Assert.True(rows.TryGetValue(key, out var row), "missing key " + key);
            Assert.Equal(type, row.Type);
            if (value is double d) Assert.Equal(d, Convert.ToDouble(row.Value), 5);
            else Assert.Equal(value, row.Value);
        }
        Assert.False(rows.ContainsKey("Lock_Check19000"), "the grenade has no lock key");

        var second = RunHeadless(data.Path);
        Assert.True(second.ExitCode == 0, second.StandardError);
        var again = StoreReader.ReadAll(data.File("holdout.db"));
        foreach (var (key, _, _) in FirstLaunchProfile) Assert.Equal(rows[key], again[key]);
    }

    [Fact]
    public void A_damaged_save_file_is_set_aside_with_its_bytes_and_a_new_profile_starts()
    {
        using var data = new TempFolder();
        var garbage = new byte[4096];
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(data.File("holdout.db"), garbage);

        var run = RunHeadless(data.Path);

        Assert.True(run.ExitCode == 0, run.StandardError);
        Assert.Contains("new profile", run.StandardError);
        var aside = Directory.GetFiles(data.Path).Single(f => Path.GetFileName(f).StartsWith("holdout.db.") &&
                                                              !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Equal(1L, StoreReader.ReadAll(data.File("holdout.db"))["Player_Data_Check"].Value);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--lang", "xx")]
    [InlineData("--start", "nowhere")]
    [InlineData("--screenshot", "12")]
    [InlineData("--bogus", "")]
    public void A_bad_command_line_is_refused_with_the_usage(string option, string value)
    {
        var args = value == "" ? new[] { option } : new[] { option, value };
        var run = GameProcess.Run(args.Append("--headless"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: holdout", run.StandardError);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var run = GameProcess.Run(new[] { "--help" });
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--data-dir", run.StandardOutput);
    }
}
