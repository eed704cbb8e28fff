using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Content.Effects;
using Holdout.Game.Tests.Battle;

namespace Holdout.Game.Tests.Actors;

public sealed class DroneTargetTests : IDisposable
{
    readonly DroneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>Runs one fresh search with the given seed; the first frame of a new drone only leaves IDLE.</summary>
    ZOMBIE_Script? Search(DRONE_Script drone, int seed)
    {
        Rand.Seed(seed);
        drone.Drone_Target_Search_Start();
        f.Step();
        return drone.Target_Zombie_Script;
    }

    [Fact]
    public void A_single_visible_zombie_is_chosen_whichever_position_is_drawn()
    {
        var zombie = f.Zombie(8f, id: 1);
        var drone = f.Drone();
        f.Step();
        for (int seed = 0; seed < 12; seed++)
        {
            Assert.Same(zombie, Search(drone, seed));
            Assert.Equal(DRONE_TARGET_STATE.HEAD_MOVE, drone.Drone_Target_State);
        }
    }

    [Fact]
    public void One_of_the_two_nearest_to_the_player_is_chosen_and_the_farther_ones_never()
    {
        var far = f.Zombie(12f, id: 1, x: 3f);
        var near = f.Zombie(5f, id: 2, x: -2f);
        var second = f.Zombie(7f, id: 3, x: 1f);
        var drone = f.Drone();
        f.Step();
        var chosen = new HashSet<ZOMBIE_Script>();
        for (int seed = 0; seed < 30; seed++) chosen.Add(Search(drone, seed)!);

        Assert.Equal(new[] { 2, 3, 1 }, drone.Target_Candidates.Select(c => c.Key));
        Assert.Equal(new HashSet<ZOMBIE_Script> { near, second }, chosen);
        Assert.DoesNotContain(far, chosen);
    }

    [Fact]
    public void A_zombie_behind_a_wall_is_no_candidate_and_with_none_the_drone_keeps_searching_without_firing()
    {
        f.Shooting.Box("Wall", new Vector3(0f, 1.5f, 4f), new Vector3(4f, 4f, 0.2f), "WALL");
        var hidden = f.Zombie(8f, id: 1);
        var drone = f.Drone();
        f.Step(300);

        Assert.Null(drone.Target_Zombie_Script);
        Assert.Empty(drone.Target_Candidates);
        Assert.Equal(DRONE_TARGET_STATE.SEARCH, drone.Drone_Target_State);
        Assert.Equal(0, ShootingFixture.Count(EffectContent.Drone_Bullet_OJ));

        var seen = f.Zombie(8f, id: 2, x: 6f);
        f.Step();
        Assert.Same(seen, drone.Target_Zombie_Script);
        Assert.Equal(100f, hidden.Zombie_NOW_HP);
    }

    [Theory]
    [InlineData(ZOMBIE_TYPE.RAID_BOSS, ZOMBIE_MOVE_STATE.RAID_BOSS_DISAPPEAR_INIT)]
    [InlineData(ZOMBIE_TYPE.RAID_BOSS, ZOMBIE_MOVE_STATE.RAID_BOSS_DISAPPEAR)]
    [InlineData(ZOMBIE_TYPE.RAID_BOSS, ZOMBIE_MOVE_STATE.RAID_BOSS_SHOW_INIT)]
    [InlineData(ZOMBIE_TYPE.RAID_BOSS, ZOMBIE_MOVE_STATE.RAID_BOSS_SHOW)]
    [InlineData(ZOMBIE_TYPE.NORMAL, ZOMBIE_MOVE_STATE.DOWN_START)]
    [InlineData(ZOMBIE_TYPE.NORMAL, ZOMBIE_MOVE_STATE.DOWN_DROP)]
    public void A_vanished_or_reappearing_raid_boss_and_a_dropping_zombie_are_never_chosen(ZOMBIE_TYPE type, ZOMBIE_MOVE_STATE state)
    {
        var skipped = f.Zombie(5f, id: 1, type: type, state: state);
        var dead = f.Zombie(6f, id: 2, x: 2f, hp: 0f);
        var drone = f.Drone();
        f.Step(30);
        Assert.Null(drone.Target_Zombie_Script);

        // The same zombie once it stands in play is a target.
        skipped.Zombie_Move_State = type == ZOMBIE_TYPE.RAID_BOSS ? ZOMBIE_MOVE_STATE.MOVE : ZOMBIE_MOVE_STATE.NORMAL_START;
        f.Step();
        Assert.Same(skipped, drone.Target_Zombie_Script);
        Assert.NotSame(dead, drone.Target_Zombie_Script);
    }

    [Fact]
    public void The_gun_head_turns_towards_the_target_and_a_target_killed_elsewhere_starts_a_new_search()
    {
        var zombie = f.Zombie(6f, id: 1, x: 4f);
        var drone = f.Drone();
        var head = drone.Zombie_Look_OJ!.transform;
        float Off_Aim() => MathF.Acos(Math.Clamp(Vector3.Dot(head.forward, Vector3.Normalize(drone.Target_Dir - head.position)), -1f, 1f));
        f.Step(2);
        float before = Off_Aim();
        f.Step(120);
        Assert.True(Off_Aim() < before * 0.2f, $"{Off_Aim()} rad off, {before} at first");
        // The aim point lies above the zombie, within the random spread.
        Assert.InRange(drone.Target_Dir.Y, 1.2f - 0.3f, 1.2f + 0.3f);

        zombie.Zombie_NOW_HP = 0f;
        f.Step();
        Assert.Equal(DRONE_TARGET_STATE.SEARCH, drone.Drone_Target_State);
    }

    [Fact]
    public void A_boss_is_aimed_at_two_units_above_its_feet()
    {
        f.Zombie(6f, id: 1, type: ZOMBIE_TYPE.STAGE_BOSS, state: ZOMBIE_MOVE_STATE.MOVE);
        var drone = f.Drone();
        f.Step(3);
        Assert.InRange(drone.Target_Dir.Y, 2f - 0.3f, 2f + 0.3f);
    }

    [Theory]
    [InlineData(GAMEPLAY_STATE.GAME_PAUSE, false)]
    [InlineData(GAMEPLAY_STATE.GAME_PLAY_LAST_SHOT, false)]
    [InlineData(GAMEPLAY_STATE.GAME_PLAY, true)]
    public void The_machines_hold_still_outside_play(GAMEPLAY_STATE state, bool runs)
    {
        f.Zombie(6f, id: 1, hp: 10000f);
        var drone = f.Drone(1000, DroneFixture.Hover, DroneFixture.Hover + new Vector3(3f, 0f, 0f));
        f.Battle.GamePlay_State = (int)state;
        f.Step(60 * 5);
        Assert.Equal(runs, drone.Target_Zombie_Script != null);
        Assert.Equal(runs, drone.transform.position != DroneFixture.Hover);
        Assert.Equal(runs, f.Battle.Zombie_Script[1].Zombie_NOW_HP < 10000f);
    }

    [Fact]
    public void A_search_over_a_full_field_allocates_nothing()
    {
        for (int i = 0; i < 20; i++) f.Zombie(5f + i, id: i, x: (i % 5 - 2) * 1.5f);
        var drone = f.Drone();
        f.Step();
        drone.Drone_Target_Search();
        Assert.NotNull(drone.Target_Zombie_Script);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) drone.Drone_Target_Search();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(drone.Target_Candidates.Count >= 5, $"{drone.Target_Candidates.Count} candidates");
    }
}
