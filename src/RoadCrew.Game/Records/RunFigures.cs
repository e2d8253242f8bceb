namespace RoadCrew.Game.Records;

/// <summary>What one finished run measured (see <see cref="LevelRunWatch.Measure"/>).</summary>
public readonly record struct RunFigures(int Level, int CountdownMs, int TakenMs, int LeftMs, int Stars, int ExtraTimeGrants);
