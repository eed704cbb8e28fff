/*
 * Walks agents over a small baked floor and checks their paths, blocking and spacing. BuildMap has
 * to run first, as it creates the surface and steps once before agents or queries use it. The
 * tests then place agents, set destinations and step the world, reading positions afterwards or
 * after each step. Limits are looser than the ideal numbers, because movement advances in discrete
 * steps.
 */
using System.Numerics;
using Holdout.Engine.Navigation;
using Holdout.Engine.Physics;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Navigation;

public class NavigationTests : EngineTest
{
    /// <summary>A 20 × 20 floor with a wall across the middle, open at both ends beyond x = ±6.</summary>
    void BuildMap()
    {
        // The tag matters: the surface treats only "WALL" colliders as obstacles. The wall covers
        // x -6 to 6 and z -0.5 to 0.5, while the crate is left untagged to show that it does not
        // block.
        var wall = new GameObject("Wall") { tag = "WALL" };
        wall.transform.position = new Vector3(0, 1, 0);
        wall.AddComponent<BoxCollider>().size = new Vector3(12, 2, 1);
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(8, 0.5f, 8);
        crate.AddComponent<BoxCollider>();
        var surface = new GameObject("Floor").AddComponent<NavMeshSurface>();
        surface.min = new Vector3(-10, 0, -10);
        surface.max = new Vector3(10, 0, 10);
        surface.obstacleTag = "WALL";
        Step();
    }

    static NavMeshAgent Agent(Vector3 at, float speed = 4f)
    {
        var go = new GameObject("Agent");
        go.transform.position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.radius = 0.4f;
        return agent;
    }

    [Fact]
    public void An_agent_walks_around_a_wall_to_its_destination_without_crossing_it()
    {
        BuildMap();
        var agent = Agent(new Vector3(0, 0, -5));
        agent.SetDestination(new Vector3(0, 0, 5));
        Step();
        // The straight line is 10 long. Round a wall end at x = 6 it is about 7.5 + 1 + 7.5 = 16,
        // so 14 separates the two.
        Assert.True(agent.remainingDistance > 14f, "the way round is longer than the straight line");

        float lowestAbsZ = float.MaxValue;
        for (int i = 0; i < 600 && agent.hasPath; i++)
        {
            Step();
            var p = agent.transform.position;
            // Only positions between the wall's ends count, since beyond x = ±6 the agent may
            // cross z = 0 freely. Any |z| of 0.5 or less here would be inside the wall.
            if (MathF.Abs(p.X) < 6f) lowestAbsZ = MathF.Min(lowestAbsZ, MathF.Abs(p.Z));
        }

        Assert.False(agent.hasPath);
        Assert.True(Vector3.Distance(agent.transform.position, new Vector3(0, 0, 5)) < 0.2f);
        Assert.True(lowestAbsZ > 0.5f, "never inside the wall");
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void Only_tagged_colliders_block_the_floor_and_a_blocked_point_samples_to_a_free_one()
    {
        BuildMap();
        // The line runs through (8, 8), right where the crate stands.
        Assert.True(NavMesh.ClearLine(new Vector3(6, 0, 6), new Vector3(9, 0, 9)), "the untagged crate does not block");
        Assert.False(NavMesh.ClearLine(new Vector3(0, 0, -3), new Vector3(0, 0, 3)));

        // The point is in the middle of the wall, so the result must be moved out past its face at
        // |z| = 0.5, within the search radius of 2.
        Assert.True(NavMesh.SamplePosition(new Vector3(0, 0, 0), out var hit, 2f));
        Assert.True(MathF.Abs(hit.Z) > 0.5f);
    }

    [Fact]
    public void A_stopped_agent_holds_and_an_agent_without_position_updates_only_advances_its_next_position()
    {
        BuildMap();
        var stopped = Agent(new Vector3(-8, 0, -8));
        stopped.SetDestination(new Vector3(-8, 0, -2));
        stopped.isStopped = true;
        var ghost = Agent(new Vector3(8, 0, -8));
        // The path is still followed, but only in nextPosition; the transform stays for the caller
        // to move.
        ghost.updatePosition = false;
        ghost.SetDestination(new Vector3(8, 0, -2));

        Step(30);

        Assert.Equal(new Vector3(-8, 0, -8), stopped.transform.position);
        Assert.Equal(new Vector3(8, 0, -8), ghost.transform.position);
        Assert.True(ghost.nextPosition.Z > -7f);
        // The destination was set before the stop and is not set again, so the path must have
        // survived it.
        stopped.isStopped = false;
        Step(30);
        Assert.True(stopped.transform.position.Z > -7f);
    }

    [Fact]
    public void A_carving_obstacle_makes_walking_agents_find_a_way_round_it_and_reopens_when_gone()
    {
        BuildMap();
        var agent = Agent(new Vector3(-8, 0, -8), speed: 2f);
        agent.SetDestination(new Vector3(-8, 0, 8));
        // Lets the agent start on its straight path along x = -8 before the obstacle appears on
        // it, so that it has to replan while walking.
        Step();

        var block = new GameObject("Standing zombie");
        block.transform.position = new Vector3(-8, 0, -4);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.radius = 1.6f;
        float minDistance = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            Step();
            minDistance = MathF.Min(minDistance, Vector3.Distance(agent.transform.position, block.transform.position));
        }
        // Slightly under the obstacle's radius of 1.6, to allow for the coarseness of grid and
        // steps.
        Assert.True(minDistance > 1.4f, $"came within {minDistance} of the obstacle");
        Assert.True(agent.transform.position.Z > -2f, "and went on past it");

        // No step follows, so the query must see the reopened floor at once.
        obstacle.enabled = false;
        Assert.True(NavMesh.ClearLine(new Vector3(-8, 0, -6), new Vector3(-8, 0, -2)));
    }

    [Fact]
    public void Agents_heading_for_the_same_point_keep_apart()
    {
        BuildMap();
        var a = Agent(new Vector3(-3, 0, -8));
        // They start 0.4 apart, closer than the 0.5 demanded at the end, so they must push apart
        // although both head for one point.
        var b = Agent(new Vector3(-2.6f, 0, -8));
        a.stoppingDistance = b.stoppingDistance = 0.3f;
        a.SetDestination(new Vector3(-2.8f, 0, -3));
        b.SetDestination(new Vector3(-2.8f, 0, -3));

        Step(120);

        Assert.True(Vector3.Distance(a.transform.position, b.transform.position) > 0.5f);
    }
}
