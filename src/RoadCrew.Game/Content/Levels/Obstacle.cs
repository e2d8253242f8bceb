using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Levels;

/// <summary>A solid obstacle tagged "Gameover" on a level's way: a parked car, an open trench or a site cabin.</summary>
internal abstract record Obstacle
{
    /// <summary>A parked car in a paint.</summary>
    public static Obstacle Car(Vector3 at, float yaw, Material paint) => new ParkedCar(at, yaw, paint);

    /// <summary>An open trench of a size (X across, Z along) fenced with tape.</summary>
    public static Obstacle Trench(Vector3 at, Vector3 size, float yaw = 0f) => new OpenTrench(at, size, yaw);

    /// <summary>A site cabin.</summary>
    public static Obstacle Cabin(Vector3 at, float yaw) => new SiteCabin(at, yaw);

    /// <summary>Builds the obstacle under a level's root.</summary>
    public abstract SceneObject Build(Scene scene, SceneObject root);

    private sealed record ParkedCar(Vector3 At, float Yaw, Material Paint) : Obstacle
    {
        public override SceneObject Build(Scene scene, SceneObject root) => LevelKit.ParkedCar(scene, "ParkedCar", root, At, Yaw, Paint);
    }

    private sealed record OpenTrench(Vector3 At, Vector3 Size, float Yaw) : Obstacle
    {
        public override SceneObject Build(Scene scene, SceneObject root) => LevelKit.Trench(scene, "Trench", root, At, Size, Yaw);
    }

    private sealed record SiteCabin(Vector3 At, float Yaw) : Obstacle
    {
        public override SceneObject Build(Scene scene, SceneObject root) => LevelKit.Cabin(scene, "SiteCabin", root, At, Yaw);
    }
}
