using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;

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

        // Spinning in the air above an uncut road throws nothing.
        site.Place(-2f, -20f);
        site.Run.Seconds(1.5f);
        Assert.False(effects.Cutting);
        Assert.Equal(0, site.Count(EffectStyles.Spark));
    }
}
