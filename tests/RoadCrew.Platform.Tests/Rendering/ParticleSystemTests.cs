/*
 * Drives a particle system with room for 8 particles: tests emit with a chosen style, step time by
 * hand with Advance, and read back the particles, the counts and the bounds. Most styles switch
 * lifetime jitter off, so that sizes, heights and moments of retirement can be worked out on
 * paper. The pause test lets the fixture run frames instead, because it depends on the engine
 * clock's time scale. The spread test builds fixtures of its own to compare two separate runs.
 */
using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Tests.Engine;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    // No jitter, no spread: every particle of this style lives exactly one second.
    private static readonly ParticleStyle Still = new()
    {
        Lifetime = 1f,
        LifetimeJitter = 0f,
        StartSize = 0.2f,
        EndSize = 1.2f,
        StartColor = new ColorRgba(1f, 0f, 0f, 1f),
        EndColor = new ColorRgba(0f, 0f, 1f, 0f),
    };

    /// <summary>
    /// Five seconds of life outlast the 1.5 seconds of the floor test, so no particle is retired in
    /// the middle of it.
    /// </summary>
    private static readonly ParticleStyle Falling = new() { Lifetime = 5f, LifetimeJitter = 0f, Gravity = 10f };

    private static readonly ParticleStyle Bouncing = new() { Lifetime = 5f, LifetimeJitter = 0f, Gravity = 10f, Bounce = 0.5f };

    private readonly EngineFixture _f = new();
    private readonly ParticleSystem _system;

    public ParticleSystemTests()
    {
        _system = _f.Scene.CreateObject("Effects").AddComponent<ParticleSystem>();
        _system.Capacity = 8;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_particle_grows_and_fades_over_its_life_and_is_retired_at_its_end()
    {
        Assert.True(_system.Emit(Still, new Vector3(1f, 2f, 3f), Vector3.Zero));
        _system.Advance(0.5f);
        var p = Assert.Single(_system.Particles.ToArray());
        // Halfway through its life each value is midway between start and end: the size is (0.2 +
        // 1.2) / 2 = 0.7, red and alpha have dropped from 1 to 0.5, and blue has risen from 0 to
        // 0.5.
        Assert.Equal(0.7f, p.Size, 4);
        Assert.Equal(new ColorRgba(0.5f, 0f, 0.5f, 0.5f), p.Color);
        Assert.Equal(new Vector3(1f, 2f, 3f), p.Position);

        // The age now equals the lifetime exactly, and that already counts as the end.
        _system.Advance(0.5f);
        Assert.Equal(0, _system.Count);
    }

    [Fact]
    public void A_full_pool_turns_new_particles_away_and_keeps_the_old_ones()
    {
        for (int i = 0; i < 8; i++) Assert.True(_system.Emit(Still, new Vector3(i, 0f, 0f), Vector3.Zero));
        Assert.False(_system.Emit(Still, new Vector3(99f, 0f, 0f), Vector3.Zero));
        Assert.Equal(8, _system.Count);
        Assert.Equal(1, _system.Dropped);
        foreach (var p in _system.Particles) Assert.NotEqual(99f, p.Position.X);

        // Once one is retired, there is room again.
        _system.Advance(1f);
        Assert.True(_system.Emit(Still, Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Retiring_particles_out_of_order_keeps_every_survivor()
    {
        var shortLived = new ParticleStyle { Lifetime = 0.1f, LifetimeJitter = 0f };
        // Even positions get the short life and odd ones the long life, so the retired particles
        // lie between the survivors.
        for (int i = 0; i < 8; i++) _system.Emit(i % 2 == 0 ? shortLived : Still, new Vector3(i, 0f, 0f), Vector3.Zero);
        _system.Advance(0.2f);
        // Sorted first, because the order of the survivors is not part of what is checked.
        var left = _system.Particles.ToArray().Select(p => p.Position.X).Order().ToArray();
        Assert.Equal(new[] { 1f, 3f, 5f, 7f }, left);
    }

    [Fact]
    public void Falling_particles_stop_on_their_floor_or_bounce_off_it()
    {
        // Emission order matters here: the particle at index 0 falls and stops, the one at index 1
        // bounces.
        _system.Emit(Falling, new Vector3(0f, 1f, 0f), new Vector3(2f, 0f, 0f), floorY: 0.1f);
        _system.Emit(Bouncing, new Vector3(0f, 1f, 0f), Vector3.Zero, floorY: 0.1f);
        bool landed = false;
        float rebound = 0f;
        for (int i = 0; i < 90; i++)
        {
            _system.Advance(1f / 60f);
            foreach (var p in _system.Particles) Assert.True(p.Position.Y >= 0.1f, $"sank to {p.Position.Y}");
            float y = _system.Particles[1].Position.Y;
            // Exact equality works only if a particle that reaches the floor is put precisely on
            // it. The rebound is measured from then on, so the starting height of 0.9 m above the
            // floor does not count.
            landed |= y == 0.1f;
            if (landed) rebound = MathF.Max(rebound, y - 0.1f);
        }

        var dead = _system.Particles[0];
        Assert.Equal(0.1f, dead.Position.Y);
        Assert.Equal(0f, dead.Velocity.Y);
        Assert.True(dead.Velocity.X < 2f, "sliding on the floor loses speed");
        // Half the speed of a 0.9 m fall comes back: a quarter of the height, about 0.22 m.
        Assert.InRange(rebound, 0.15f, 0.3f);
    }

    [Fact]
    public void Paused_time_holds_particles_still_and_a_switched_off_system_forgets_them()
    {
        _system.Emit(Falling, new Vector3(0f, 5f, 0f), Vector3.Zero);
        // With the time scale at zero the frames still run, but the height must stay exactly the
        // same.
        _f.Engine.Clock.TimeScale = 0f;
        _f.Run(30);
        Assert.Equal(5f, _system.Particles[0].Position.Y);

        _f.Engine.Clock.TimeScale = 1f;
        _f.Run(30);
        Assert.True(_system.Particles[0].Position.Y < 5f);

        _system.Owner.SetActive(false);
        Assert.Equal(0, _system.Count);
        Assert.False(_system.Emit(Still, Vector3.Zero, Vector3.Zero));
    }

    [Fact]
    public void Bounds_cover_the_live_particles_and_their_size()
    {
        _system.Emit(Still, new Vector3(-3f, 1f, 0f), Vector3.Zero);
        _system.Emit(Still, new Vector3(4f, 2f, 10f), Vector3.Zero);
        // Each side reaches half a particle's size beyond its centre: 0.1 at the start size of
        // 0.2, so -3 becomes -3.1. At size 0.7 the margin is 0.35, which gives -3.35 and 10.35
        // below.
        Assert.Equal(new Vector3(-3.1f, 0.9f, -0.1f), _system.BoundsMin);
        Assert.Equal(new Vector3(4.1f, 2.1f, 10.1f), _system.BoundsMax);
        _system.Advance(0.5f); // both at 0.7 m now
        Assert.Equal(-3.35f, _system.BoundsMin.X, 4);
        Assert.Equal(10.35f, _system.BoundsMax.Z, 4);
    }

    [Fact]
    public void Spread_scatters_particles_around_their_velocity_the_same_way_every_run()
    {
        var spread = new ParticleStyle { Lifetime = 1f, Spread = 1f };
        Vector3[] Scatter()
        {
            // A fresh fixture for each call, so equal results show that the scatter does not
            // depend on what ran before.
            using var f = new EngineFixture();
            var s = f.Scene.CreateObject("Effects").AddComponent<ParticleSystem>();
            for (int i = 0; i < 4; i++) s.Emit(spread, Vector3.Zero, new Vector3(0f, 5f, 0f));
            return s.Particles.ToArray().Select(p => p.Velocity).ToArray();
        }

        var first = Scatter();
        Assert.Equal(first, Scatter());
        // A spread of 1 keeps each velocity within a distance of 1 from the one asked for, and the
        // next check shows that the four differ from each other.
        Assert.All(first, v => Assert.InRange(Vector3.Distance(v, new Vector3(0f, 5f, 0f)), 0f, 1f));
        Assert.Equal(4, first.Distinct().Count());
    }
}
