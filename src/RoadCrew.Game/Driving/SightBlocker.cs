using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Driving;

/// <summary>
/// Marks a group of scenery the chase camera must not pass through (trees, fences, cabins, signs,
/// parked cars): the camera pulls in in front of any drawn part of it that stands between the
/// camera and the machine. The parts are taken to stand still.
/// </summary>
public sealed class SightBlocker : Behaviour
{
}
