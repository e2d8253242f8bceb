using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>The machines' dust, smoke, shadows and the cutter's debris, driven by what the game does.</summary>
public sealed class MachineEffectsTests
{
    public static TheoryData<int, bool> RoadLevels => new()
    {
        // level index, and whether the road its machine drives on is loose and dry
        { 7, true },   // the finisher on broken road
        { 8, true },   // the tanker on dry sand
        { 9, false },  // the dump truck on wet sand
        { 12, true },  // the finisher on gravel
        { 13, false }, // the painter on fresh asphalt
    };

    [Theory]
    [MemberData(nameof(RoadLevels))]
    public void Wheels_and_tracks_raise_dust_on_loose_dry_ground_only(int level, bool dusty)
    {
        using var site = new SiteEffectsRun(level);
        site.Place(-2f, 100f);
        site.Run.Seconds(1f);
        Assert.Equal(0, site.Count(EffectStyles.Dust));

        site.Hold(Key.W, 2f);
        int dust = site.Count(EffectStyles.Dust);
        if (dusty) Assert.True(dust > 10, $"{dust} puffs of dust");
        else Assert.Equal(0, dust);
        // Dust rises from the road behind the wheels, not from the air above the machine.
        foreach (var p in site.Where(EffectStyles.Dust)) Assert.InRange(p.Y, 0.1f, 3f);
    }

    public static TheoryData<int, float, string> ToolLevels => new()
    {
        // level index, where the machine drives across the road, and what it leaves in the air while its tool works
        { 12, -2f, "steam" }, // the finisher laying hot asphalt
        { 7, -2f, "" },       // the finisher laying sand: nothing steams
        { 13, 0f, "mist" },   // the painter spraying the centre line
    };

    [Theory]
    [MemberData(nameof(ToolLevels))]
    public void A_surface_tool_leaves_steam_or_mist_behind_it_only_while_it_works(int level, float x, string trail)
    {
        using var site = new SiteEffectsRun(level);
        site.Place(x, 60f);
        site.Hold(Key.W, 2.5f);
        int steam = site.Count(EffectStyles.Steam), mist = site.Count(EffectStyles.Mist);
        Assert.Equal(trail == "steam", steam > 5);
        Assert.Equal(trail == "mist", mist > 5);
        Assert.Equal(0, trail == "steam" ? mist : steam);

        // Stopped, the tool lays nothing more and its trail dies away.
        site.Hold(Key.Space, 1.5f);
        site.Run.Seconds(4f);
        Assert.Equal(0, site.Count(EffectStyles.Steam) + site.Count(EffectStyles.Mist));
    }

    [Fact]
    public void A_machines_shadow_lies_on_whatever_it_stands_on()
    {
        using var site = new SiteEffectsRun(13);
        var shadow = site.Machine.GetComponent<ShadowCaster>()!;
        site.Place(-2f, 100f);
        Assert.Equal(0.1f, shadow.GroundY, 3);
        site.Place(40f, 100f);
        Assert.Equal(0f, shadow.GroundY, 3);
        site.Place(-28f, 6f);
        Assert.Equal(0.03f, shadow.GroundY, 3);
    }

    [Fact]
    public void Barrels_cones_cars_cabins_and_the_machine_each_cast_a_shadow_at_least_their_size_on_the_ground()
    {
        // The site as level 3 builds it (every level's barrels stand ready, 33 a level), the works' cones, parked cars and site cabins (a trench is a hole: nothing to shade).
        using var site = new SiteEffectsRun(2);
        var objects = new List<SceneObject>();
        foreach (var root in site.Run.Engine.ActiveScene!.Roots) Walk(root, objects);
        int barrels = 0, cones = 0, obstacles = 0;
        foreach (var o in objects)
        {
            // The barrels set along the verge; those riding on the truck's bed are in its shadow.
            bool barrel = o.Name.StartsWith("Barrel", StringComparison.Ordinal) && int.TryParse(o.Name.AsSpan(6), out _) && !OnAMachine(o);
            bool cone = o.Name.StartsWith("Cone", StringComparison.Ordinal);
            bool obstacle = o.Tag == "Gameover" && o.GetComponent<Platform.Physics.Collider>() is not null && o.Name != "Pit";
            if (!barrel && !cone && !obstacle) continue;
            barrels += barrel ? 1 : 0;
            cones += cone ? 1 : 0;
            obstacles += obstacle ? 1 : 0;
            var shadow = o.GetComponent<ShadowCaster>();
            Assert.True(shadow is { Enabled: true }, $"{o.Name} casts no shadow");
            var size = o.GetComponent<MeshRenderer>()!.Size * o.Transform.LossyScale;
            Assert.True(shadow!.Size.X >= size.X && shadow.Size.Y >= size.Z, $"{o.Name}: shadow {shadow.Size} under {size}");
            Assert.InRange(shadow.GroundY, 0f, 0.15f);
        }
        Assert.True(barrels >= 33, $"{barrels} barrels");
        Assert.True(cones >= 10, $"{cones} cones");
        Assert.True(obstacles >= 2, $"{obstacles} cars and cabins");
        Assert.True(site.Machine.GetComponent<ShadowCaster>() is { Enabled: true });
    }

