using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Core;

public sealed class MissionCountTests : IDisposable
{
    readonly HubFixture fixture = new();

    public MissionCountTests()
    {
        ALLDATA.MAKE_MISSOIN_DATA.Clear();
        Add(110000, MISSION_TYPE.REPEAT, 50);
        Add(110019, MISSION_TYPE.NONE, 10);
        Add(120006, MISSION_TYPE.ACHIEVEMENT, 3);
        Load();
    }

    public void Dispose()
    {
        ALLDATA.MAKE_MISSOIN_DATA.Clear();
        fixture.Dispose();
    }

    static void Add(int index, MISSION_TYPE type, int target) =>
        ALLDATA.MAKE_MISSOIN_DATA[index] = new MAKE_MISSION_DATA_CLASS
        {
            Index = index, Mission_Type = (int)type, Count = target, Reward_Type = 1, Reward_Value = 100,
        };

    void Load()
    {
        fixture.Hub.Mission_Repeat_Data_Load();
        fixture.Hub.Mission_Achievement_Data_Load();
    }

    [Fact]
    public void A_new_profile_stores_both_load_checks_and_zero_for_every_mission()
    {
        var keys = fixture.Snapshot();
        Assert.Equal("int 1", keys["Mission_Repeat_Load_Check"]);
        Assert.Equal("int 1", keys["Mission_Achievement_Load_Check"]);
        Assert.Equal("int 0", keys["Mission_Repeat_110000"]);
        Assert.Equal("int 0", keys["Mission_Repeat_Get_Check_110000"]);
        Assert.Equal("int 0", keys["Mission_Achievement_120006"]);
        Assert.DoesNotContain("Mission_Repeat_110019", keys.Keys);
        Assert.False(fixture.Store.HasUnsavedChanges);
    }

    [Fact]
    public void A_count_stops_at_its_target_a_call_at_the_target_saves_nothing_and_kill_counts_wait_for_the_next_save()
    {
        var repeat = fixture.Hub.Mission_Repeat_Class[110000];
        repeat.Count = 49;
        fixture.Hub.Mission_Count_Check(MISSION_INDEX.R_110000, 1, false);
        fixture.Hub.Mission_Count_Check(MISSION_INDEX.R_110000, 1, true);
        Assert.Equal(50, repeat.Count);
        Assert.Equal(0, fixture.Store.GetInt("Mission_Repeat_110000"));

        fixture.Hub.Mission_Count_Check((MISSION_INDEX)120006, 1, false);
        Assert.Equal(0, fixture.Store.GetInt("Mission_Achievement_120006"));
        fixture.Hub.Mission_Achievement_Data_Save();
        fixture.Restart();
        Load();

        Assert.Equal(1, fixture.Hub.Mission_Achievement_Class[120006].Count);
        Assert.Equal(0, fixture.Hub.Mission_Repeat_Class[110000].Count);
    }

    [Fact]
    public void A_saving_count_is_durable_and_missions_of_no_set_are_ignored()
    {
        fixture.Hub.Mission_Count_Check(MISSION_INDEX.R_110000, 1, true);
        fixture.Hub.Mission_Count_Check((MISSION_INDEX)110019, 1, true);
        fixture.Restart();
        Load();

        Assert.Equal(1, fixture.Hub.Mission_Repeat_Class[110000].Count);
        Assert.False(fixture.Hub.Mission_Repeat_Class.ContainsKey(110019));
        Assert.False(fixture.Hub.Mission_Ready_Any());
    }

    [Fact]
    public void A_complete_uncollected_mission_is_ready_and_a_collected_achievement_is_not()
    {
        var achievement = fixture.Hub.Mission_Achievement_Class[120006];
        for (int i = 0; i < 5; i++) fixture.Hub.Mission_Count_Check((MISSION_INDEX)120006, 1, false);
        Assert.Equal(3, achievement.Count);
        Assert.True(fixture.Hub.Mission_Ready_Any());

        achievement.Get_Check = 1;
        Assert.False(fixture.Hub.Mission_Ready_Any());
    }
}
