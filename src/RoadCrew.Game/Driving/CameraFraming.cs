using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>Where the chase camera sits for a machine and what it keeps in view.</summary>
/// <param name="Distance">behind the machine's centre, m</param>
/// <param name="Height">above the ground, m</param>
/// <param name="Side">to the right of the centre line, m</param>
/// <param name="Focus">the part at work that stays in view, or none</param>
/// <param name="FocusWeight">how far the point looked at moves from ahead of the machine towards <paramref name="Focus"/>, 0..1</param>
public readonly record struct CameraFraming(float Distance, float Height, float Side = 0f, SceneObject? Focus = null, float FocusWeight = 0.5f);
