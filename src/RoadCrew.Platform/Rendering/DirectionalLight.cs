using System.Numerics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Rendering;

/// <summary>The sun, plus sky and ground ambient light.</summary>
public sealed class DirectionalLight : Behaviour
{
    /// <summary>Direction the light travels in (world space).</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    /// <summary>Sun colour.</summary>
    public ColorRgba Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Ambient from above.</summary>
    public ColorRgba SkyAmbient { get; set; } = new(0.42f, 0.48f, 0.58f);

    /// <summary>Ambient from below.</summary>
    public ColorRgba GroundAmbient { get; set; } = new(0.28f, 0.25f, 0.2f);

    /// <summary>Clear colour behind everything.</summary>
    public ColorRgba SkyColor { get; set; } = new(0.56f, 0.74f, 0.9f);
}
