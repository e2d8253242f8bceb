/*
 * Builds a scene with fixed positions and sizes, so that each run steps the same world. The
 * constructor registers Build under a scene name and loads it; Build fills the scene and sets
 * Vehicle and Body. From then on ShuttleDriver steers the body with ShuttleVelocity, and the
 * ToolProbe on each tool counts its trigger contacts. Dispose ends the engine and removes its
 * preferences file.
 */
using System.Numerics;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Bench.Physics;

/// <summary>
/// A scene shaped like the gameplay site: 300 road tiles and 75 line dashes (small triggers),
/// 200 turned barriers, 17 props and 8 zone triggers (600 static colliders in all), one driven
/// vehicle with a solid body and three trigger tools at different depths, and 200 components with
/// frame hooks.
/// </summary>
internal sealed class SyntheticSite : IDisposable
{
    public const float Step = 0.02f;

    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "roadcrew-bench-" + Guid.NewGuid().ToString("N") + ".json");

    public SyntheticSite()
    {
        Engine = new Engine(new PrefsStore(_prefsPath), new AdNetworks());
        Engine.Scenes.Register("Site", Build);
        Engine.Scenes.LoadNow("Site");
    }

    public Engine Engine { get; }

    /// <summary>
    /// Null until Build has run; building the scene again would replace it, and Body with it.
    /// </summary>
    public SceneObject Vehicle { get; private set; } = null!;

    public RigidBody Body { get; private set; } = null!;

    public void Dispose()
    {
        Engine.Dispose();
        // File.Delete does not throw when the file was never written.
        File.Delete(_prefsPath);
    }

    private void Build(Scene scene)
    {
        var road = scene.CreateObject("Road");
        for (int section = 0; section < 5; section++)
        {
            var cut = scene.CreateObject("Section" + section, road);
            cut.Transform.LocalPosition = new Vector3(0, 0, section * 60);
            // Rows are 2 deep and centred at 1, 3 ... 59, so a section covers z 0 to 60 without
            // gaps and the next continues it, up to 300.
            for (int row = 0; row < 30; row++)
            {
                for (int col = 0; col < 2; col++)
                {
                    Trigger(scene, cut, new Vector3(col == 0 ? -2 : 2, 0, row * 2 + 1), new Vector3(4, 0.1f, 2), "a");
                }
            }
            for (int dash = 0; dash < 15; dash++)
            {
                Trigger(scene, cut, new Vector3(0, 0.06f, dash * 4 + 1), new Vector3(0.2f, 0.02f, 1.5f), "b");
            }
        }
        var barriers = scene.CreateObject("Barriers");
        for (int i = 0; i < 200; i++)
        {
            var o = scene.CreateObject("Barrier", barriers);
            o.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -6 : 6, 0.5f, i * 1.5f);
            // The yaw cycles through 15, 20 ... 45 degrees, so no barrier box is aligned with the
            // axes.
            o.Transform.LocalEulerAngles = new Vector3(0, 15 + i % 7 * 5, 0);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1f, 1.2f);
        }
        for (int i = 0; i < 17; i++)
        {
            var o = scene.CreateObject("Prop");
            // Four to a row: prop 16 starts a fifth row at z = 22. With x from -30 to -21 they
            // stand clear of the road, whose tiles span x -4 to 4.
            o.Transform.LocalPosition = new Vector3(-30 + i % 4 * 3, 0.5f, 10 + i / 4 * 3);
            o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        }
        for (int i = 0; i < 8; i++)
        {
            Trigger(scene, null, new Vector3(-30 + i % 2 * 8, 0.5f, 10 + i / 2 * 6), new Vector3(5, 1, 5), "zone");
        }
        var hooks = scene.CreateObject("Hooks");
        for (int i = 0; i < 200; i++) scene.CreateObject("H", hooks).AddComponent<FrameWork>();

        Vehicle = scene.CreateObject("Machine");
        Vehicle.Transform.LocalPosition = new Vector3(2, 0.5f, 10);
        Body = Vehicle.AddComponent<RigidBody>();
        Body.Mass = 2000f;
        Vehicle.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 1.6f, 5f);
        Vehicle.AddComponent<ShuttleDriver>();
        var nozzle = Tool(scene, Vehicle, "Nozzle", new Vector3(0, -0.5f, 2.8f));
        // Nozzle hangs directly on the vehicle, the other two tools two levels lower, so their
        // offsets add up through Rear: z -2.6 and -3.2 from the vehicle.
        var chassis = scene.CreateObject("Chassis", Vehicle);
        var rear = scene.CreateObject("Rear", chassis);
        rear.Transform.LocalPosition = new Vector3(0, 0, -2.6f);
        Tool(scene, rear, "SprayBar", new Vector3(0, -0.5f, 0));
        Tool(scene, rear, "Screed", new Vector3(0, -0.5f, -0.6f));
        _ = nozzle;
    }

    private static void Trigger(Scene scene, SceneObject? parent, Vector3 position, Vector3 size, string tag)
    {
        var o = scene.CreateObject("T", parent);
        o.Transform.LocalPosition = position;
        o.Tag = tag;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = true;
    }

    private static SceneObject Tool(Scene scene, SceneObject parent, string name, Vector3 position)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var c = o.AddComponent<BoxCollider>();
        // With the vehicle at y 0.5, an offset of -0.5 centres this box at road height, where it
        // overlaps the tiles.
        c.Size = new Vector3(2f, 0.4f, 0.4f);
        c.IsTrigger = true;
        o.AddComponent<ToolProbe>();
        return o;
    }

    /// <summary>The velocity a driver holds along the road: up to z = 280, back down to z = 20, and again.</summary>
    public static Vector3 ShuttleVelocity(float z, ref float direction)
    {
        // Between 20 and 280 neither branch runs and the caller's direction is kept, so it must
        // persist between calls. The vehicle starts at z = 10 and so heads up the road first.
        if (z > 280f) direction = -1f;
        else if (z < 20f) direction = 1f;
        return new Vector3(0, 0, 8f * direction);
    }
}
