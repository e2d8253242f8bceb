namespace RoadCrew.Platform.Audio;

/// <summary>Which of the player's volume settings a source follows (besides the master volume).</summary>
public enum AudioChannel
{
    /// <summary>Clicks, jingles, horns, beeps and the menu tune.</summary>
    Effects,

    /// <summary>The machines: engine hum, cutter, water spray.</summary>
    Engine,
}
