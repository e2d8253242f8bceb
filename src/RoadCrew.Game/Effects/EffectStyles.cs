using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Effects;

/// <summary>The kinds of particle on the site.</summary>
public static class EffectStyles
{
    /// <summary>Dust thrown up by wheels and tracks; tinted with the ground's colour.</summary>
    public static readonly ParticleStyle Dust = new()
    {
        Lifetime = 1.6f, LifetimeJitter = 0.4f, StartSize = 0.6f, EndSize = 2.4f,
        StartColor = new ColorRgba(1f, 1f, 1f, 0.55f), EndColor = new ColorRgba(1f, 1f, 1f, 0f),
        Gravity = -0.12f, Drag = 1.6f, Spread = 0.5f,
    };

    /// <summary>Diesel smoke from an exhaust stack, dark as it leaves and paling as it spreads.</summary>
    public static readonly ParticleStyle Exhaust = new()
    {
        Lifetime = 1.3f, LifetimeJitter = 0.3f, StartSize = 0.25f, EndSize = 1.1f,
        StartColor = new ColorRgba(0.16f, 0.16f, 0.17f, 0.6f), EndColor = new ColorRgba(0.55f, 0.55f, 0.56f, 0f),
        Gravity = -1.6f, Drag = 1.2f, Spread = 0.25f,
    };

    /// <summary>Grey dust of milled road at the cutter.</summary>
    public static readonly ParticleStyle CutterDust = new()
    {
        Lifetime = 1.4f, LifetimeJitter = 0.3f, StartSize = 0.4f, EndSize = 2.0f,
        StartColor = new ColorRgba(0.72f, 0.7f, 0.66f, 0.5f), EndColor = new ColorRgba(0.8f, 0.78f, 0.74f, 0f),
        Gravity = -0.3f, Drag = 1.4f, Spread = 0.8f,
    };

    /// <summary>Chips of old road flung off the cutter drum; they fall and skip on the road.</summary>
    public static readonly ParticleStyle Debris = new()
    {
        Lifetime = 1.1f, LifetimeJitter = 0.3f, StartSize = 0.14f, EndSize = 0.1f,
        StartColor = new ColorRgba(0.36f, 0.34f, 0.31f, 1f), EndColor = new ColorRgba(0.36f, 0.34f, 0.31f, 0f),
        Gravity = 9.8f, Drag = 0.2f, Bounce = 0.3f, Spread = 1.2f, Shape = ParticleShape.Chip,
    };

    /// <summary>Sparks from the picks striking stone.</summary>
    public static readonly ParticleStyle Spark = new()
    {
        Lifetime = 0.4f, LifetimeJitter = 0.35f, StartSize = 0.16f, EndSize = 0.07f,
        StartColor = new ColorRgba(1f, 0.86f, 0.36f, 1f), EndColor = new ColorRgba(1f, 0.38f, 0.05f, 0.2f),
        Gravity = 9f, Drag = 0.8f, Spread = 0.6f, Stretch = 0.07f, Shape = ParticleShape.Spark,
    };

    /// <summary>Water from the tanker's jets.</summary>
    public static readonly ParticleStyle Spray = new()
    {
        Lifetime = 0.6f, LifetimeJitter = 0.3f, StartSize = 0.16f, EndSize = 0.6f,
        StartColor = new ColorRgba(0.88f, 0.95f, 1f, 0.8f), EndColor = new ColorRgba(0.9f, 0.95f, 1f, 0f),
        Gravity = 9.8f, Drag = 1f, Spread = 0.6f, Stretch = 0.03f,
    };

    /// <summary>Steam off hot asphalt behind the finisher.</summary>
    public static readonly ParticleStyle Steam = new()
    {
        Lifetime = 2.4f, LifetimeJitter = 0.4f, StartSize = 0.5f, EndSize = 2.4f,
        StartColor = new ColorRgba(1f, 1f, 1f, 0.42f), EndColor = new ColorRgba(1f, 1f, 1f, 0f),
        Gravity = -0.9f, Drag = 0.9f, Spread = 0.35f,
    };

    /// <summary>Paint mist around the painter's gun.</summary>
    public static readonly ParticleStyle Mist = new()
    {
        Lifetime = 0.9f, LifetimeJitter = 0.3f, StartSize = 0.18f, EndSize = 1f,
        StartColor = new ColorRgba(1f, 1f, 1f, 0.5f), EndColor = new ColorRgba(1f, 1f, 1f, 0f),
        Gravity = 0.3f, Drag = 2.2f, Spread = 0.45f,
    };
}
