namespace RoadCrew.Platform.Scenes;

/// <summary>A scene the build knows: its name, build index and the code that builds its content.</summary>
/// <param name="Name">scene name used by loads by name</param>
/// <param name="BuildIndex">position in the build order</param>
/// <param name="Build">fills a fresh scene with its objects</param>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);
