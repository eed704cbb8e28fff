using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    const float Frame = 1f / 60f;

    public ParticleSystemTests()
    {
        World.Reset();
        Rand.Seed(7);
    }

    public void Dispose() => World.Reset();

    /// <summary>A playing system that emits nothing by itself; each test sets what it needs.</summary>
    static ParticleSystem NewSystem(string name = "Fx")
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.rateOverTime = 0f;
        ps.startLifetime = 100f;
        return ps;
    }

    static void Simulate(ParticleSystem ps, int frames)
    {
        for (int i = 0; i < frames; i++) ps.Simulate(Frame);
    }

    [Fact]
    public void Emission_by_rate_adds_that_many_particles_per_second()
    {
        var ps = NewSystem();
        ps.rateOverTime = 10f;
        Simulate(ps, 60);
        Assert.InRange(ps.particleCount, 9, 10);
        Simulate(ps, 120);
        Assert.InRange(ps.particleCount, 29, 30);
    }

    [Fact]
    public void Bursts_fire_once_at_their_time_in_every_cycle()
    {
        var ps = NewSystem();
        ps.duration = 1f;
        ps.bursts = new[] { new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 5) };
        Simulate(ps, 1);
        Assert.Equal(20, ps.particleCount);
        Simulate(ps, 28);
        Assert.Equal(20, ps.particleCount);
        Simulate(ps, 2);
        Assert.Equal(25, ps.particleCount);
        Simulate(ps, 30);
        Assert.Equal(45, ps.particleCount);
        Simulate(ps, 60);
        Assert.Equal(70, ps.particleCount);
    }

    [Fact]
    public void A_single_cycle_stops_emitting_after_its_duration_and_stops_playing_when_its_particles_die()
    {
        var ps = NewSystem();
        ps.looping = false;
        ps.duration = 0.5f;
        ps.rateOverTime = 20f;
        ps.startLifetime = 0.25f;
        Simulate(ps, 31);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Assert.True(ps.particleCount > 0);
        Simulate(ps, 16);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_is_over()
    {
        var ps = NewSystem();
        ps.Stop();
        ps.startLifetime = new MinMaxFloat(0.5f, 1f);
        ps.Emit(40);
        Simulate(ps, 29);
        Assert.Equal(40, ps.particleCount);
        // Past the middle of the lifetimes some have died and some live, whatever the seed draws.
        Simulate(ps, 16);
        Assert.InRange(ps.particleCount, 1, 39);
        foreach (var p in ps.particles) Assert.True(p.age < p.lifetime);
        Simulate(ps, 16);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_pool_never_grows_and_a_running_system_allocates_nothing_per_frame()
    {
        var ps = NewSystem();
        ps.maxParticles = 50;
        ps.rateOverTime = 1000f;
        ps.startLifetime = new MinMaxFloat(0.1f, 0.3f);
        ps.bursts = new[] { new ParticleBurst(0.2f, 30) };
        ps.duration = 0.5f;
        ps.gravityModifier = 1f;
        Simulate(ps, 10);
        Assert.Equal(50, ps.particleCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Simulate(ps, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(50, ps.maxParticles);
        Assert.InRange(ps.particleCount, 1, 50);
    }

    [Fact]
    public void Shrinking_the_pool_keeps_the_particles_that_fit()
    {
        var ps = NewSystem();
        ps.Emit(30);
        ps.maxParticles = 10;
        Assert.Equal(10, ps.particleCount);
        ps.Emit(5);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Stop_lets_particles_live_on_and_clear_removes_them()
    {
        var ps = NewSystem();
        ps.rateOverTime = 60f;
        Simulate(ps, 10);
        int alive = ps.particleCount;
        ps.Stop();
        Simulate(ps, 10);
        Assert.False(ps.isPlaying);
        Assert.Equal(alive, ps.particleCount);

        ps.Play();
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isPlaying);
        Simulate(ps, 10);
        Assert.True(ps.particleCount > 0);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void Play_with_children_plays_every_system_below_and_stop_stops_them()
    {
        var parent = NewSystem("Parent");
        var child = NewSystem("Child");
        child.transform.SetParent(parent.transform);
        parent.Stop();
        Assert.False(child.isPlaying);

        parent.Play();
        Assert.True(child.isPlaying);
        parent.Stop(withChildren: false);
        Assert.True(child.isPlaying);
        Assert.False(parent.isPlaying);
        parent.Stop();
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void Size_colour_and_gravity_change_particles_over_their_life()
    {
        var ps = NewSystem();
        ps.startLifetime = 2f;
        ps.startSpeed = 0f;
        ps.startSize = 2f;
        ps.startColor = new Color(1f, 0.5f, 1f, 1f);
        ps.sizeOverLifetime = new MinMaxFloat(1f, 0f);
        ps.colorOverLifetime = new MinMaxColor(Color.White, new Color(1f, 1f, 1f, 0f));
        ps.gravityModifier = 2f;
        ps.Emit(1);
        Simulate(ps, 60);

        var p = ps.particles[0];
        Assert.Equal(1f, p.size, 3);
        Assert.Equal(0.5f, p.color.a, 3);
        Assert.Equal(0.5f, p.color.g, 3);
        Assert.Equal(-2f * ParticleSystem.Gravity, p.velocity.Y, 2);
        Assert.True(p.position.Y < -9f);
    }

    [Fact]
    public void World_space_particles_start_at_the_system_and_stay_when_it_moves()
    {
        var world = NewSystem("World");
        var local = NewSystem("Local");
        foreach (var ps in new[] { world, local })
        {
            ps.transform.localPosition = new Vector3(5f, 0f, 0f);
            ps.shapeRadius = 0f;
            ps.startSpeed = 0f;
            ps.Emit(1);
        }
        world.simulationSpace = ParticleSpace.World;
        world.Clear();
        world.Emit(1);

        Assert.Equal(new Vector3(5f, 0f, 0f), world.particles[0].position);
        Assert.Equal(Vector3.Zero, local.particles[0].position);
    }

    [Fact]
    public void Shapes_keep_particles_inside_their_radius_and_directions_inside_the_cone()
    {
        var ps = NewSystem();
        ps.startSpeed = 1f;
        ps.shapeRadius = 2f;

        ps.shape = ParticleShape.Sphere;
        ps.Emit(200);
        foreach (var p in ps.particles) Assert.True(p.position.Length() <= 2.0001f);

        ps.Clear();
        ps.shape = ParticleShape.Cone;
        ps.coneAngle = 10f;
        ps.Emit(200);
        float cos10 = MathF.Cos(10f * MathX.Deg2Rad);
        foreach (var p in ps.particles)
        {
            Assert.Equal(0f, p.position.Z);
            Assert.True(Vector3.Normalize(p.velocity).Z >= cos10 - 1e-4f);
        }

        ps.Clear();
        ps.shape = ParticleShape.Circle;
        ps.Emit(200);
        foreach (var p in ps.particles) Assert.True(p.position.Z == 0f && p.velocity.Z == 0f);
    }

    [Fact]
    public void The_frame_update_drives_it_and_hiding_the_object_clears_it()
    {
        var ps = NewSystem();
        ps.rateOverTime = 30f;
        ps.useUnscaledTime = true;
        Time.timeScale = 0f;
        for (int i = 0; i < 60; i++) World.Step(Frame);
        Assert.InRange(ps.particleCount, 29, 30);

        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
    }
}
