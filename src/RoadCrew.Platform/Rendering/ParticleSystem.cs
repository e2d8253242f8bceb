using System.Numerics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>
/// A fixed pool of world-space particles that the game emits into and the host draws. The pool is
/// made once at its full size: emitting, moving and retiring particles never allocates. Particles
/// move on scaled time, so they stand still while the game is paused and slow down with it.
/// When the pool is full a new particle is dropped rather than an old one cut short.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Pool size unless set otherwise.</summary>
    public const int DefaultCapacity = 2048;

    // A seed of its own: the scatter repeats from run to run and takes nothing from the game's random numbers.
    private readonly RandomSource _random = new(20240611);
    private Particle[] _particles = new Particle[DefaultCapacity];
    private int _count;
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    /// <summary>The most particles alive at once; setting it empties the pool.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _particles = new Particle[value];
            _count = 0;
            ResetBounds();
        }
    }

    /// <summary>Particles alive now.</summary>
    public int Count => _count;

    /// <summary>Emissions turned away because the pool was full, since the start.</summary>
    public long Dropped { get; private set; }

    /// <summary>The live particles (valid until the next emission or frame).</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>Corner of the box around the live particles with the smallest coordinates (their sizes included).</summary>
    public Vector3 BoundsMin => _min;

    /// <summary>Corner of the box around the live particles with the largest coordinates.</summary>
    public Vector3 BoundsMax => _max;

    /// <summary>
    /// Adds a particle at a point with a velocity plus the style's random spread. It never sinks
    /// below <paramref name="floorY"/>. Returns false when it was not added (pool full, system off).
    /// </summary>
    public bool Emit(ParticleStyle style, Vector3 position, Vector3 velocity, float floorY = 0f) =>
        Emit(style, position, velocity, floorY, ColorRgba.White);

    /// <summary>As <see cref="Emit(ParticleStyle, Vector3, Vector3, float)"/>, with the style's colours multiplied by <paramref name="tint"/>.</summary>
    public bool Emit(ParticleStyle style, Vector3 position, Vector3 velocity, float floorY, ColorRgba tint)
    {
        ArgumentNullException.ThrowIfNull(style);
        if (!IsActiveAndEnabled) return false;
        if (_count == _particles.Length)
        {
            Dropped++;
            return false;
        }

        if (_count == 0) ResetBounds();
        if (style.Spread > 0f) velocity += _random.InsideUnitSphere() * style.Spread;
        float life = style.Lifetime * (1f - style.LifetimeJitter * _random.Value());
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Size = style.StartSize,
            Color = Times(style.StartColor, tint),
            Tint = tint,
            Lifetime = MathF.Max(life, 1e-3f),
            FloorY = floorY,
            Style = style,
        };
        Grow(position, style.StartSize);
        return true;
    }

    /// <summary>A random value in [min, max) from the system's own seeded source (emitters scatter with it).</summary>
    public float Random(float min, float max) => _random.Range(min, max);

    /// <summary>Moves every particle on by <paramref name="seconds"/> and retires those past their life.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0f || _count == 0) return;
        ResetBounds();
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in: order does not matter, the host sorts for drawing.
                _particles[i] = _particles[--_count];
                _particles[_count].Style = null!;
                continue;
            }

            Step(ref p, seconds);
            Grow(p.Position, p.Size);
            i++;
        }
    }

    /// <summary>Retires every particle.</summary>
    public void Clear()
    {
        Array.Clear(_particles, 0, _count);
        _count = 0;
        ResetBounds();
    }

    /// <inheritdoc />
    protected internal override void OnFrame() => Advance(Engine.Clock.DeltaTime);

    /// <inheritdoc />
    protected internal override void OnDeactivated() => Clear();

    private static void Step(ref Particle p, float dt)
    {
        var s = p.Style;
        p.Velocity.Y -= s.Gravity * dt;
        if (s.Drag > 0f) p.Velocity *= MathF.Exp(-s.Drag * dt);
        p.Position += p.Velocity * dt;
        if (p.Position.Y < p.FloorY)
        {
            p.Position.Y = p.FloorY;
            p.Velocity = new Vector3(p.Velocity.X * 0.5f, MathF.Max(-p.Velocity.Y * s.Bounce, 0f), p.Velocity.Z * 0.5f);
        }

        float t = p.Age / p.Lifetime;
        p.Size = s.StartSize + (s.EndSize - s.StartSize) * t;
        p.Color = Times(Mix(s.StartColor, s.EndColor, t), p.Tint);
    }

    private static ColorRgba Mix(ColorRgba a, ColorRgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static ColorRgba Times(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private void ResetBounds()
    {
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
    }

    private void Grow(Vector3 at, float size)
    {
        var r = new Vector3(size * 0.5f);
        _min = Vector3.Min(_min, at - r);
        _max = Vector3.Max(_max, at + r);
    }
}
