using System.Numerics;
using System.Runtime.CompilerServices;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>
/// Colliders and bodies that leave the world go at the end of their frame, even when time is frozen
/// and no physics step comes to take them out (a level left from its start panel, at time scale 0).
/// </summary>
public sealed class FrozenTimeReleaseTests
{
    private const string Site = "Site";

    [Fact]
    public void Scenes_loaded_again_and_again_at_time_scale_zero_leave_nothing_behind_in_the_world()
    {
        using var s = new PhysicsScene();
        s.Engine.Scenes.Register(Site, BuildSite);
        int empty = s.Engine.Physics.JitterWorld.RigidBodies.Count;
        s.Engine.Scenes.LoadNow(Site);
        s.Steps(2);
        Assert.Equal(6, s.Engine.Physics.ColliderCount);
        Assert.Equal(empty + 5, s.Engine.Physics.JitterWorld.RigidBodies.Count);

        s.Engine.Clock.TimeScale = 0f;
        for (int i = 0; i < 20; i++)
        {
            s.Engine.Scenes.Load(Site);
            s.Steps(2);
        }

        // The 20 copies never joined (no step came), and the first one has gone.
        Assert.Equal(0, s.Engine.Clock.PhysicsStepCount - 2);
        Assert.Equal(0, s.Engine.Physics.ColliderCount);
        Assert.Equal(empty, s.Engine.Physics.JitterWorld.RigidBodies.Count);
    }

    [Fact]
    public void A_scene_left_at_time_scale_zero_can_be_collected_at_once()
    {
        using var s = new PhysicsScene();
        s.Engine.Scenes.Register(Site, BuildSite);
        s.Engine.Scenes.Register("Empty", _ => { });
        s.Engine.Clock.TimeScale = 0f;

        WeakReference joined = LoadAndForget(s, "car");
        s.Engine.Clock.TimeScale = 1f;
        s.Steps(1);
        s.Engine.Clock.TimeScale = 0f;
        s.Engine.Scenes.Load(Site);
        s.Steps(1);
        WeakReference neverJoined = LoadAndForget(s, "car");
        s.Engine.Scenes.Load("Empty");
        s.Steps(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(joined.IsAlive, "a scene that was stepped is still held");
        Assert.False(neverJoined.IsAlive, "a scene that never had a step is still held");
    }

    [Fact]
    public void A_collider_switched_off_while_time_is_frozen_is_out_of_the_world_by_the_end_of_the_frame()
    {
        using var s = new PhysicsScene();
        int empty = s.Engine.Physics.JitterWorld.RigidBodies.Count;
        var zone = s.Box("zone", Vector3.Zero, new Vector3(6, 1, 6), trigger: true);
        var car = s.Vehicle("car", Vector3.Zero, Vector3.Zero);
        s.Steps(1);
        Assert.True(s.Engine.Physics.AreTouching(car.Collider, zone));
        s.Engine.Clock.TimeScale = 0f;

        zone.Owner.SetActive(false);
        car.Root.Remove();
        s.Steps(1);

        Assert.Equal(0, s.Engine.Physics.ColliderCount);
        Assert.Equal(empty, s.Engine.Physics.JitterWorld.RigidBodies.Count);

        // Back on, the zone joins at the next step as usual.
        zone.Owner.SetActive(true);
        s.Steps(1);
        Assert.Equal(0, s.Engine.Physics.ColliderCount);
        s.Engine.Clock.TimeScale = 1f;
        s.Steps(1);
        Assert.Equal(1, s.Engine.Physics.ColliderCount);
    }

    // Kept out of line so the test method holds no reference to the scene's objects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndForget(PhysicsScene s, string name)
    {
        s.Engine.Scenes.Load(Site);
        s.Steps(1);
        var car = s.Engine.FindByName(name) ?? throw new InvalidOperationException("no " + name);
        car.Transform.Position = new Vector3(1, 0, 1);
        return new WeakReference(car);
    }

    // A vehicle with two colliders, three static triggers and a loose crate: six colliders, five bodies.
    private static void BuildSite(Scene scene)
    {
        var car = scene.CreateObject("car");
        car.AddComponent<RigidBody>();
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        var scoop = scene.CreateObject("scoop", car);
        scoop.Transform.LocalPosition = new Vector3(0, 0, 3);
        var scoopBox = scoop.AddComponent<BoxCollider>();
        scoopBox.IsTrigger = true;
        for (int i = 0; i < 3; i++)
        {
            var zone = scene.CreateObject("zone");
            zone.Transform.LocalPosition = new Vector3(10 * (i + 1), 0, 0);
            zone.AddComponent<BoxCollider>().IsTrigger = true;
        }
        var crate = scene.CreateObject("crate");
        crate.Transform.LocalPosition = new Vector3(-10, 0, 0);
        crate.AddComponent<RigidBody>();
        crate.AddComponent<BoxCollider>();
    }
}
