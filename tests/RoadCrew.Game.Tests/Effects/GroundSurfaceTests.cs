using System.Numerics;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>What the effects read as the ground of the site, and that it follows the road's work.</summary>
public sealed class GroundSurfaceTests : IDisposable
{
    private readonly GameplayRun _run = new(0);
    private readonly GroundSurface _ground;

    public GroundSurfaceTests()
    {
        _run.Frames(1);
        _ground = _run.Engine.FindComponent<GroundSurface>()!;
    }

    public void Dispose() => _run.Dispose();

    public static TheoryData<float, float, string, float> Points => new()
    {
        // x, z, then the material found there and the height of its top
        { -2f, 1f, "road", 0.1f },
        { 3.9f, 299.9f, "road", 0.1f },
        { -3.9f, 150f, "road", 0.1f },
        { 4.1f, 150f, "verge", 0.04f },
        { -6.5f, 20f, "verge", 0.04f },
        { 0f, -15f, "verge", 0.03f },
        { -28f, 6f, "dirt", 0.03f },
        { 40f, 60f, "grass", 0f },
        { 0f, 330f, "grass", 0f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Every_part_of_the_site_reads_as_its_own_ground(float x, float z, string material, float height)
    {
        var sample = _ground.Sample(new Vector3(x, 5f, z));
        Assert.Equal(material, sample.Material?.Name);
        Assert.Equal(height, sample.Height, 3);
    }

    [Fact]
    public void A_tile_reads_as_what_it_has_become()
    {
        // Section 2, row 7, east lane: child 15 of the third section, 2 m long from z = 134.
        var tile = _run.Manager.cutcubes[2]!.GetChild(15).GetComponent<MeshRenderer>()!;
        var at = new Vector3(2f, 0f, 135f);
        Assert.False(_ground.Sample(at).IsDusty);

        tile.Material = SiteMaterials.Sand;
        Assert.Same(SiteMaterials.Sand, _ground.Sample(at).Material);
        Assert.True(_ground.Sample(at).IsDusty);
        // Its neighbours across the lane and along the road are still the old road.
        Assert.Same(SiteMaterials.Road, _ground.Sample(new Vector3(-2f, 0f, 135f)).Material);
        Assert.Same(SiteMaterials.Road, _ground.Sample(new Vector3(2f, 0f, 137f)).Material);

        tile.Material = SiteMaterials.WetSand;
        Assert.False(_ground.Sample(at).IsDusty);
    }

    public static TheoryData<string, bool> Dustiness => new()
    {
        { "brokenRoadPieces", true }, { "sandmat", true }, { "gravelmat", true }, { "verge", true }, { "dirt", true },
        { "road", false }, { "watersandmat", false }, { "lookmat", false }, { "paintmat", false }, { "grass", false },
    };

    [Theory]
    [MemberData(nameof(Dustiness))]
    public void Loose_dry_ground_is_dusty_and_sealed_or_wet_ground_is_not(string material, bool dusty)
    {
        var m = typeof(SiteMaterials).GetFields().Select(f => f.GetValue(null)).OfType<Material>().Single(x => x.Name == material);
        Assert.Equal(dusty, new GroundSample(m, 0f).IsDusty);
    }
}
