namespace RoadCrew.Platform.Audio;

/// <summary>A sound, known by name; the host synthesises or loads the samples for it.</summary>
/// <param name="Name">the clip's name</param>
public sealed record AudioClip(string Name);
