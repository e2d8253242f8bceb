namespace RoadCrew.Game.Content.Intro;

/// <summary>The story typed on the intro screen at the first launch.</summary>
public static class StoryText
{
    /// <summary>The whole storyline, line breaks included.</summary>
    public const string Storyline =
        "The old valley road has cracked and crumbled, and the town’s trucks can no longer get through.\n\n" +
        "The council has hired your crew to rebuild it from the ground up: cut out the broken road, " +
        "haul in mud, cement, gravel and asphalt, lay a smooth new surface and paint the lines.\n\n" +
        "Fifteen jobs, each one against the clock.\n\n" +
        "Grab your helmet, boss. The machines are warmed up and waiting.";
}
