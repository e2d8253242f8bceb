using RoadCrew.Desktop.Rendering;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Platform.Rendering;

namespace RoadCrew.Desktop.Tests.Rendering;

/// <summary>
/// The road shows its work at a glance: each stage it goes through looks plainly unlike the one
/// before, in brightness or in how broken up it is, seen as the lit shader shows it (material
/// colour times the texture) and blurred as the chase camera sees it from a few tiles away.
/// </summary>
public sealed class RoadStagesTests
{
    // The road's life: old, cut, sanded, wetted, gravelled, surfaced.
    private static readonly Material[] Stages =
        [SiteMaterials.Road, SiteMaterials.BrokenRoad, SiteMaterials.Sand, SiteMaterials.WetSand, SiteMaterials.Gravel, SiteMaterials.Asphalt];

    public static TheoryData<int> Steps => new() { 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_stage_stands_apart_from_the_one_before(int stage)
    {
        var (before, after) = (Look(Stages[stage - 1]), Look(Stages[stage]));
        float brightness = MathF.Abs(after.Mean - before.Mean) / MathF.Max(after.Mean, before.Mean);
        float texture = MathF.Abs(after.Spread - before.Spread) / MathF.Max(after.Spread, before.Spread);
        Assert.True(brightness > 0.15f || texture > 0.4f,
            $"{Stages[stage - 1].Name} -> {Stages[stage].Name}: brightness {before.Mean:F3} -> {after.Mean:F3}, texture {before.Spread:F3} -> {after.Spread:F3}");
    }

    [Fact]
    public void Fresh_asphalt_is_darker_than_the_old_road_and_a_painted_line_shines_on_it()
    {
        float old = Look(SiteMaterials.Road).Mean, fresh = Look(SiteMaterials.Asphalt).Mean;
        float paint = Look(SiteMaterials.Paint).Mean, chalk = Look(SiteMaterials.UnpaintedLine).Mean;
        Assert.True(fresh < old * 0.7f, $"fresh {fresh:F3}, old {old:F3}");
        Assert.True(paint > fresh * 4f, $"paint {paint:F3} on asphalt {fresh:F3}");
        Assert.True(paint > chalk * 2f, $"paint {paint:F3}, the guide before it {chalk:F3}");
    }

    [Fact]
    public void Wet_sand_is_darker_than_dry_sand()
    {
        Assert.True(Look(SiteMaterials.WetSand).Mean < Look(SiteMaterials.Sand).Mean * 0.75f);
    }

    // Mean brightness (luma of colour times texture) and the spread of 4 x 4 texel blocks around it:
    // the blocks stand for what a tile a little way off still shows.
    private static (float Mean, float Spread) Look(Material m)
    {
        byte[] texels = m.Texture == SurfaceTexture.None ? [] : SurfacePainter.Paint(m.Texture);
        float luma = (0.2126f * m.Color.R) + (0.7152f * m.Color.G) + (0.0722f * m.Color.B);
        if (texels.Length == 0) return (luma, 0f);
        const int n = SurfacePainter.Size, block = 4;
        var blocks = new List<float>();
        for (int by = 0; by < n; by += block)
        {
            for (int bx = 0; bx < n; bx += block)
            {
                float sum = 0f;
                for (int y = by; y < by + block; y++)
                {
                    for (int x = bx; x < bx + block; x++) sum += texels[((y * n) + x) * 4] / 255f;
                }

                blocks.Add(luma * sum / (block * block));
            }
        }

        float mean = blocks.Average();
        float spread = MathF.Sqrt(blocks.Select(b => (b - mean) * (b - mean)).Average());
        return (mean, spread);
    }
}
