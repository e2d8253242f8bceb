namespace RoadCrew.Platform.Rendering;

/// <summary>What a particle looks like; the host paints one small sprite for each.</summary>
public enum ParticleShape
{
    /// <summary>A soft round puff (dust, smoke, steam, mist, spray).</summary>
    Puff,

    /// <summary>A hard-edged chip of material (cutter debris).</summary>
    Chip,

    /// <summary>A hot streak that glows, drawn without light or fog (sparks).</summary>
    Spark,
}
