using System.Numerics;
using RoadCrew.Desktop.Demo;

namespace RoadCrew.Desktop.Tests;

/// <summary>The drawing test scene in a real window: its lone shadow and its smoke are on the picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class EffectsDrawingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("roadcrew-effects-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_demos_shadow_darkens_the_grass_and_its_smoke_clouds_the_view()
    {
        string shot = Path.Combine(_folder, "demo.png");
        GameProcess.Result run = GameProcess.RunWithDisplay("--demo", "--data-dir", _folder, "--frames", "240", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        PngPixels png = PngPixels.Load(shot);

        // The patch, and the same grass to its right, well clear of it.
        Vector2 patch = OnScreen(DemoScene.ShadowPatch);
        Vector2 grass = OnScreen(DemoScene.ShadowPatch + new Vector3(6f, 0f, 0f));
        float shaded = Luma(png, patch, 10), open = Luma(png, grass, 10);
        Assert.True(shaded < open * 0.5f, $"shadow {shaded:F0} against grass {open:F0}");

        // A metre above the plume's foot: its smoke over the grass, against grass further right.
        Vector2 smoke = OnScreen(DemoScene.Plume + new Vector3(0f, 1f, 0f));
        Vector2 clear = OnScreen(DemoScene.Plume + new Vector3(8f, 1f, 0f));
        float clouded = Green(png, smoke, 6), green = Green(png, clear, 6);
        Assert.True(clouded < green * 0.85f, $"smoke {clouded:F0} against grass {green:F0}");
    }

    // Where the demo camera (55 degrees tall, 1280 x 800, +X on the right) shows a point.
    private static Vector2 OnScreen(Vector3 world)
    {
        float pitch = DemoScene.CameraPitch * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch));
        var up = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch));
        var d = world - DemoScene.CameraPosition;
        float depth = Vector3.Dot(d, forward);
        float scale = 400f / (MathF.Tan(27.5f * MathF.PI / 180f) * depth);
        return new Vector2(640f + (d.X * scale), 400f - (Vector3.Dot(d, up) * scale));
    }

    private static float Luma(PngPixels png, Vector2 at, int half) => Mean(png, at, half, c => ((c >> 24) + ((c >> 16) & 255) + ((c >> 8) & 255)) / 3f);

    private static float Green(PngPixels png, Vector2 at, int half) => Mean(png, at, half, c => (c >> 16) & 255);

    private static float Mean(PngPixels png, Vector2 at, int half, Func<uint, float> value)
    {
        float sum = 0f;
        int n = 0;
        for (int y = (int)at.Y - half; y <= (int)at.Y + half; y++)
        {
            for (int x = (int)at.X - half; x <= (int)at.X + half; x++)
            {
                sum += value(png.Rgba[(y * png.Width) + x]);
                n++;
            }
        }

        return sum / n;
    }
}
