using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Battle;
using Holdout.Game.Core;
using Holdout.Game.Services;
using Holdout.Game.Tests.Fakes;
using Holdout.Game.Tests.Menu;
using static Holdout.Game.Tests.Menu.MenuFixture;

namespace Holdout.Game.Tests.Services;

/// <summary>The leaderboard panel plays the replays the records came from, and offers none it cannot play.</summary>
public sealed class LeaderboardReplayTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "holdout-replays-" + Guid.NewGuid().ToString("N"));
    readonly TestPlatform platform;
    readonly MenuFixture fixture;
    readonly List<string> watched = new();

    public LeaderboardReplayTests()
    {
        platform = TestPlatform.Use(GameSettings.Defaults with { Data_Folder = data });
        fixture = new MenuFixture();
        BattleReplay.Watch_Handler = file =>
        {
            watched.Add(Path.GetFileName(file));
            return true;
        };
    }

    public void Dispose()
    {
        BattleReplay.Watch_Handler = null;
        fixture.Dispose();
        foreach (var dir in new[] { data, Path.GetDirectoryName(platform.GameServices.File_Path)! })
        {
            try { Directory.Delete(dir, true); }
            catch (DirectoryNotFoundException) { }
        }
    }

    static LEADERBOARD_UI_Script Open_Board()
    {
        Click("Ranking_Button");
        return GameObject.Find(LEADERBOARD_UI_Script.Panel_Name)!.GetComponent<LEADERBOARD_UI_Script>()!;
    }

    [Fact]
    public void The_own_row_and_the_survival_button_play_their_records_replays_only_while_the_files_are_there()
    {
        Directory.CreateDirectory(Path.Combine(data, BattleReplay.Folder_Name));
        File.WriteAllText(Path.Combine(data, BattleReplay.Folder_Name, "battle-1.hrp"), "");
        File.WriteAllText(Path.Combine(data, BattleReplay.Folder_Name, "battle-2.hrp"), "");
        PlayerPrefs.SetString(BattleReplay.Leaderboard_Key, "battle-1.hrp");
        PlayerPrefs.SetString(BattleReplay.Survival_Key, "battle-2.hrp");
        Enter_Menu();

        var board = Open_Board();
        Assert.True(Active(board.Replay_Button_OJ[0]));
        Assert.True(Active(board.Survival_Replay_Button_OJ));
        Click("Replay_Button");
        Click("Survival_Replay_Button");
        Assert.Equal(["battle-1.hrp", "battle-2.hrp"], watched);
        Click("Exit_Button");

        // A record whose file went (deleted by hand) offers nothing.
        File.Delete(Path.Combine(data, BattleReplay.Folder_Name, "battle-1.hrp"));
        PlayerPrefs.DeleteKey(BattleReplay.Survival_Key);
        board = Open_Board();
        Assert.False(Active(board.Replay_Button_OJ[0]));
        Assert.False(Active(board.Survival_Replay_Button_OJ));
    }
}
