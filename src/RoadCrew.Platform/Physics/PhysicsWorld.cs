using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// The physics world. Placeholder that stores velocities and moves bodies kinematically; the
/// Jitter2-backed world with triggers and contacts replaces it.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly Dictionary<RigidBody, (Vector3 Linear, Vector3 Angular)> _velocities = [];

    internal PhysicsWorld(Engine engine) => _engine = engine;

    internal void Add(Collider collider) { }

    internal void Remove(Collider collider) { }

    internal void Add(RigidBody body) => _velocities.TryAdd(body, default);

    internal void Remove(RigidBody body) => _velocities.Remove(body);

    internal Vector3 GetVelocity(RigidBody body) => _velocities.TryGetValue(body, out var v) ? v.Linear : default;

    internal void SetVelocity(RigidBody body, Vector3 value)
    {
        _velocities.TryGetValue(body, out var v);
        _velocities[body] = (value, v.Angular);
    }

    internal Vector3 GetAngularVelocity(RigidBody body) => _velocities.TryGetValue(body, out var v) ? v.Angular : default;

    internal void SetAngularVelocity(RigidBody body, Vector3 value)
    {
        _velocities.TryGetValue(body, out var v);
        _velocities[body] = (v.Linear, value);
    }

    internal void Step(float dt)
    {
        foreach (var (body, v) in _velocities)
        {
            body.Transform.Position += v.Linear * dt;
        }
        _ = _engine;
    }
}
