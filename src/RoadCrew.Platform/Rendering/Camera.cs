using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Rendering;

/// <summary>A view into the world. Of the active cameras, the one with the highest priority draws.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Higher wins among active cameras.</summary>
    public int Priority { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 55f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.1f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 800f;
}
