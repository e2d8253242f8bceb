using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>What the road builder made: the sections with their pieces, the broken-road groups and the centre line.</summary>
internal sealed record RoadParts
{
    /// <summary>The five road sections; each has its 60 pieces as children 0..59 (tag "a").</summary>
    public required SceneObject[] CutCubes { get; init; }

    /// <summary>The five broken-road groups (inactive), one per section.</summary>
    public required SceneObject[] PicesOfRoads { get; init; }

    /// <summary>The gravel beside the road and in front of it, where the machines start.</summary>
    public required MeshRenderer[] Verges { get; init; }

    /// <summary>The 75 centre-line dashes (trigger, tag "b"), south to north.</summary>
    public required SceneObject[] LineSegments { get; init; }
}
