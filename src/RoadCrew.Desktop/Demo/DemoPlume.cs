/*
 * Feeds smoke and sparks each frame into the ParticleSystem on the same object, which it looks up
 * once at start. Without one, or while the clock stands still, nothing is emitted.
 */
using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Demo;

/// <summary>A steady cloud of smoke with sparks at its foot from the demo's particle system, so every particle sprite is drawn.</summary>
internal sealed class DemoPlume : Behaviour
{
    private static readonly ColorRgba Smoke = new(0.25f, 0.25f, 0.27f, 1.6f);

    private ParticleSystem? _particles;
    private EmissionRate _smoke;
    private EmissionRate _sparks;

    protected override void OnStarted() => _particles = Owner.GetComponent<ParticleSystem>();

    protected override void OnFrame()
    {
        float dt = Engine.Clock.DeltaTime;
        if (_particles is null || dt <= 0f) return;

        var at = Transform.Position;
        for (int i = _smoke.Due(40f, dt); i > 0; i--)
        {
            // The demo scene puts the plume at Y 1, so at.Y - 1 comes to 0, the level of the
            // grass.
            _particles.Emit(EffectStyles.Steam, at, new Vector3(0f, 1f, 0f), at.Y - 1f, Smoke);
        }

        for (int i = _sparks.Due(60f, dt); i > 0; i--)
        {
            // X and Z are drawn afresh for each spark, so the sparks fan out instead of rising in
            // one line.
            _particles.Emit(EffectStyles.Spark, at, new Vector3(_particles.Random(-2f, 2f), 3f, _particles.Random(-2f, 2f)), at.Y - 1f);
        }
    }
}
