using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Battle;

public sealed class ResultsSettlementTests : IDisposable
{
    ResultsBattle battle = new();

    public void Dispose() => battle.Dispose();

    GAMEPLAY_Script Game => battle.Game;
    Link_Script Hub => battle.Hub;

    void Use(PLAY_MODE mode)
    {
        battle.Dispose();
        battle = new ResultsBattle(mode);
    }

    /// <summary>A stage of five zombies won with every kill a body shot (grade 5) or a head shot (grade 6).</summary>
    void Win_Stage(bool head)
    {
        battle.Zombies(5);
        for (int i = 0; i < 5; i++) Game.Zombie_Kill_Count(head, 0, "RIFLE");
        Game.Game_Result_Operation();
    }

    [Theory]
    [InlineData(1, false, 620, 420, 6)]
    [InlineData(4, false, 62, 350, 6)]
    [InlineData(7, false, 62, 350, 7)]
    [InlineData(0, true, 620, 420, 7)]
    public void A_stage_pays_coins_and_experience_and_keeps_the_best_grade(int stored, bool head, int coins, int exp, int grade)
    {
        Hub.Stage_Data_Save(7, stored);
        int coin = Hub.User_Coin;
        float before = Hub.User_EXP;
        Win_Stage(head);

        Assert.Equal((coins, exp), (Game.Result_Reward_Coin, Game.Result_Exp));
        Assert.Equal(coin + coins, Hub.User_Coin);
        Assert.Equal(before + exp, Hub.User_EXP);
        Assert.Equal(grade, Hub.Stage_Data_Load(7));
        Assert.Equal(1, Hub.Stage_Data_Load(8));
        Assert.Equal((int)GAMEPLAY_STATE.GAME_RESULT, Game.GamePlay_State);
        Assert.Equal(1, battle.Mission(110000));
    }

    [Fact]
    public void A_stage_clear_never_closes_an_opened_next_stage_and_counts_the_boss_door_up_to_ten()
    {
        Hub.Stage_Data_Save(8, 5);
        Hub.Boss_Open_Count = 10;
        Win_Stage(false);
        Assert.Equal((5, 10), (Hub.Stage_Data_Load(8), Hub.Boss_Open_Count));
    }

    [Theory]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void The_first_a_plus_on_a_stage_counts_its_mission(int stored, int counted)
    {
        Hub.Stage_Data_Save(7, stored);
        Win_Stage(true);
        Assert.Equal(counted, battle.Mission(110018));
    }

    [Fact]
    public void A_boss_victory_at_level_30_pays_60_gold_and_880_experience_and_raises_the_next_boss()
    {
        Use(PLAY_MODE.BOSS);
        Hub.Boss_Open_Count = 10;
        int gold = Hub.User_Gold;
        Game.Zombie_Kill_Count(false, 4, "RIFLE");
        Game.Game_Result_Operation();

        Assert.Equal((60, 880), (Game.Result_Reward_Coin, Game.Result_Exp));
        Assert.Equal(gold + 60, Hub.User_Gold);
        Assert.Equal((40, 0), (Hub.Boss_Now_Level, Hub.Boss_Open_Count));
    }

    [Fact]
    public void An_experience_booster_doubles_one_settlement_and_counts_its_mission()
    {
        Hub.User_EXP_UP_Count = 1;
        Hub.Stage_Data_Save(7, 2);
        Win_Stage(false);
        Assert.Equal((700, 0, 1), (Game.Result_Exp, Hub.User_EXP_UP_Count, battle.Mission(110013)));
    }

    [Fact]
    public void A_player_at_the_top_level_gains_no_experience()
    {
        Hub.User_Level = Hub.Player_MAX_LEVEL;
        float before = Hub.User_EXP;
        Win_Stage(false);
        Assert.Equal((0, before), (Game.Result_Exp, Hub.User_EXP));
    }

    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(20, 1, 1)]
    public void Head_shot_runs_of_ten_and_twenty_count_their_achievements(int run, int ten, int twenty)
    {
        Game.Result_Max_Head_Shot_Count = run;
        Win_Stage(false);
        Assert.Equal((ten, twenty), (battle.Mission(120001), battle.Mission(120002)));
    }

    [Fact]
    public void The_settlement_saves_the_profile_and_shows_the_result_panel()
    {
        Win_Stage(false);
        var panel = Game.Result_UI_Script!;
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(Hub.User_Coin, battle.Fixture.Store.GetInt("User_Coin"));
        Assert.Equal(("No.7", "A", "620", "100"), (panel.Stage_Text!.text, panel.Rank_Text!.text, panel.Reward_Count_Text!.text, panel.Scroe_Count_Text!.text));
    }
}
