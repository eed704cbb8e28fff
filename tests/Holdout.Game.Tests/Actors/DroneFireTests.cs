using Holdout.Engine;
using Holdout.Game.Actors;

namespace Holdout.Game.Tests.Actors;

public sealed class DroneFireTests : IDisposable
{
    readonly DroneFixture f = new();

    public void Dispose() => f.Dispose();

    static List<DRONE_BULLET_Script> Bullets() =>
        World.FindAll<DRONE_BULLET_Script>().Where(b => EngineObject.IsAlive(b)).ToList();

    /// <summary>Steps until the first bullets have left, at most the given frames.</summary>
    List<DRONE_BULLET_Script> First_Shot(int frames = 300)
    {
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            var made = Bullets();
            if (made.Count > 0) return made;
        }
        return new List<DRONE_BULLET_Script>();
    }

    static float Wrapped(float degrees) => MathX.WrapAngle(degrees);

    [Fact]
    public void A_shotgun_drone_fires_eight_bullets_per_shot_each_turned_by_at_most_four_degrees_on_each_axis()
    {
        f.Zombie(10f, id: 1, hp: 100000f);
        var drone = f.Drone(1001);
        Assert.Equal(DRONE_TYPE.SHOTGUN, drone.Drone_Type);
        Assert.Equal(4f, drone.Bullet_Aim_Distance);

        var shot = First_Shot();
        Assert.Equal(8, shot.Count);
        var muzzle = MathX.ToEuler(drone.Shot_Point_OJ!.transform.rotation);
        var turns = shot.Select(b => MathX.ToEuler(b.Drone_Hit_Data!.Start_Rotation) - muzzle).ToList();
        foreach (var t in turns)
        {
            Assert.InRange(Wrapped(t.X), -4.01f, 4.01f);
            Assert.InRange(Wrapped(t.Y), -4.01f, 4.01f);
            Assert.InRange(Wrapped(t.Z), -4.01f, 4.01f);
        }
        Assert.Equal(8, turns.Select(t => MathF.Round(Wrapped(t.Y), 3)).Distinct().Count());
        Assert.All(shot, b => Assert.Equal(drone.Shot_Point_OJ.transform.position, b.Drone_Hit_Data!.Start_Pos));
    }

    [Fact]
    public void A_rifle_drone_fires_single_bullets_straight_from_the_muzzle_once_per_fire_clip()
    {
        f.Zombie(10f, id: 1, hp: 100000f);
        var drone = f.Drone(1000);
        var shot = First_Shot();
        Assert.Single(shot);
        Assert.Equal(drone.Shot_Point_OJ!.transform.rotation, shot[0].Drone_Hit_Data!.Start_Rotation);

        // One bullet per fire clip: 0.14 s at speed 1 is 8.4 frames, so one leaves every ninth frame of the burst.
        // Spent bullets come back as new ones (with their record refilled), but only after a frame parked: a shot
        // is a bullet that was not flying at the frame before.
        var flying = shot.ToHashSet();
        var fired = new List<int> { 0 };
        for (int frame = 1; frame <= 60; frame++)
        {
            f.Step();
            var now = Bullets();
            int fresh = now.Count(b => !flying.Contains(b));
            flying = now.ToHashSet();
            Assert.InRange(fresh, 0, 1);
            if (fresh == 1) fired.Add(frame);
        }
        Assert.Equal(7, fired.Count);
        Assert.All(fired.Zip(fired.Skip(1), (a, b) => b - a), gap => Assert.Equal(9, gap));
    }

    [Fact]
    public void Bullets_carry_the_drone_values_and_levels_at_the_moment_they_are_made()
    {
        f.Zombie(10f, id: 1, hp: 100000f);
        var drone = f.Drone(1002);
        drone.Drone_Atk_Level = 3;
        drone.Drone_Critical_Level = 2;
        var data = First_Shot()[0].Drone_Hit_Data!;
        Assert.Equal((drone.Drone_Atk, drone.Drone_Critical, 3, 2, drone.Bullet_Move_Speed),
            (data.Drone_Atk, data.Drone_Critical, data.Drone_Atk_Level, data.Drone_Critical_Level, data.Move_Speed));
        Assert.Same(f.Battle, data.GamePlay_Script);
    }
}
