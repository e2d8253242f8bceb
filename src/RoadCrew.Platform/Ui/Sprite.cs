namespace RoadCrew.Platform.Ui;

/// <summary>An icon, drawn by the host from its name (shapes are made in code, not loaded).</summary>
/// <param name="Name">icon name the host knows how to draw</param>
public sealed record Sprite(string Name);
