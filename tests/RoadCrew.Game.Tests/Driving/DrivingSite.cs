using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>
/// A small driving range: flat solid ground, a wall across the way 40 m ahead of the start, one
/// machine at the origin facing +Z and the chase camera. Runs fixed 1/60 s frames.
/// </summary>
internal sealed class DrivingSite : IDisposable
{
    public const float WallZ = 40f;
    private static readonly Material Ground = new("test-ground", new ColorRgba(0.4f, 0.5f, 0.3f));
    private readonly TempDataFolder _folder = new("roadcrew-drive-");

    public DrivingSite(Func<Scene, SceneObject?, string, SceneObject> machine, bool withWall = true, Action<Scene>? extra = null)
    {
        Engine = new Engine(_folder.NewPrefs(), new AdNetworks());
        Engine.Scenes.Register("DriveTest", scene =>
        {
            // Solid ground with its top at y = 0: machines must glide over it, not rub on it.
            Kit.SolidBox(scene, "Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), Ground);
            if (withWall) Wall = Kit.SolidBox(scene, "Wall", null, new Vector3(0f, 1.5f, WallZ + 0.5f), new Vector3(200f, 3f, 1f), Ground);
            Machine = machine(scene, null, "Machine");
            extra?.Invoke(scene);
            Rig = MachineBuilder.FollowCamera(scene);
        });
        Engine.Scenes.LoadNow("DriveTest");
        Controller = Machine.GetComponent<VehicleController>()!;
    }

    public Engine Engine { get; }
    public SceneObject Machine { get; private set; } = null!;
    public SceneObject? Wall { get; private set; }
    public SceneObject Rig { get; private set; } = null!;
    public VehicleController Controller { get; }
    public Vector3 Position => Machine.Transform.Position;
    public InputState Input => Engine.Input;

    public void Frames(int count, float step = 1f / 60f)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(step);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frames while a key is held, calling back after each.</summary>
    public void Hold(Key key, float seconds, Action? afterFrame = null)
    {
        Input.SetKey(key, true);
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Engine.RunFrame(1f / 60f);
            afterFrame?.Invoke();
        }
        Input.SetKey(key, false);
    }

    /// <summary>Heading in degrees about +Y (0 = +Z, 90 = +X), in (-180, 180].</summary>
    public float Heading
    {
        get
        {
            var f = Machine.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        _folder.Dispose();
    }
}
