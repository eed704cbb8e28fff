using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Content.Models.Weapons;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Actors;

public sealed class DroneDataTests : IDisposable
{
    readonly HubFixture hub = new();

    public void Dispose() => hub.Dispose();

    [Fact]
    public void The_first_load_stores_a_drone_not_owned_at_levels_one_and_a_restart_reads_it_back()
    {
        var drone = DroneActors.Build(1003);
        drone.Drone_Data_Load();

        Assert.Equal((0, 1, 1), (drone.Drone_Unlock_State, drone.Drone_Atk_Level, drone.Drone_Critical_Level));
        hub.Restart();
        Assert.Equal("True", hub.Store.GetString("Drone_Data_Check_1003"));
        Assert.Equal((0, 1, 1), (hub.Store.GetInt("Drone_Unlock_State_1003"), hub.Store.GetInt("Drone_Atk_Level_1003"),
            hub.Store.GetInt("Drone_Critical_Level_1003")));
    }

    [Fact]
    public void Stored_data_is_read_and_saved_changes_survive_a_restart()
    {
        SAVE_Script.SaveData("Drone_Data_Check_1001", true);
        SAVE_Script.SaveData("Drone_Unlock_State_1001", 2);
        SAVE_Script.SaveData("Drone_Atk_Level_1001", 4);
        SAVE_Script.SaveData("Drone_Critical_Level_1001", 3);
        var drone = DroneActors.Build(1001);
        drone.Drone_Data_Load();
        Assert.Equal((2, 4, 3), (drone.Drone_Unlock_State, drone.Drone_Atk_Level, drone.Drone_Critical_Level));

        drone.Drone_Atk_Level = 5;
        drone.Drone_Data_Save();
        hub.Restart();
        var again = DroneActors.Build(1001);
        again.Drone_Data_Load();
        Assert.Equal((2, 5, 3), (again.Drone_Unlock_State, again.Drone_Atk_Level, again.Drone_Critical_Level));
        // The other drones are untouched until their own first load.
        Assert.False(hub.Store.HasKey("Drone_Data_Check_1000"));
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(2, 10, 20)]
    [InlineData(5, 40, 50)]
    public void The_shop_bonus_and_upgrade_price_follow_the_level(int level, int bonus, int price)
    {
        var drone = new GameObject("drone").AddComponent<DRONE_Script>();
        drone.Drone_Atk_Level = level;
        drone.Drone_Critical_Level = level;
        Assert.Equal((bonus, price), (drone.Damage_Up_Result(), drone.Damage_Upgrade_Price()));
        Assert.Equal((bonus, price), (drone.Critical_Damage_Up_Result(), drone.Critical_Damage_Upgrade_Price()));
    }

    [Fact]
    public void Each_drone_has_its_own_values_and_a_kind_that_matches_its_gun()
    {
        var drones = DroneModels.Drone_Indices.Select(DroneActors.Build).ToArray();

        Assert.Equal(drones.Length, drones.Select(d => d.Drone_Name).Distinct().Count());
        Assert.Equal(drones.Length, drones.Select(d => (d.Drone_Atk, d.Drone_Critical, d.Buy_Coin_Pirce)).Distinct().Count());
        foreach (var d in drones)
        {
            Assert.Equal(DroneModels.Is_Shotgun(d.Drone_Index) ? DRONE_TYPE.SHOTGUN : DRONE_TYPE.RIFLE, d.Drone_Type);
            Assert.NotNull(d.Zombie_Look_OJ);
            Assert.True(d.Shot_Point_OJ!.transform.IsChildOf(d.Zombie_Look_OJ!.transform));
            Assert.NotNull(d.Animation_Component!["Fire"]);
            Assert.False(d.gameObject.activeSelf);
        }
        // The coin-priced drone keeps the actor's default firing values.
        var scout = drones[0];
        Assert.Equal((10f, 10f, 1f, 1f, 2f), (scout.Drone_Atk, scout.Drone_Critical, scout.Drone_Fire_Speed, scout.ATK_Wait_Time_MAX, scout.ATK_Time_MAX));
    }
}
