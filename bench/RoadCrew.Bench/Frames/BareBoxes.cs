using System.Numerics;
using Raylib_cs;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;
using Material = RoadCrew.Platform.Rendering.Material;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// The bare loop every figure is a ratio of: raylib drawing <see cref="Count"/> lit boxes of one
/// material, one DrawMesh call each, through the game's lit shader, from matrices made up front,
/// seen through the camera of a level view. No HUD, no culling, no batching.
/// </summary>
internal sealed class BareBoxes
{
    public const int Count = 1160;

    private static readonly Material BoxMaterial = new("bare box", ColorRgba.FromHex("#C8A040"));
    private readonly Matrix4x4[] _matrices = new Matrix4x4[Count];
    private readonly Camera3D _camera;

    /// <summary>Boxes on a road-like grid in front of <paramref name="camera"/> (20 across, 58 rows, 2 m apart).</summary>
    public BareBoxes(Camera3D camera)
    {
        _camera = camera;
        Vector3 forward = Vector3.Normalize(new Vector3(camera.Target.X - camera.Position.X, 0f, camera.Target.Z - camera.Position.Z));
        Vector3 right = Vector3.Cross(Vector3.UnitY, forward);
        var origin = new Vector3(camera.Position.X, 0f, camera.Position.Z) + (forward * 6f);
        for (int i = 0; i < Count; i++)
        {
            int row = i / 20;
            int col = i % 20;
            Vector3 at = origin + (forward * (row * 2f)) + (right * ((col - 9.5f) * 2f)) + new Vector3(0f, 0.5f, 0f);
            _matrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateScale(1.2f, 1f, 1.2f) * Matrix4x4.CreateTranslation(at));
        }
    }

    public void Frame(SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(143, 189, 230, 255));
        Raylib.BeginMode3D(_camera);
        renderer.DrawRaw(MeshKind.Cube, BoxMaterial, _matrices, Count, instanced: false);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
