using Holdout.Game.Actors;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// The fixed values of one drone, as its asset sets them. The Scout keeps every default of the drone actor;
/// the later drones hit harder and more often, and the shotgun ones trade reach for eight pellets.
/// </summary>
public sealed record DroneStats(
    int Drone_Index, string Drone_Name, float Drone_Atk, float Drone_Critical, float Drone_Fire_Speed,
    float ATK_Wait_Time_MAX, float ATK_Time_MAX, float Drone_Head_Move_Speed, float Drone_Time_MAX,
    float Bullet_Move_Speed, float Bullet_Aim_Distance, int Buy_Coin_Pirce, int Upgrade_Atk_Pirce, int Upgrade_Critical_Pirce)
{
    /// <summary>The five drones in list order (1000–1004).</summary>
    public static readonly DroneStats[] All =
    {
        new(1000, "Scout Drone", 10f, 10f, 1f, 1f, 2f, 1.5f, 3f, 200f, 4f, 2000, 100, 100),
        new(1001, "Hunter Drone", 5f, 10f, 1f, 1.2f, 2f, 1.5f, 3f, 200f, 4f, 6000, 150, 150),
        new(1002, "Guardian Drone", 14f, 15f, 1.2f, 1f, 2.5f, 1.8f, 3.5f, 220f, 4f, 10000, 200, 200),
        new(1003, "Striker Drone", 8f, 15f, 1.1f, 1f, 2.5f, 1.8f, 3f, 220f, 5f, 15000, 250, 250),
        new(1004, "Reaper Drone", 20f, 20f, 1.5f, 0.8f, 3f, 2.2f, 2.5f, 250f, 4f, 20000, 300, 300),
    };

    /// <summary>The values of the drone with that index (1000–1004).</summary>
    /// <exception cref="ArgumentOutOfRangeException">no drone has that index.</exception>
    public static DroneStats Of(int droneIndex)
    {
        foreach (var stats in All)
            if (stats.Drone_Index == droneIndex) return stats;
        throw new ArgumentOutOfRangeException(nameof(droneIndex), droneIndex, "no drone with that index");
    }

    /// <summary>Writes these values onto a drone actor.</summary>
    public void Apply(DRONE_Script drone)
    {
        drone.Drone_Index = Drone_Index;
        drone.Drone_Type = DroneModels.Is_Shotgun(Drone_Index) ? DRONE_TYPE.SHOTGUN : DRONE_TYPE.RIFLE;
        drone.Drone_Name = Drone_Name;
        drone.Drone_Atk = Drone_Atk;
        drone.Drone_Critical = Drone_Critical;
        drone.Drone_Fire_Speed = Drone_Fire_Speed;
        drone.ATK_Wait_Time_MAX = ATK_Wait_Time_MAX;
        drone.ATK_Time_MAX = ATK_Time_MAX;
        drone.Drone_Head_Move_Speed = Drone_Head_Move_Speed;
        drone.Drone_Time_MAX = Drone_Time_MAX;
        drone.Bullet_Move_Speed = Bullet_Move_Speed;
        drone.Bullet_Aim_Distance = Bullet_Aim_Distance;
        drone.Buy_Coin_Pirce = Buy_Coin_Pirce;
        drone.Upgrade_Atk_Pirce = Upgrade_Atk_Pirce;
        drone.Upgrade_Critical_Pirce = Upgrade_Critical_Pirce;
    }
}
