using System.Numerics;
using RoadCrew.Game.Content.Gameplay;

namespace RoadCrew.Game.Content.Levels;

/// <summary>Where a level's machine starts: a point on the ground and a yaw in degrees (0 = facing +Z).</summary>
internal readonly record struct StartPose(Vector3 Position, float YawDegrees)
{
    /// <summary>South of the road on the west lane, facing up the road.</summary>
    public static StartPose SouthApproach { get; } = new(new Vector3(SiteLayout.WestLaneX, 0f, SiteLayout.VehicleStartZ), 0f);

    /// <summary>Beside the supply yard, facing north: the levels that fetch a load start here.</summary>
    public static StartPose BesideTheYard { get; } = new(new Vector3(-22f, 0f, SiteLayout.VehicleStartZ + 5f), 0f);

    /// <summary>On the road short of its last section, west lane: cutting starts at the far end.</summary>
    public static StartPose ShortOfTheLastSection { get; } =
        new(new Vector3(SiteLayout.WestLaneX, 0f, SiteLayout.RoadEndZ - SiteLayout.SectionLength - 8f), 0f);
}
