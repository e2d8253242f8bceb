using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Draws the particles of every active <see cref="ParticleSystem"/> in one instanced call, each a
/// quad facing the camera (sparks and drops stretched along their path), far ones first so the
/// blending is right. Allocates nothing once its buffers have grown to the busiest frame.
/// </summary>
internal sealed class ParticlePainter
{
    private const float NearestSquared = 1.5f * 1.5f;

    private Matrix4x4[] _instances = new Matrix4x4[512];
    private float[] _keys = new float[512];

    /// <summary>Particles drawn last frame.</summary>
    public int LastCount { get; private set; }

    /// <summary>Draws this frame's particles; returns the draw calls.</summary>
    public int Draw(Engine engine, EffectPass pass, Camera3D view, in Frustum frustum)
    {
        ComponentRegistry<ParticleSystem> systems = engine.Active.ParticleSystems;
        Vector3 eye = view.Position;
        Vector3 forward = Vector3.Normalize(view.Target - eye);
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, view.Up));
        Vector3 up = Vector3.Cross(right, forward);
        int n = 0;
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem system = systems[s];
            if (!system.Enabled || system.Count == 0 || !frustum.Touches(system.BoundsMin, system.BoundsMax)) continue;

            ReadOnlySpan<Particle> particles = system.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly Particle p = ref particles[i];
                Vector3 offset = p.Position - eye;
                // One right at the eye would fill the screen with a blur: leave it out.
                if (p.Color.A <= 0.004f || offset.LengthSquared() < NearestSquared || !frustum.Touches(p.Position, p.Size))
                {
                    continue;
                }

                Grow(n + 1);
                _keys[n] = -offset.LengthSquared();
                _instances[n] = Instance(p, forward, right, up);
                n++;
            }
        }

        LastCount = n;
        if (n == 0) return 0;

        // Far to near: the keys are minus the squared distance.
        Array.Sort(_keys, _instances, 0, n);
        return pass.Draw(_instances, n);
    }

    private static Matrix4x4 Instance(in Particle p, Vector3 forward, Vector3 right, Vector3 up)
    {
        Vector3 across = right * p.Size;
        Vector3 along = up * p.Size;
        float stretch = p.Style.Stretch;
        if (stretch > 0f)
        {
            // The part of its motion seen across the screen draws it out into a streak.
            Vector3 seen = p.Velocity - (Vector3.Dot(p.Velocity, forward) * forward);
            float speed = seen.Length();
            if (speed > 0.05f)
            {
                Vector3 direction = seen / speed;
                along = direction * (p.Size + (speed * stretch));
                across = Vector3.Cross(direction, forward) * p.Size;
            }
        }

        return EffectPass.Pack(across, -forward, along, p.Position, p.Color, EffectSprite.For(p.Style.Shape));
    }

    private void Grow(int needed)
    {
        if (needed <= _instances.Length) return;

        Array.Resize(ref _instances, _instances.Length * 2);
        Array.Resize(ref _keys, _keys.Length * 2);
    }
}
