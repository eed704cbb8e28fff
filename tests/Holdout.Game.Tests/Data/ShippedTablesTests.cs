using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Data;

/// <summary>The enciphered tables the game ships, read from the source asset folder.</summary>
public class ShippedTablesTests
{
    [Theory]
    [InlineData("Weapon")]
    [InlineData("zombie")]
    [InlineData("stage_zombie")]
    [InlineData("mission")]
    public void Each_shipped_table_deciphers_to_exactly_its_plain_source(string name)
    {
        var folder = Path.Combine(DataFixture.Source_Assets(), "110_DataFile");
        var shipped = File.ReadAllText(Path.Combine(folder, "encry_" + name + ".txt"));
        var plain = File.ReadAllText(Path.Combine(folder, "plain", name + ".json"));

        Assert.Equal(plain, EncryptionScript.StringDecrypt(shipped));
    }

    static void Load_All()
    {
        ALLDATA.Weapon_Data_Init();
        ALLDATA.Zombie_Data_Init();
        ALLDATA.Stage_Data_Init();
        ALLDATA.Make_Mission_Data_Init();
    }

    [Fact]
    public void The_weapon_table_holds_the_shop_list_and_the_grenade_with_the_names_the_rules_test()
    {
        using var data = DataFixture.With_Shipped_Tables();
        Load_All();

        var weapons = ALLDATA.WEAPON_DATA;
        Assert.Equal(ALLDATA.Required_Weapons.Order(), weapons.Keys.Order());
        Assert.Equal("M134", weapons[17000].Weapon_Name);
        Assert.Equal("ROCKET", weapons[19001].Weapon_Name);
        Assert.Equal("ROCKET", weapons[19001].Weapon_Type);
        Assert.Contains(weapons.Values, w => w.Weapon_Name == "M249");
        int[] list = { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001, 13000, 15000, 16000, 16001 };
        Assert.Equal(Enumerable.Range(0, list.Length), list.Select(w => weapons[w].List_Order));
        Assert.All(list, w => Assert.True(weapons[w].Magazine_MAX > 0 && weapons[w].Atk > 0 && weapons[w].Totoal_Bullet > 0, "weapon " + w));
    }

    [Fact]
    public void The_zombie_table_covers_every_body_kind_attack_group_variant_and_boss()
    {
        using var data = DataFixture.With_Shipped_Tables();
        Load_All();

        var ordinary = ALLDATA.ZOMBIE_DATA.Values.Where(z => z.OJ_Type == (int)ZOMBIE_TYPE.NORMAL).ToList();
        Assert.Equal(new[] { 0, 1, 2 }, ordinary.Select(z => z.Sex).Distinct().Order());
        Assert.Equal(new[] { 1, 3, 4, 5, 6, 7 }, ordinary.Select(z => z.Atk_Type).Distinct().Order());
        Assert.Contains(ordinary, z => z.Multiply == 2);
        Assert.Equal((int)ZOMBIE_TYPE.RAID_BOSS, ALLDATA.ZOMBIE_DATA[40000].OJ_Type);
        Assert.Equal((int)ZOMBIE_TYPE.STAGE_BOSS, ALLDATA.ZOMBIE_DATA[50000].OJ_Type);
        Assert.All(ALLDATA.ZOMBIE_DATA.Values, z => Assert.InRange(z.Animator_Atk_Index, 1, 4));
    }

    [Fact]
    public void The_stage_pools_draw_ordinary_zombies_and_grow_harder()
    {
        using var data = DataFixture.With_Shipped_Tables();
        Load_All();

        var stages = ALLDATA.Stage_Data_Class;
        Assert.Equal(Enumerable.Range(1, 100), stages.Keys.Order());
        Assert.True(stages.Values.Select(s => s.Map_Index).Distinct().Count() >= 4);
        Assert.All(stages.Values.SelectMany(s => s.Zombie_Index),
            z => Assert.Equal((int)ZOMBIE_TYPE.NORMAL, ALLDATA.ZOMBIE_DATA[z].OJ_Type));

        float Pool_HP(int s) => stages[s].Zombie_Index.Sum(z => ALLDATA.ZOMBIE_DATA[z].HP);
        Assert.True(Pool_HP(1) < Pool_HP(30) && Pool_HP(30) < Pool_HP(100));
        Assert.True(Pool_HP(10) > Pool_HP(9), "a boss stage's pool is tougher than the stage before");
    }

    [Fact]
    public void Every_mission_index_has_a_reachable_target_and_a_reward()
    {
        using var data = DataFixture.With_Shipped_Tables();
        Load_All();

        foreach (MISSION_INDEX m in Enum.GetValues<MISSION_INDEX>())
        {
            var record = ALLDATA.MAKE_MISSOIN_DATA[(int)m];
            if (record.Mission_Type == (int)MISSION_TYPE.NONE) continue;
            Assert.Equal((int)m < 120000 ? (int)MISSION_TYPE.REPEAT : (int)MISSION_TYPE.ACHIEVEMENT, record.Mission_Type);
            Assert.True(record.Count > 0 && record.Reward_Value > 0, m.ToString());
            Assert.InRange(record.Reward_Type, (int)MISSION_REWARD_TYPE.COIN, (int)MISSION_REWARD_TYPE.EXP_UP);
        }
        Assert.DoesNotContain(data.Log, l => l.Level == LogLevel.Error);
    }
}
