using System.Numerics;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Bench.Frames;

/// <summary>
/// A <see cref="LevelView"/> whose machine is at its work the whole time: the excavator (level
/// index 3) drives up the road with its cutter running, cutting as it goes (the total is held
/// below the first break, so the road never finishes); the tanker (index 8) drives with its tank
/// full, spraying. Any other level simply drives. Its effects can be switched off for a baseline.
/// </summary>
internal sealed class WorkingView : IDisposable
{
    private readonly LevelView _view;
    private readonly playerManager _mission;

    public WorkingView(int level)
    {
        _view = new LevelView(level, drive: true);
        var machine = _view.Engine.FindComponent<Game.Play.GameManagerGP>()!.ActivePlayer!;
        _mission = machine.GetComponent<playerManager>()!;
        if (level == 3)
        {
            var cutter = _view.Engine.FindWithTag(Game.Names.Tags.Cutter)!;
            _view.Engine.FindComponent<Game.Play.GameManagerGP>()!.CutterRotator(cutter.GetComponent<AudioSource>()!);
        }

        if (level == 8) _mission.waterTankWater.SetActive(true);
        for (int i = 0; i < 240; i++) Frame(1f / 60f);
    }

    public Platform.Scenes.Engine Engine => _view.Engine;

    public ParticleSystem Particles => Engine.Active.ParticleSystems.First!;

    /// <summary>Particles and contact shadows on or off (off: nothing is simulated or drawn; the emitters' calls are turned away).</summary>
    public void SetEffects(bool particles, bool shadows)
    {
        Particles.Enabled = particles;
        var casters = Engine.Active.Shadows;
        for (int i = 0; i < casters.Count; i++) casters[i].Enabled = shadows;
    }

    /// <summary>Tops the particle pool up to its capacity after every frame with dust round the machine: the worst a frame can hold.</summary>
    public bool FillPool { get; set; }

    public void Frame(float dt)
    {
        // The cutting total never reaches the first break (1000), whatever the run's length.
        if (_mission.roadHealth.Value > 900f) _mission.roadHealth.Value = 100f;
        _view.Frame(dt);
        if (!FillPool) return;
        var particles = Particles;
        var at = _mission.Transform.Position;
        while (particles.Count < particles.Capacity)
        {
            var spot = at + new Vector3(particles.Random(-6f, 6f), particles.Random(0.2f, 3f), particles.Random(-8f, 8f));
            particles.Emit(EffectStyles.Dust, spot, new Vector3(0f, 0.5f, 0f), 0.1f, Dust);
        }
    }

    private static readonly ColorRgba Dust = new(0.8f, 0.75f, 0.65f, 1f);

    public void Dispose() => _view.Dispose();
}
