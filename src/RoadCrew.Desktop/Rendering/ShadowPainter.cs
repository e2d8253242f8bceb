using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Draws the contact shadows of every active <see cref="ShadowCaster"/> in one instanced call: a
/// soft dark blob lying on the ground under its object, turned with the object's heading.
/// </summary>
internal sealed class ShadowPainter
{
    /// <summary>How far above its ground a shadow lies: over the road's paint, under the ground arrows.</summary>
    public const float Lift = 0.03f;

    /// <summary>Shadows further than this from the eye are too small to see and are left out.</summary>
    public const float DrawDistance = 160f;

    private Matrix4x4[] _instances = new Matrix4x4[256];

    /// <summary>Shadows drawn last frame.</summary>
    public int LastCount { get; private set; }

    /// <summary>Draws this frame's shadows; returns the draw calls.</summary>
    public int Draw(Engine engine, EffectPass pass, Camera3D view, in Frustum frustum)
    {
        ComponentRegistry<ShadowCaster> casters = engine.Active.Shadows;
        Vector3 eye = view.Position;
        int n = 0;
        for (int i = 0; i < casters.Count; i++)
        {
            ShadowCaster c = casters[i];
            if (!c.Enabled || c.Opacity <= 0.004f) continue;

            engine.Physics.RenderPose(c.Transform, out Vector3 position, out Quaternion rotation);
            float reach = 0.5f * MathF.Max(c.Size.X, c.Size.Y) + c.Offset.Length();
            var ground = position with { Y = c.GroundY };
            if (Vector3.DistanceSquared(ground, eye) > DrawDistance * DrawDistance || !frustum.Touches(ground, reach)) continue;

            if (n == _instances.Length) Array.Resize(ref _instances, n * 2);

            _instances[n++] = Instance(c, position, rotation);
        }

        LastCount = n;
        return pass.Draw(_instances, n);
    }

    /// <summary>The shadow's quad: flat on its ground, as wide and long as the caster says, along its heading.</summary>
    public static Matrix4x4 Instance(ShadowCaster c, Vector3 position, Quaternion rotation)
    {
        Vector3 ahead = Vector3.Transform(Vector3.UnitZ, rotation);
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        // +X is to the right of +Z on the ground.
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        Vector3 centre = position + (right * c.Offset.X) + (ahead * c.Offset.Y);
        centre.Y = c.GroundY + Lift;
        var color = new ColorRgba(0f, 0f, 0f, c.Opacity);
        return EffectPass.Pack(right * c.Size.X, Vector3.UnitY, ahead * c.Size.Y, centre, color, c.Round ? EffectSprite.ShadowRound : EffectSprite.ShadowBox);
    }
}
