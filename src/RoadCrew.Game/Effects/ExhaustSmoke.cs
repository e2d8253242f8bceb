using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>Smoke from a machine's exhaust stacks: a thin wisp at idle, dark puffs while the gas is down and the machine gathers speed.</summary>
public sealed class ExhaustSmoke : SiteEmitter
{
    /// <summary>Puffs per second from each stack at idle.</summary>
    public const float IdleRate = 2f;

    /// <summary>Puffs per second from each stack at full gas below top speed.</summary>
    public const float WorkingRate = 16f;

    private readonly List<SceneObject> _tips = [];
    private EmissionRate[] _rates = [];

    /// <summary>The tops of the stacks.</summary>
    public IList<SceneObject> Tips => _tips;

    /// <inheritdoc />
    protected override void Emit(float seconds)
    {
        if (Particles is null || Controller is null) return;
        if (_rates.Length != _tips.Count) _rates = new EmissionRate[_tips.Count];
        // Working hard: the gas held while the machine is still short of its top speed.
        float room = Controller.MaxSpeed > 0f ? 1f - Math.Clamp(MathF.Abs(Controller.Speed) / Controller.MaxSpeed, 0f, 1f) : 0f;
        float effort = Controller.Throttle * MathF.Min(1f, room * 4f);
        float rate = IdleRate + (WorkingRate * effort);
        var carried = MachineVelocity * 0.6f;
        for (int i = 0; i < _tips.Count; i++)
        {
            int due = _rates[i].Due(rate, seconds);
            if (due == 0) continue;
            var at = DrawnPosition(_tips[i]);
            for (int k = 0; k < due; k++)
            {
                Particles.Emit(EffectStyles.Exhaust, at, carried + new Vector3(0f, 1.6f + effort, 0f), at.Y - 0.5f);
            }
        }
    }
}
