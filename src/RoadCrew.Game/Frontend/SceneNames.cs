namespace RoadCrew.Game.Frontend;

/// <summary>The three scenes of the build.</summary>
public static class SceneNames
{
    /// <summary>The intro scene: the first scene of the build.</summary>
    public const string Intro = "Intro";

    /// <summary>Build index of the intro scene.</summary>
    public const int IntroBuildIndex = 0;

    /// <summary>The menu scene.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The gameplay scene.</summary>
    public const string Gameplay = "GP";
}
