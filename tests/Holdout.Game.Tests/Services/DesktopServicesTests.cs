using System.Text.Json;
using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Platform;
using Holdout.Game.Services;
using Holdout.Game.Services.Ports;
using Holdout.Game.Tests.Fakes;

namespace Holdout.Game.Tests.Services;

/// <summary>The desktop's leaderboard, installed-app look-up, network routes and gamepad rumble.</summary>
public sealed class DesktopServicesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "holdout-desktop-" + Guid.NewGuid().ToString("N"));

    public DesktopServicesTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Gamepad.Devices = null;
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    [Fact]
    public void Sign_in_takes_the_player_s_name_and_each_report_is_kept_with_its_date_under_the_board()
    {
        var when = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var services = new DesktopGameServices(folder, "Ana \"<script>\"\n", new FakeClock(() => when, () => 0));
        var outcomes = new List<bool>();

        services.ReportLeaderboard("board", 5, outcomes.Add);
        services.Login(outcomes.Add);
        services.ReportLeaderboard("board", 11, outcomes.Add);
        services.ReportLeaderboard("", 11, outcomes.Add);

        Assert.Equal(new[] { false, true, true, false }, outcomes);
        Assert.Equal("Ana \"<script>\"\n", services.User_Id);
        var kept = Assert.Single(services.Board("board"));
        Assert.Equal(new LEADERBOARD_ENTRY("Ana \"<script>\"\n", 11, when), kept);
        using var file = JsonDocument.Parse(File.ReadAllText(services.File_Path));
        Assert.Equal(11, file.RootElement.GetProperty("board")[0].GetProperty("Score").GetInt32());
    }

    [Fact]
    public void An_empty_name_is_refused_and_a_damaged_board_file_starts_empty_with_a_warning()
    {
        Assert.False(Signed_In(new DesktopGameServices(folder, "  ", new DesktopClock())));

        File.WriteAllText(Path.Combine(folder, DesktopGameServices.File_Name), "{ not json");
        var warnings = new List<string>();
        void Record(LogLevel level, string text) => warnings.Add(text);
        Debug.MessageLogged += Record;
        var services = new DesktopGameServices(folder, "Bo", new DesktopClock());
        Signed_In(services);
        services.ReportLeaderboard("board", 3, _ => { });
        Debug.MessageLogged -= Record;

        Assert.Contains(warnings, w => w.StartsWith("The leaderboard file could not be read", StringComparison.Ordinal));
        Assert.Equal(3, Assert.Single(services.Board("board")).Score);
    }

    [Fact]
    public void A_board_keeps_each_player_s_best_report_and_the_hundred_best_players()
    {
        var when = new DateTime(2026, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        var clock = new FakeClock(() => when, () => 0);
        for (int n = 1; n <= DesktopGameServices.Max_Reports + 5; n++)
        {
            var player = new DesktopGameServices(folder, "P" + n, clock);
            Signed_In(player);
            player.ReportLeaderboard("board", n, _ => { });
        }
        var ana = new DesktopGameServices(folder, "P50", clock);
        Signed_In(ana);
        when = when.AddDays(1);
        ana.ReportLeaderboard("board", 7, _ => { });
        ana.ReportLeaderboard("board", 50, _ => { });

        var board = ana.Board("board");
        Assert.Equal(DesktopGameServices.Max_Reports, board.Count);
        Assert.Equal(Enumerable.Range(6, 100).Reverse().Select(n => (long)n), board.Select(e => e.Score));
        Assert.Equal(when, Assert.Single(board, e => e.Player == "P50").Date);
    }

    static bool Signed_In(IGameServices services)
    {
        bool result = false;
        services.Login(ok => result = ok);
        return result;
    }

    [Theory]
    [InlineData(11, 11)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2000, 0)]
    public void The_leaderboard_score_is_the_highest_of_the_unbroken_open_stages(int open, int score)
    {
        using var hub = new HubFixture();
        for (int n = 1; n <= 2001; n++) hub.Hub.Stage_Data_Save(n, n <= open ? 1 : 0);
        // A stage opened out of turn beyond a locked one does not count.
        if (open < 2000) hub.Hub.Stage_Data_Save(open + 2, 2);

        Assert.Equal(score, hub.Hub.Leaderboard_Score());
    }

    [Theory]
    [InlineData("Ana", "Ana")]
    [InlineData("A\u0000n\u200Ba\n", "Ana")]
    [InlineData("Zoë 'the unbreakable' Wójcik", "Zoë 'the unbreakable…")]
    [InlineData("🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️", "🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️🧟‍♀️…")]
    [InlineData("\n\t", "?")]
    public void A_name_is_shown_without_control_characters_and_cut_to_twenty_characters(string name, string shown)
    {
        Assert.Equal(shown, LEADERBOARD_UI_Script.Display_Name(name));
    }

    [Theory]
    [InlineData("org.example.game", true)]
    [InlineData("org.example.other", false)]
    [InlineData("../applications/org.example.game", false)]
    [InlineData("/usr/share/applications/org.example.game", false)]
    [InlineData("a/../org.example.game", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("org.example.game\0", false)]
    public void An_application_is_installed_when_its_desktop_entry_exists_and_only_plain_ids_are_looked_up(string id, bool installed)
    {
        string apps = Path.Combine(folder, "share", "applications");
        Directory.CreateDirectory(apps);
        File.WriteAllText(Path.Combine(apps, "org.example.game.desktop"), "[Desktop Entry]\nName=Game\n");

        Assert.Equal(installed, new DesktopInstalledApps(new[] { Path.Combine(folder, "missing"), apps }).Is_Installed(id));
    }

    [Theory]
    [InlineData(null, null, "/home/ana", "/home/ana/.local/share/applications:/usr/local/share/applications:/usr/share/applications")]
    [InlineData("/data", "/a:/b", "/home/ana", "/data/applications:/a/applications:/b/applications")]
    [InlineData("relative", "x:/b", "", "/b/applications")]
    public void The_application_folders_follow_the_xdg_rules(string? dataHome, string? dataDirs, string home, string folders)
    {
        Assert.Equal(folders, GameSettings.Xdg_Application_Folders(dataHome, dataDirs, home));
    }

    [Theory]
    [InlineData("eth0", true)]
    [InlineData("wlan0", false)]
    [InlineData("eth1", false)]
    public void An_interface_counts_as_routed_only_with_an_up_route_through_it(string name, bool routed)
    {
        string[] table =
        {
            "eth0\t00000000\t010200C0\t0003\t0\t0\t0\t00000000\t0\t0\t0",
            "eth1\t000200C0\t00000000\t0000\t0\t0\t0\t00FFFFFF\t0\t0\t0",
        };
        string[] v6 = { "fe800000000000000000000000000000 40 00000000000000000000000000000000 00 00000000000000000000000000000000 00000100 00000000 00000000 00000000     lo" };

        Assert.Equal(routed, DesktopNetworkState.Routes_Through(table, name, v6: false) || DesktopNetworkState.Routes_Through(v6, name, v6: true));
    }

    [Fact]
    public void The_network_is_looked_at_on_the_first_ask_only_and_later_asks_allocate_nothing()
    {
        int looks = 0;
        var network = new DesktopNetworkState(false, () => ++looks > 0);

        Assert.True(network.Reachable);
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool all = true;
        for (int i = 0; i < 1000; i++) all &= network.Reachable;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(all);
        Assert.Equal(1, looks);
        Assert.False(new DesktopNetworkState(true, () => throw new InvalidOperationException("not asked")).Reachable);
    }

    [Fact]
    public void A_failed_look_reads_as_unreachable_and_is_logged_once_on_the_asking_thread()
    {
        var warnings = new List<string>();
        void Keep(LogLevel level, string text)
        {
            if (level == LogLevel.Warning) warnings.Add(text);
        }
        Debug.MessageLogged += Keep;
        try
        {
            var network = new DesktopNetworkState(false, () => throw new IOException("no /proc"));
            Assert.False(network.Reachable);
            Assert.False(network.Reachable);
        }
        finally { Debug.MessageLogged -= Keep; }

        Assert.Equal(["The network state could not be read: no /proc"], warnings);
    }

    sealed class FakePads : IGamepadDevices
    {
        public int Connected = -1;
        public readonly List<(int Pad, float Strength, float Seconds)> Rumbles = new();
        public int FirstConnected() => Connected;
        public void Vibrate(int gamepad, float strength, float seconds) => Rumbles.Add((gamepad, strength, seconds));
    }

    [Fact]
    public void Vibration_rumbles_the_first_connected_gamepad_while_the_option_is_on_and_nothing_without_one()
    {
        using var hub = new HubFixture();
        var pads = new FakePads();
        Gamepad.Devices = pads;

        hub.Hub.Option_Vibration = true;
        hub.Hub.Vibration_Start(0.5f);
        pads.Connected = 2;
        hub.Hub.Vibration_Start(0.25f);
        hub.Hub.Option_Vibration = false;
        hub.Hub.Vibration_Start(1f);

        Assert.Equal(new[] { (2, 1f, 0.25f) }, pads.Rumbles);
    }
}
