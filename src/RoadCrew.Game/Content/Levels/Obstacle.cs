using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>A solid obstacle tagged "Gameover" on a level's way: a parked car, an open trench or a site cabin.</summary>
internal sealed record Obstacle
{
    private enum Shape
    {
        Car,
        Trench,
        Cabin,
    }

    private Shape Kind { get; init; }

    private Vector3 At { get; init; }

    private float Yaw { get; init; }

    private Vector3 Size { get; init; }

    private Material? Paint { get; init; }

    /// <summary>A parked car in a paint.</summary>
    public static Obstacle Car(Vector3 at, float yaw, Material paint) => new() { Kind = Shape.Car, At = at, Yaw = yaw, Paint = paint };

    /// <summary>An open trench of a size (X across, Z along) fenced with tape.</summary>
    public static Obstacle Trench(Vector3 at, Vector3 size, float yaw = 0f) => new() { Kind = Shape.Trench, At = at, Yaw = yaw, Size = size };

    /// <summary>A site cabin.</summary>
    public static Obstacle Cabin(Vector3 at, float yaw) => new() { Kind = Shape.Cabin, At = at, Yaw = yaw };

    /// <summary>Builds the obstacle under a level's root.</summary>
    public SceneObject Build(Scene scene, SceneObject root) => Kind switch
    {
        Shape.Car => LevelKit.ParkedCar(scene, "ParkedCar", root, At, Yaw, Paint!),
        Shape.Trench => LevelKit.Trench(scene, "Trench", root, At, Size, Yaw),
        _ => LevelKit.Cabin(scene, "SiteCabin", root, At, Yaw),
    };
}
