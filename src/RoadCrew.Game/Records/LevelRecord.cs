namespace RoadCrew.Game.Records;

/// <summary>
/// The best finish of one level. Times are whole milliseconds of the level's countdown clock:
/// <see cref="BestTakenMs"/> is how much countdown the run used (extra seconds won by a video
/// count as used), <see cref="BestLeftMs"/> what was left of the level's own countdown (never
/// below zero), and <see cref="Stars"/> the rating that left time earned.
/// </summary>
public readonly record struct LevelRecord(int BestTakenMs, int BestLeftMs, int Stars, int Finishes);
