namespace RoadCrew.Platform.Rendering;

/// <summary>The primitive shapes the host generates once and reuses.</summary>
public enum MeshKind
{
    /// <summary>Unit cube centred on the origin.</summary>
    Cube,
    /// <summary>Cylinder of diameter 1 and height 1 along Y, centred.</summary>
    Cylinder,
    /// <summary>Sphere of diameter 1.</summary>
    Sphere,
    /// <summary>Flat square 1 × 1 in the X/Z plane, facing up.</summary>
    Plane,
    /// <summary>Cone of base diameter 1 and height 1 along Y, base at the bottom.</summary>
    Cone,
    /// <summary>Unit cube centred on the origin with rounded edges and corners (cabs, hoods, windows).</summary>
    RoundedBox,
    /// <summary>A tyre of diameter 1 and width 1 along Y, centred, with tread blocks round it and a bore for the rim.</summary>
    Tyre,
}
