using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Where a machine meets the ground: dust from its wheels or tracks on loose dry ground, thicker the
/// faster it goes, and its contact shadow kept on the surface it stands on.
/// </summary>
public sealed class GroundEffects : SiteEmitter
{
    /// <summary>Below this speed (m/s) nothing is thrown up.</summary>
    public const float DustFromSpeed = 0.6f;

    /// <summary>Puffs per second from each contact point at <see cref="FullDustSpeed"/>.</summary>
    public const float DustRate = 12f;

    /// <summary>Speed at which the dust is at its full rate, m/s.</summary>
    public const float FullDustSpeed = 6f;

    private readonly List<SceneObject> _contacts = [];
    private EmissionRate[] _rates = [];
    private ShadowCaster? _shadow;

    /// <summary>The wheels or track ends that throw dust (each stands over its contact with the ground).</summary>
    public IList<SceneObject> Contacts => _contacts;

    /// <inheritdoc />
    protected override void OnCreated() => _shadow = Owner.GetComponent<ShadowCaster>();

    /// <inheritdoc />
    protected override void Emit(float seconds)
    {
        if (Ground is null) return;
        if (_shadow is not null) _shadow.GroundY = Ground.Sample(DrawnPosition(Owner)).Height;
        if (Particles is null || Controller is null) return;
        if (_rates.Length != _contacts.Count) _rates = new EmissionRate[_contacts.Count];

        float speed = MathF.Abs(Controller.Speed);
        float rate = speed < DustFromSpeed ? 0f : DustRate * MathF.Min(speed / FullDustSpeed, 1.5f);
        var back = -PlanarForward * MathF.Sign(Controller.Speed);
        for (int i = 0; i < _contacts.Count; i++)
        {
            int due = _rates[i].Due(rate, seconds);
            if (due == 0) continue;
            var at = DrawnPosition(_contacts[i]);
            var ground = Ground.Sample(at);
            if (!ground.IsDusty) continue;
            at.Y = ground.Height + 0.15f;
            var tint = DustTint(ground.Material!.Color);
            for (int k = 0; k < due; k++)
            {
                var velocity = (back * (speed * 0.2f)) + new Vector3(0f, Random(0.3f, 0.9f), 0f);
                Particles.Emit(EffectStyles.Dust, at + back * Random(0f, 0.4f), velocity, ground.Height, tint);
            }
        }
    }

    /// <summary>Dust is paler than the ground it comes from.</summary>
    public static ColorRgba DustTint(ColorRgba ground) =>
        new(0.35f + (0.65f * ground.R), 0.35f + (0.65f * ground.G), 0.35f + (0.65f * ground.B), 1f);
}
