namespace RoadCrew.Game.Automation.Monkey;

/// <summary>How a random player runs: its seed, how long, and how soon the main menu must be reachable.</summary>
/// <param name="Seed">the seed of every random choice: the same seed plays the same game</param>
/// <param name="SimulatedSeconds">game frames to play, in seconds of 1/60 s frames</param>
/// <param name="ActionsToMenu">the most actions (Escape, buttons, closing an ad, waits of a few seconds on a screen that did not change) the way back to the main menu may take</param>
public sealed record MonkeyOptions(int Seed, double SimulatedSeconds, int ActionsToMenu = 40)
{
    /// <summary>Fewest random actions between two checks that the main menu can still be reached.</summary>
    public int HomeCheckMin { get; init; } = 40;

    /// <summary>Most random actions between two such checks.</summary>
    public int HomeCheckMax { get; init; } = 160;
}
