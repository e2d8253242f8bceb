using System.Globalization;
using RoadCrew.Desktop.Hosting;

namespace RoadCrew.Desktop.Tests;

/// <summary>
/// Things standing still are drawn from merged chunks and whatever is out of view is skipped;
/// the picture must stay the one every object drawn on its own gives. Compared per pixel (few may
/// differ: rounding, and same-material faces that lie in one plane trade texture phase) and per
/// 16 × 16 block (no area may change its colour: a missing, moved or wrongly lit object would).
/// The views avoid the road's approach, whose two verge surfaces lie in one plane and trade
/// texture phase with any change of arithmetic as the camera moves.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MergedDrawingTests : IDisposable
{
    private const int Channel = 16;
    private const double MaxDifferingShare = 0.01;
    private const int Block = 16;
    private const double MaxBlockDifference = 12;

    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-merged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void Level_views_drawn_merged_and_culled_match_every_object_drawn_on_its_own()
    {
        foreach ((int level, bool drive) in new[] { (8, false), (12, true) })
        {
            List<PngPixels> merged = Shots(level, plain: false, drive);
            List<PngPixels> plain = Shots(level, plain: true, drive);

            for (int i = 0; i < plain.Count; i++) Similar(plain[i], merged[i], $"level {level}, view {i + 1}");

            if (drive)
            {
                // The measure tells different views apart: driving on changed the picture.
                Assert.True(DifferingShare(plain[0], plain[1]) > 0.05, $"level {level}: driving did not change the view");
            }
        }
    }

    private List<PngPixels> Shots(int level, bool plain, bool drive)
    {
        string name = $"level{level}-{(plain ? "plain" : "merged")}";
        string start = Path.Combine(_folder, name + "-start.png");
        string driven = Path.Combine(_folder, name + "-driven.png");
        string script = Path.Combine(_folder, name + ".scenario");
        string drivePart = drive ? $"drive 1 0.3 2\nframes 30\nscreenshot {driven}\n" : "";
        File.WriteAllText(script, string.Create(CultureInfo.InvariantCulture, $"""
            pref unlock {level - 1}
            start-scene MainMenu
            click playButton
            click Level{level}
            expect-scene GP
            frames 1
            click startButton
            frames 120
            screenshot {start}

            """) + drivePart);
        var environment = plain ? new Dictionary<string, string> { [WindowHost.PlainDrawingVariable] = "1" } : null;

        GameProcess.Result run = GameProcess.RunWithDisplay(environment, "--script", script, "--show", "--data-dir", Path.Combine(_folder, name));

        Assert.True(run.ExitCode == 0, $"{name}: exit {run.ExitCode}: {run.Output} {run.Error}");
        return drive ? [PngPixels.Load(start), PngPixels.Load(driven)] : [PngPixels.Load(start)];
    }

    private static void Similar(PngPixels expected, PngPixels actual, string what)
    {
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        double share = DifferingShare(expected, actual);
        Assert.True(share <= MaxDifferingShare, $"{what}: {share:P2} of the pixels differ by more than {Channel}");
        double worst = WorstBlock(expected, actual, out int bx, out int by);
        Assert.True(worst <= MaxBlockDifference, $"{what}: the block at ({bx * Block}, {by * Block}) changed colour by {worst:0.0}");
    }

    private static double DifferingShare(PngPixels a, PngPixels b)
    {
        int differing = 0;
        for (int i = 0; i < a.Rgba.Length; i++) if (Difference(a.Rgba[i], b.Rgba[i]) > Channel) differing++;

        return differing / (double)a.Rgba.Length;
    }

    private static double WorstBlock(PngPixels a, PngPixels b, out int worstX, out int worstY)
    {
        double worst = 0;
        worstX = worstY = 0;
        Span<double> sum = stackalloc double[6];
        for (int by = 0; by < a.Height / Block; by++)
        {
            for (int bx = 0; bx < a.Width / Block; bx++)
            {
                sum.Clear();
                for (int y = by * Block; y < (by * Block) + Block; y++)
                {
                    for (int x = bx * Block; x < (bx * Block) + Block; x++)
                    {
                        uint pa = a.Rgba[(y * a.Width) + x], pb = b.Rgba[(y * a.Width) + x];
                        for (int k = 0; k < 3; k++)
                        {
                            sum[k] += (pa >> (24 - (8 * k))) & 0xFF;
                            sum[3 + k] += (pb >> (24 - (8 * k))) & 0xFF;
                        }
                    }
                }

                for (int k = 0; k < 3; k++)
                {
                    double d = Math.Abs(sum[k] - sum[3 + k]) / (Block * Block);
                    if (d > worst)
                    {
                        worst = d;
                        worstX = bx;
                        worstY = by;
                    }
                }
            }
        }

        return worst;
    }

    private static int Difference(uint a, uint b)
    {
        int worst = 0;
        for (int shift = 8; shift <= 24; shift += 8)
        {
            worst = Math.Max(worst, Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF)));
        }

        return worst;
    }
}
