namespace RoadCrew.Platform.Physics;

/// <summary>How a rigid body moves.</summary>
public enum BodyKind
{
    /// <summary>Moved by its velocity and by contacts (vehicles, loose props).</summary>
    Dynamic,

    /// <summary>Never moves.</summary>
    Static,
}
