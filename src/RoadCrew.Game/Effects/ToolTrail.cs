using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// What a surface tool leaves in the air while it works (its counter went up a moment ago): steam
/// behind the finisher's screed where it lays hot asphalt, a mist of paint round the painter's gun.
/// </summary>
public sealed class ToolTrail : SiteEmitter
{
    /// <summary>A tool counts as working for this long after its counter last went up, s (a dash is 4 m from the next).</summary>
    public const float WorkingFor = 1.2f;

    /// <summary>Puffs per second while working.</summary>
    public const float Rate = 16f;

    private int _lastCount = -1;
    private float _sinceWork = float.MaxValue;
    private EmissionRate _rate;

    /// <summary>The two tools.</summary>
    public enum Kind
    {
        /// <summary>The finisher's screed: steam, where what it lays is asphalt.</summary>
        Screed,

        /// <summary>The painter's gun: paint mist.</summary>
        PaintGun,
    }

    /// <summary>Which tool this is.</summary>
    public Kind Tool { get; set; }

    /// <summary>The tool's part.</summary>
    public SceneObject? Part { get; set; }

    /// <summary>How wide the tool is across the machine, m.</summary>
    public float Width { get; set; } = 0.4f;

    /// <summary>True while the tool works.</summary>
    public bool Working => _sinceWork < WorkingFor;

    /// <inheritdoc />
    protected override void OnActivated()
    {
        base.OnActivated();
        _lastCount = -1;
        _sinceWork = float.MaxValue;
    }

    /// <inheritdoc />
    protected override void Emit(float seconds)
    {
        var mission = Mission;
        int count = mission is null ? 0 : Tool == Kind.Screed ? mission.texturecounter : mission.paintcounter;
        _sinceWork = _lastCount >= 0 && count > _lastCount ? 0f : _sinceWork + seconds;
        _lastCount = count;
        if (Particles is null || Part is null) return;
        int due = _rate.Due(Working ? Rate : 0f, seconds);
        if (due == 0) return;

        var at = DrawnPosition(Part);
        var ground = Ground?.Sample(at) ?? default;
        var style = EffectStyles.Mist;
        if (Tool == Kind.Screed)
        {
            // Only hot mix steams; sand and gravel show in the dust of the tracks.
            if (ground.Material?.Texture != SurfaceTexture.Asphalt) return;
            style = EffectStyles.Steam;
        }

        var across = Part.Transform.Right;
        var carried = MachineVelocity * (Tool == Kind.Screed ? 0.1f : 0.7f);
        for (int i = 0; i < due; i++)
        {
            var from = at + (across * Random(-Width / 2f, Width / 2f));
            var v = carried + new Vector3(0f, Tool == Kind.Screed ? 0.5f : -0.4f, 0f);
            Particles.Emit(style, from, v, ground.Height);
        }
    }
}