    private static bool OnAMachine(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Game.Driving.VehicleController>() is not null) return true;
        }
        return false;
    }

    private static void Walk(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.ChildCount; i++) Walk(o.GetChild(i), into);
    }

    [Fact]
    public void The_exhaust_puffs_harder_under_full_gas_than_at_idle()
    {
        using var site = new SiteEffectsRun(13);
        site.Place(-2f, 20f);
        site.Run.Seconds(2f);
        int idle = site.Count(EffectStyles.Exhaust);

        site.Hold(Key.W, 1.2f);
        int working = site.Count(EffectStyles.Exhaust);
        Assert.InRange(idle, 1, 8);
        Assert.True(working > 4 * idle, $"idle {idle}, working {working}");
        // From the top of the stack, above the cab.
        foreach (var p in site.Where(EffectStyles.Exhaust)) Assert.True(p.Y > 2f, $"smoke at {p}");
    }

    [Fact]
    public void The_cutter_throws_debris_and_sparks_only_while_it_breaks_the_road()
    {
        using var site = new SiteEffectsRun(3);
        var cutter = site.Run.Engine.FindWithTag("Cutter")!;
        var effects = site.Machine.GetComponent<CutterEffects>()!;
        // Inside the far section's cut volume, where the mission counts cutting.
        site.Place(-2f, 270f);
        site.Run.Seconds(1f);
        Assert.False(effects.Cutting);
        Assert.Equal(0, site.Count(EffectStyles.Debris) + site.Count(EffectStyles.Spark));

        site.Run.Manager.CutterRotator(cutter.GetComponent<AudioSource>()!);
        site.Run.Seconds(0.5f);
        Assert.True(effects.Cutting);
        Assert.True(site.Count(EffectStyles.Debris) > 5, $"{site.Count(EffectStyles.Debris)} chips");
        Assert.True(site.Count(EffectStyles.Spark) > 5, $"{site.Count(EffectStyles.Spark)} sparks");
        var drum = cutter.Transform.Position;
        foreach (var p in site.Where(EffectStyles.Spark)) Assert.True(Vector3.Distance(p, drum) < 4f, $"spark at {p}, drum at {drum}");
        // Fresh sparks start clear of the road on the machine's side of the drum, the side the chase
        // camera sees (not hidden under it), and fly upward.
        var towardsMachine = site.Machine.Transform.Position - drum;
        towardsMachine = Vector3.Normalize(towardsMachine with { Y = 0f });
        int fresh = 0;
        foreach (var p in site.Particles.Particles)
        {
            if (p.Style != EffectStyles.Spark || p.Age > 0.025f) continue;
            fresh++;
            Assert.True(p.Position.Y > p.FloorY + 0.1f, $"spark at {p.Position} on a floor at {p.FloorY}");
            Assert.True(Vector3.Dot(p.Position - drum, towardsMachine) > 0.4f, $"spark at {p.Position}, drum at {drum}");
            Assert.True(p.Velocity.Y > 1f, $"spark moving {p.Velocity}");
        }
        Assert.InRange(fresh, 2, 12);

        // Spinning in the air above an uncut road throws nothing.
        site.Place(-2f, -20f);
        site.Run.Seconds(1.5f);
        Assert.False(effects.Cutting);
        Assert.Equal(0, site.Count(EffectStyles.Spark));
    }
}
