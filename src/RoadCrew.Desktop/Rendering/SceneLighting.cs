using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Rendering;

/// <summary>The light of one frame, taken from the scene's sun or a pleasant default day.</summary>
internal readonly record struct SceneLighting(Vector3 Direction, Vector3 Sun, Vector3 Sky, Vector3 Ground, Vector3 Fog, float FogDensity)
{
    /// <summary>Fog that starts to show at about 150 m and hides the far edge of the world.</summary>
    public const float DefaultFogDensity = 0.000012f;

    public static SceneLighting From(DirectionalLight? light)
    {
        light ??= Defaults;
        Vector3 direction = light.Direction.LengthSquared() > 1e-6f ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        return new SceneLighting(
            direction,
            ToVector(light.Color),
            ToVector(light.SkyAmbient),
            ToVector(light.GroundAmbient),
            ToVector(light.SkyColor),
            DefaultFogDensity);
    }

    public static Vector3 ToVector(ColorRgba c) => new(c.R, c.G, c.B);

    private static readonly DirectionalLight Defaults = new();
}
