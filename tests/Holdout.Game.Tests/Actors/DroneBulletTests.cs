using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Content.Effects;
using Holdout.Game.Tests.Battle;

namespace Holdout.Game.Tests.Actors;

public sealed class DroneBulletTests : IDisposable
{
    static readonly Vector3 Start = new(0f, 1f, 0f);

    readonly DroneFixture f = new();

    public void Dispose()
    {
        Time.timeScale = 1f;
        f.Dispose();
    }

    [Theory]
    [InlineData(1, 1, -1f, 10f, false)]
    [InlineData(1, 1, 100f, 13f, true)]
    [InlineData(3, 2, -1f, 12f, false)]
    [InlineData(3, 2, 100f, 16.8f, true)]
    public void One_hit_deals_the_base_attack_raised_by_its_levels_and_a_critical_adds_thirty_percent_more(
        int atkLevel, int criticalLevel, float critical, float damage, bool isCritical)
    {
        var bullet = new GameObject("bullet").AddComponent<DRONE_BULLET_Script>();
        bullet.Drone_Bullet_Init(new DRONE_HIT_DATA
        {
            Drone_Atk = 10f, Drone_Critical = critical, Drone_Atk_Level = atkLevel, Drone_Critical_Level = criticalLevel,
        });
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(damage, bullet.Drone_ATK(out bool crit), 4);
            Assert.Equal(isCritical, crit);
        }
    }

    [Fact]
    public void The_critical_chance_is_drawn_anew_for_every_hit()
    {
        var bullet = new GameObject("bullet").AddComponent<DRONE_BULLET_Script>();
        bullet.Drone_Bullet_Init(new DRONE_HIT_DATA { Drone_Atk = 10f, Drone_Critical = 10f });
        Rand.Seed(1);
        int criticals = 0;
        for (int i = 0; i < 2000; i++)
            if (bullet.Drone_ATK(out bool crit) == 13f && crit) criticals++;
        Assert.InRange(criticals, 140, 260);
    }

    [Fact]
    public void A_spent_bullet_comes_back_unfired_with_a_whole_new_life()
    {
        // Fired up into the empty sky, it meets nothing and ends after its 5 s.
        var up = MathX.FromEuler(-90f, 0f, 0f);
        var first = f.Bullet(Start, rotation: up);
        var firstFlight = first.Drone_Hit_Data;
        f.Step(10);
        float freshRise = first.transform.position.Y - Start.Y;
        Assert.True(freshRise > 0f, "a fresh bullet flies");
        f.Step(190);
        f.StepUntilGone(first, 200 / 60f);
        Assert.False(EngineObject.IsAlive(first));

        var again = Prefabs.Instantiate(EffectContent.Drone_Bullet_OJ).GetComponent<DRONE_BULLET_Script>()!;
        Assert.Same(first, again);
        Assert.False(again.Operation_Check);
        Assert.Null(again.Drone_Hit_Data);
        // The last flight's record is kept for the drone to fill in again instead of making one a shot.
        Assert.Same(firstFlight, again.Spent_Hit_Data);
        again.Drone_Bullet_Init(new DRONE_HIT_DATA { Start_Pos = Start, Start_Rotation = up, Move_Speed = 200f, Drone_Atk = 10f });
        f.Step(10);
        Assert.Equal(freshRise, again.transform.position.Y - Start.Y, 3);
        // The first life's timer must not cut the second short.
        f.Step(240);
        Assert.True(EngineObject.IsAlive(again));
        f.StepUntilGone(again, 100 / 60f);
        Assert.False(EngineObject.IsAlive(again));
    }

    [Fact]
    public void A_bullet_on_a_wall_leaves_a_mark_and_vanishes()
    {
        f.Shooting.Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(4f, 4f, 0.2f), "WALL");
        var bullet = f.Bullet(Start);
        f.StepUntilGone(bullet);
        Assert.False(EngineObject.IsAlive(bullet));
        Assert.Equal(1, ShootingFixture.Count(EffectContent.Bullet_Mark));
        Assert.Equal(0, ShootingFixture.Damage_Numbers());
    }

    [Fact]
    public void A_bullet_that_flies_through_a_thin_wall_within_one_frame_marks_it_and_passes_over_other_triggers()
    {
        f.Shooting.Box("Wall", new Vector3(0f, 1f, 6f), new Vector3(4f, 4f, 0.05f), "WALL");
        f.Shooting.Box("Zone", new Vector3(0f, 1f, 3f), Vector3.One).GetComponent<BoxCollider>()!.isTrigger = true;
        var bullet = f.Bullet(Start);
        // Carried by hand, so the whole path is flown in one frame.
        bullet.GetComponent<Rigidbody>()!.isKinematic = true;
        bullet.transform.position = new Vector3(0f, 1f, 30f);
        f.Step();
        Assert.False(EngineObject.IsAlive(bullet));
        var mark = World.Roots().Single(g => g.PrefabPath == EffectContent.Bullet_Mark && EngineObject.IsAlive(g));
        Assert.Equal(5.975f, mark.transform.position.Z, 2);
    }

    [Fact]
    public void A_bullet_hurts_the_zombie_it_meets_with_a_number_and_blood_and_its_kill_keeps_the_head_shot_combo()
    {
        var zombie = f.Zombie(8f, id: 1, hp: 15f);
        f.Battle.Zombie_Max_Make = f.Battle.Zombie_Remain_Kill = 100;
        f.Battle.Head_Shot_Combo_Count = 3;
        var first = f.Bullet(Start);
        f.StepUntilGone(first);
        Assert.Equal(5f, zombie.Zombie_NOW_HP);
        Assert.Equal(1, ShootingFixture.Damage_Numbers());
        Assert.Equal(1, ShootingFixture.Count(EffectContent.Hit_Blood));

        f.StepUntilGone(f.Bullet(Start));
        Assert.Equal(0f, zombie.Zombie_NOW_HP);
        Assert.Equal(ZOMBIE_MOVE_STATE.DIE, zombie.Zombie_Move_State);
        Assert.Equal("DRONE", zombie.Ragdoll_Weapon_Kind);
        Assert.Equal(3, f.Battle.Head_Shot_Combo_Count);
        Assert.Equal(1, f.Battle.Result_Kill_Count);
    }

    [Fact]
    public void A_stage_boss_roaring_in_its_wait_gets_a_number_but_no_blood()
    {
        f.Zombie(8f, id: 1, type: ZOMBIE_TYPE.STAGE_BOSS, state: ZOMBIE_MOVE_STATE.WAIT);
        f.StepUntilGone(f.Bullet(Start));
        Assert.Equal(1, ShootingFixture.Damage_Numbers());
        Assert.Equal(0, ShootingFixture.Count(EffectContent.Hit_Blood));
    }

    [Theory]
    [InlineData(GAMEPLAY_STATE.GAME_PLAY_LAST_SHOT_INIT, false)]
    [InlineData(GAMEPLAY_STATE.GAME_PLAY_LAST_SHOT, false)]
    [InlineData(GAMEPLAY_STATE.GAME_PLAY, true)]
    public void Bullets_arriving_during_a_last_shot_only_vanish(GAMEPLAY_STATE state, bool finishing)
    {
        var zombie = f.Zombie(8f, id: 1);
        f.Shooting.Box("Wall", new Vector3(3f, 1f, 6f), new Vector3(1f, 4f, 0.2f), "WALL");
        // The controller is held so that its own machine does not leave the state.
        f.Battle.enabled = false;
        f.Battle.GamePlay_State = (int)state;
        f.Battle.Last_Shot_Use_Check = f.Battle.Game_Clear_Check = finishing;
        var onZombie = f.Bullet(Start);
        var onWall = f.Bullet(Start + new Vector3(3f, 0f, 0f));
        f.StepUntilGone(onZombie);
        f.StepUntilGone(onWall);

        Assert.False(EngineObject.IsAlive(onZombie) || EngineObject.IsAlive(onWall));
        Assert.Equal(100f, zombie.Zombie_NOW_HP);
        Assert.Equal((0, 0, 0), (ShootingFixture.Damage_Numbers(), ShootingFixture.Count(EffectContent.Hit_Blood),
            ShootingFixture.Count(EffectContent.Bullet_Mark)));
    }

    [Fact]
    public void A_bullet_meeting_a_thrown_object_takes_its_damage_off_and_both_effects_end_there()
    {
        f.Battle.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PAUSE;
        var item = Prefabs.Instantiate(EffectContent.Emeny_Throw).GetComponent<THROW_ITEM_Script>()!;
        item.Thow_Item_Init(new Vector3(0f, 1f, 6f), Vector3.Zero, Quaternion.Identity, 10f, 25f);
        var zombie = f.Zombie(9f, id: 1);
        var bullet = f.Bullet(Start, atk: 10f);
        f.StepUntilGone(bullet);

        Assert.False(EngineObject.IsAlive(bullet));
        Assert.Equal(15f, item.Now_HP);
        Assert.Equal(100f, zombie.Zombie_NOW_HP);
        Assert.Equal(1, ShootingFixture.Count(EffectContent.Emeny_Throw_Destroy));
    }

    [Fact]
    public void A_bullet_that_meets_nothing_speeds_along_its_nose_and_vanishes_after_five_seconds()
    {
        var bullet = f.Bullet(Start, rotation: Holdout.Engine.MathX.FromEuler(0f, 90f, 0f));
        f.Step(30);
        Assert.True(bullet.transform.position.X > 5f, bullet.transform.position.ToString());
        Assert.Equal(1f, bullet.transform.position.Y, 2);
        f.Step(5 * 60 - 35);
        Assert.True(EngineObject.IsAlive(bullet));
        f.Step(10);
        Assert.False(EngineObject.IsAlive(bullet));
    }
}
