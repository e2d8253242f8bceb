using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Base of the machines' effect emitters: finds the site's particle system and ground, and the
/// machine's controller and mission, and emits only while scaled time runs. Each emitter watches
/// what the game already does (speed, gas, the cutter, the tools' counters) and never changes it.
/// Without a particle system in the scene (a test site, the menu) it does nothing.
/// </summary>
public abstract class SiteEmitter : Behaviour
{
    private bool _looked;

    /// <summary>The site's particles (null where the scene has none).</summary>
    protected ParticleSystem? Particles { get; private set; }

    /// <summary>The site's ground (null where the scene has none).</summary>
    protected GroundSurface? Ground { get; private set; }

    /// <summary>The machine's driving controller.</summary>
    protected VehicleController? Controller { get; private set; }

    /// <summary>The machine's mission component, once the scene has given it one.</summary>
    protected playerManager? Mission => _mission ??= Owner.GetComponent<playerManager>();

    private playerManager? _mission;

    /// <inheritdoc />
    protected override void OnActivated()
    {
        // Looked up again on each activation: a scene load brings a new system.
        _looked = false;
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!_looked)
        {
            _looked = true;
            Particles = Engine.FindComponent<ParticleSystem>();
            Ground = Engine.FindComponent<GroundSurface>();
            Controller = Owner.GetComponent<VehicleController>();
        }

        float dt = Engine.Clock.DeltaTime;
        if (dt <= 0f) return;
        Emit(dt);
    }

    /// <summary>This frame's emission, over <paramref name="seconds"/> of scaled time.</summary>
    protected abstract void Emit(float seconds);

    /// <summary>Where a part of the machine is drawn this frame.</summary>
    protected Vector3 DrawnPosition(SceneObject part)
    {
        Engine.Physics.RenderPose(part.Transform, out var position, out _);
        return position;
    }

    /// <summary>The machine's velocity over the ground, m/s.</summary>
    protected Vector3 MachineVelocity => Controller is { } c ? PlanarForward * c.Speed : Vector3.Zero;

    /// <summary>The machine's heading on the ground.</summary>
    protected Vector3 PlanarForward => Planar(Transform.Forward);

    /// <summary>A direction laid flat on the ground (ahead when it points straight up or down).</summary>
    protected static Vector3 Planar(Vector3 direction)
    {
        direction.Y = 0f;
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    /// <summary>A random value from the particle system's own source (0 without one).</summary>
    protected float Random(float min, float max) => Particles?.Random(min, max) ?? 0f;
}
