using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Debris, sparks and grey dust from the excavator's drum while it cuts: the cutter running and the
/// cutting total going up in that frame (the road is being broken). A drum that spins without
/// cutting throws nothing.
/// </summary>
public sealed class CutterEffects : SiteEmitter
{
    /// <summary>Chips per second while cutting.</summary>
    public const float DebrisRate = 40f;

    /// <summary>Sparks per second while cutting: a handful a frame.</summary>
    public const float SparkRate = 300f;

    /// <summary>Dust puffs per second while cutting.</summary>
    public const float DustRate = 16f;

    /// <summary>Radius of the drum with its picks, m.</summary>
    public const float DrumRadius = 0.42f;

    private float _lastTotal = float.NaN;
    private EmissionRate _debris;
    private EmissionRate _sparks;
    private EmissionRate _dust;

    /// <summary>The drum (the part tagged "Cutter").</summary>
    public SceneObject? Drum { get; set; }

    /// <summary>True in a frame in which the drum cut the road.</summary>
    public bool Cutting { get; private set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        base.OnActivated();
        _lastTotal = float.NaN;
        Cutting = false;
    }

    /// <inheritdoc />
    protected override void Emit(float seconds)
    {
        var mission = Mission;
        var meter = mission?.roadHealth;
        float total = meter?.Value ?? 0f;
        bool running = mission?.GameManagerGPScript is { cuttermover: true };
        Cutting = running && total > _lastTotal;
        _lastTotal = total;
        if (Particles is null || Drum is null) return;

        int debris = _debris.Due(Cutting ? DebrisRate : 0f, seconds);
        int sparks = _sparks.Due(Cutting ? SparkRate : 0f, seconds);
        int dust = _dust.Due(Cutting ? DustRate : 0f, seconds);
        if (debris + sparks + dust == 0) return;

        // From the bottom of the drum, thrown back towards the machine and up.
        var drum = DrawnPosition(Drum);
        float floor = Ground?.Sample(drum).Height ?? 0f;
        var bite = drum with { Y = MathF.Max(drum.Y - DrumRadius, floor + 0.05f) };
        // The body may have turned the arm away from the tracks' heading.
        var back = -Planar(Drum.Parent?.Transform.Forward ?? Transform.Forward);
        var axle = Drum.Transform.Right;
        for (int i = 0; i < debris; i++)
        {
            var v = back * Random(1f, 3.5f) + new Vector3(0f, Random(2f, 4.5f), 0f);
            Particles.Emit(EffectStyles.Debris, Across(bite, axle), v, floor);
        }

        // Sparks leave where the picks come out of the road on the machine's side of the drum, the
        // side the chase camera sees (from under the drum they would be hidden by it), and fly up
        // and back towards the camera in a fan across the drum's width.
        var towardsMachine = Planar(Transform.Position - drum);
        var lip = drum + (towardsMachine * (DrumRadius + 0.08f));
        lip.Y = MathF.Max(drum.Y - (DrumRadius * 0.5f), floor + 0.12f);
        for (int i = 0; i < sparks; i++)
        {
            var v = (towardsMachine * Random(3f, 6f)) + (axle * Random(-2.5f, 2.5f)) + new Vector3(0f, Random(4.5f, 8f), 0f);
            Particles.Emit(EffectStyles.Spark, Across(lip, axle), v, floor);
        }

        for (int i = 0; i < dust; i++)
        {
            Particles.Emit(EffectStyles.CutterDust, Across(bite, axle) + new Vector3(0f, 0.2f, 0f), back + new Vector3(0f, 0.8f, 0f), floor);
        }
    }

    // Anywhere along the drum's width.
    private Vector3 Across(Vector3 at, Vector3 axle) => at + (axle * Random(-0.5f, 0.5f));
}
