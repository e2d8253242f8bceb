using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Rendering;

/// <summary>The frames of the effect atlas, left to right: three particle sprites and two shadow shapes.</summary>
internal static class EffectSprite
{
    public const int Puff = 0;
    public const int Chip = 1;
    public const int Spark = 2;
    public const int ShadowRound = 3;
    public const int ShadowBox = 4;

    /// <summary>Frames in the atlas.</summary>
    public const int Count = 5;

    /// <summary>The frame that draws a particle shape.</summary>
    public static int For(ParticleShape shape) => shape switch
    {
        ParticleShape.Chip => Chip,
        ParticleShape.Spark => Spark,
        _ => Puff,
    };
}
