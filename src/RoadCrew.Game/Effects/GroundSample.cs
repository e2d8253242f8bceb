using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Effects;

/// <summary>What lies on the ground at a point: its material now (null for bare ground) and the height of its top.</summary>
public readonly record struct GroundSample(Material? Material, float Height)
{
    /// <summary>Loose, dry ground that a wheel or a track throws up as dust.</summary>
    public bool IsDusty => Material?.Texture is SurfaceTexture.Sand or SurfaceTexture.Gravel or SurfaceTexture.BrokenRoad;
}
