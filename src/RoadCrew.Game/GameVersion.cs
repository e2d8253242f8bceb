using System.Reflection;

namespace RoadCrew.Game;

/// <summary>
/// The game's version as players see it (the menu corner, <c>--version</c>). Every assembly of the
/// game is built with the same version, set once for the whole repository.
/// </summary>
public static class GameVersion
{
    /// <summary>The plain version, e.g. "0.1.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
