/*
 * Checks how the machines are put together: which components sit on the root, where the tool
 * triggers hang, how the excavator's joints are chained, and what is drawn. Most checks read the
 * object tree straight after DrivingSite has loaded the scene; only the cutter test needs frames.
 * The machine stands at the origin facing +Z, so world positions can be read as offsets from the
 * machine. The Tools table feeds two theories, and the helpers at the end collect components from
 * one object or a whole tree.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Driving;

public sealed class MachineHierarchyTests
{
    /// <summary>Each machine's tool: the path from the root and how many levels below the root it must sit (0 = none).</summary>
    public static TheoryData<string, string?, int> Tools => new()
    {
        { "Excavator", null, 0 },
        { "LinePainter", "Nozzle", 1 },
        { "WaterTanker", "Chassis/Rear/SprayBar", 3 },
        { "DumpTruck", null, 0 },
        { "SurfaceFinisher", "Chassis/Rear/Screed", 3 },
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void Root_carries_body_solid_box_engine_sound_and_controller(string machine, string? toolPath, int depth)
    {
        // The shared rows also carry the tool's path and depth, which this test has no use for;
        // the discards show that this is intended.
        _ = toolPath;
        _ = depth;
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine), withWall: false);
        var root = site.Machine;
        Assert.Equal("Machine", root.Name);
        Assert.Null(root.Parent);

        // Assert.Single fails on none as well as on several, and hands back the one it found.
        var body = Assert.Single(Components<RigidBody>(root));
        Assert.Equal(BodyKind.Dynamic, body.Kind);
        // Motion is kept to the ground plane, which goes with a box that floats just above the
        // road instead of resting on it.
        Assert.True(body.PlanarMotion);
        Assert.InRange(body.Mass, 300f, 3000f);

        var box = Assert.Single(Components<BoxCollider>(root));
        Assert.False(box.IsTrigger);
        // The box stands on the ground without touching it and covers a machine-sized volume.
        float bottom = box.Center.Y - box.Size.Y / 2f;
        Assert.InRange(bottom, 0.01f, 0.2f);
        Assert.InRange(box.Size.X, 2f, 3.2f);
        Assert.InRange(box.Size.Z, 3.5f, 8f);
        Assert.InRange(box.Size.Y, 2f, 4f);

        var engine = Assert.Single(Components<AudioSource>(root));
        Assert.Equal(MachineBuilder.EngineClip, engine.Clip?.Name);
        Assert.True(engine.Loop);
        Assert.True(engine.IsPlaying);

        Assert.Single(Components<VehicleController>(root));
        // No other body below: the machine moves as one compound body.
        Assert.Single(AllBelow<RigidBody>(root));
    }

    [Theory]
    [MemberData(nameof(Tools))]
    public void Tool_trigger_sits_at_its_depth_and_reaches_the_road(string machine, string? toolPath, int depth)
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine), withWall: false);
        var root = site.Machine;
        // The solid box on the root is a BoxCollider too, so the filter on IsTrigger leaves just
        // the tool volumes.
        var triggers = AllBelow<BoxCollider>(root).Where(c => c.IsTrigger).ToList();
        // Machines without a tool in the table must not have a trigger anywhere; the remaining
        // checks need a tool and are skipped.
        if (toolPath is null)
        {
            Assert.Empty(triggers);
            return;
        }
        // The path starts at the scene, and "Machine" is the name the site gives its machine.
        var tool = site.Engine.ActiveScene!.FindByPath("Machine/" + toolPath);
        Assert.NotNull(tool);
        var above = tool;
        // Climbs depth parents and must land exactly on the root. For Chassis/Rear/SprayBar the
        // three steps are Rear, Chassis, Machine.
        for (int i = 0; i < depth; i++) above = above!.Parent;
        Assert.Same(root, above);

        var trigger = Assert.Single(triggers);
        Assert.Same(tool, trigger.Owner);
        // Its volume reaches down through a 0.1 m road piece lying on the ground.
        float bottom = tool.Transform.Position.Y + trigger.Center.Y - trigger.Size.Y / 2f;
        // The volume has to begin below 0.05 m and end above 0.1 m, so it cuts through the top of
        // a road piece instead of hovering over it or lying wholly inside.
        Assert.True(bottom < 0.05f, $"tool volume starts at {bottom}");
        Assert.True(bottom + trigger.Size.Y > 0.1f);
        // Centred across the machine, so driving along a line puts the tool on it.
        Assert.Equal(0f, tool.Transform.Position.X, 0.001f);
    }

    [Fact]
    public void Excavator_parts_carry_their_tags_in_a_chain_of_joints()
    {
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        var e = site.Engine;
        var body = e.FindWithTag("body");
        var boom = e.FindWithTag("HorizontalPart");
        var arm = e.FindWithTag("VerticalPart");
        var cutter = e.FindWithTag("Cutter");
        Assert.NotNull(body);
        Assert.NotNull(boom);
        Assert.NotNull(arm);
        Assert.NotNull(cutter);
        // Each joint is the parent of the next, so turning the body carries boom, arm and cutter
        // along, and moving the boom carries the arm and cutter.
        Assert.Same(site.Machine, body.Parent);
        Assert.Same(body, boom.Parent);
        Assert.Same(boom, arm.Parent);
        Assert.Same(arm, cutter.Parent);
        // The rest pose is zero at every joint. Code that writes absolute local angles, as
        // ExcavatorJointTests does, relies on this: any built-in angle would be overwritten.
        foreach (var joint in new[] { body, boom, arm, cutter }) Assert.Equal(Vector3.Zero, joint.Transform.LocalEulerAngles);

        var animator = cutter.GetComponent<Animator>();
        Assert.NotNull(animator);
        // Animator and sound both start off, so the drum is still and silent until something
        // switches them on.
        Assert.False(animator.Enabled);
        Assert.Equal(Vector3.UnitX, animator.Axis);
        var sound = cutter.GetComponent<AudioSource>();
        Assert.NotNull(sound);
        Assert.Equal(MachineBuilder.CutterClip, sound.Clip?.Name);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void Cutter_spins_only_while_its_animator_runs()
    {
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        var cutter = site.Engine.FindWithTag("Cutter")!;
        var rest = cutter.Transform.LocalRotation;
        // Half a second with the animator off must leave the rotation exactly as it was, which
        // shows that nothing else turns the drum.
        site.Seconds(0.5f);
        Assert.Equal(rest, cutter.Transform.LocalRotation);
        // Position is noted before the spin: an axle away from the drum's own origin would make
        // the drum swing round it and change this value.
        var place = cutter.Transform.Position;
        cutter.GetComponent<Animator>()!.Enabled = true;
        site.Seconds(0.25f);
        Assert.NotEqual(rest, cutter.Transform.LocalRotation);
        // It turns about its own axle: the drum stays where it is.
        Assert.True(Vector3.Distance(place, cutter.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Dump_truck_bed_is_an_empty_anchor_above_its_floor()
    {
        using var site = new DrivingSite(MachineBuilder.DumpTruck, withWall: false);
        var bed = site.Machine.FindChild("Bed");
        Assert.NotNull(bed);
        // Neither children nor components: the bed is a bare transform that marks a place, and the
        // visible parts of the truck hang elsewhere.
        Assert.Equal(0, bed.ChildCount);
        Assert.Empty(bed.Components);
        Assert.InRange(bed.Transform.Position.Y, 1f, 2.5f);
        Assert.True(bed.Transform.Position.Z < 0f, "the bed is behind the cab");
    }

    [Theory]
    [MemberData(nameof(VehicleControllerTests.Machines), MemberType = typeof(VehicleControllerTests))]
    public void Machines_are_drawn_with_materials_and_a_camera_rig_can_follow_them(string machine)
    {
        using var site = new DrivingSite(VehicleControllerTests.Builder(machine), withWall: false);
        var renderers = AllBelow<MeshRenderer>(site.Machine);
        Assert.True(renderers.Count >= 15, $"{renderers.Count} parts");
        Assert.All(renderers, r => Assert.NotNull(r.Material));
        // Comparing with the palette's own materials makes sure that paint and rubber are each
        // used on at least one part.
        Assert.Contains(renderers, r => r.Material == MachinePalette.Paint);
        Assert.Contains(renderers, r => r.Material == MachinePalette.Rubber);

        var rig = site.Rig;
        // Names and nesting are fixed here as rig, Pivot, Camera. FollowCameraRigTests reaches the
        // camera as first child of the first child, so this order has to hold.
        Assert.Equal("vehicleCam", rig.Name);
        Assert.NotNull(rig.GetComponent<FollowCameraRig>());
        var pivot = rig.GetChild(0);
        Assert.Equal("Pivot", pivot.Name);
        var camera = pivot.GetChild(0);
        Assert.Equal("Camera", camera.Name);
        Assert.NotNull(camera.GetComponent<Camera>());
    }

    /// <summary>
    /// Looks at the object's own components only, so a component on a child cannot satisfy a check
    /// meant for the root.
    /// </summary>
    private static List<T> Components<T>(SceneObject o) where T : class => o.Components.OfType<T>().ToList();

    /// <summary>
    /// Collects from the object itself and everything below it, inactive objects included. A count
    /// of one body therefore means the root's own and no other.
    /// </summary>
    private static List<T> AllBelow<T>(SceneObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
