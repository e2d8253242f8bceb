namespace RoadCrew.Platform.Rendering;

/// <summary>Small procedural textures the host paints once at start.</summary>
public enum SurfaceTexture
{
    /// <summary>Plain colour.</summary>
    None,
    /// <summary>Cracked old road.</summary>
    BrokenRoad,
    /// <summary>Dry sand.</summary>
    Sand,
    /// <summary>Wet, darker sand.</summary>
    WetSand,
    /// <summary>Coarse gravel.</summary>
    Gravel,
    /// <summary>Fresh asphalt.</summary>
    Asphalt,
    /// <summary>Road paint.</summary>
    Paint,
    /// <summary>Grass verge.</summary>
    Grass,
    /// <summary>Concrete.</summary>
    Concrete,
    /// <summary>Yellow and black hazard stripes.</summary>
    Hazard,
}
