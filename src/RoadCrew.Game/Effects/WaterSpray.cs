using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Water from the tanker's jets while its tank is full (the mission shows the water then): a
/// drizzle standing still, a full spray on the move.
/// </summary>
public sealed class WaterSpray : SiteEmitter
{
    /// <summary>Drops per second from each jet on the move.</summary>
    public const float JetRate = 22f;

    /// <summary>Share of the rate while standing.</summary>
    public const float StandingShare = 0.2f;

    private readonly List<SceneObject> _jets = [];
    private EmissionRate[] _rates = [];

    /// <summary>The nozzles along the spray bar.</summary>
    public IList<SceneObject> Jets => _jets;

    /// <summary>True in a frame in which the tank was spraying.</summary>
    public bool Spraying { get; private set; }

    /// <inheritdoc />
    protected override void Emit(float seconds)
    {
        Spraying = Mission?.waterTankWater is { ActiveInHierarchy: true };
        if (Particles is null || Controller is null) return;
        if (_rates.Length != _jets.Count) _rates = new EmissionRate[_jets.Count];
        float moving = Math.Clamp(MathF.Abs(Controller.Speed) / 3f, 0f, 1f);
        float rate = Spraying ? JetRate * (StandingShare + ((1f - StandingShare) * moving)) : 0f;
        var carried = MachineVelocity * 0.8f;
        var back = -PlanarForward;
        for (int i = 0; i < _jets.Count; i++)
        {
            int due = _rates[i].Due(rate, seconds);
            if (due == 0) continue;
            var at = DrawnPosition(_jets[i]);
            float floor = Ground?.Sample(at).Height ?? 0f;
            for (int k = 0; k < due; k++)
            {
                var v = carried + (back * Random(0.5f, 1.5f)) + new Vector3(0f, -Random(0.5f, 2f), 0f);
                Particles.Emit(EffectStyles.Spray, at, v, floor);
            }
        }
    }
}
