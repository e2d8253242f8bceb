using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>
/// How a kind of particle lives and looks: how long it lasts, how it grows and fades, how it
/// falls or rises. Emitters share one style per kind; a particle keeps its style for its life.
/// </summary>
public sealed class ParticleStyle
{
    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; init; } = 1f;

    /// <summary>Up to this share of the lifetime is taken off at random, so a burst does not vanish at once.</summary>
    public float LifetimeJitter { get; init; } = 0.3f;

    /// <summary>Diameter when emitted, m.</summary>
    public float StartSize { get; init; } = 0.3f;

    /// <summary>Diameter at the end of its life, m.</summary>
    public float EndSize { get; init; } = 1f;

    /// <summary>Colour and opacity when emitted.</summary>
    public ColorRgba StartColor { get; init; } = ColorRgba.White;

    /// <summary>Colour and opacity at the end of its life (usually transparent).</summary>
    public ColorRgba EndColor { get; init; } = ColorRgba.Clear;

    /// <summary>Downward acceleration, m/s² (negative makes it rise, as smoke and steam do).</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows it, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Random speed added to every emission in any direction, m/s.</summary>
    public float Spread { get; init; }

    /// <summary>Share of its downward speed kept when it hits the floor (0 stops it dead).</summary>
    public float Bounce { get; init; }

    /// <summary>Seconds of travel drawn as a streak behind a moving particle (0 draws it round).</summary>
    public float Stretch { get; init; }

    /// <summary>The sprite.</summary>
    public ParticleShape Shape { get; init; }
}
