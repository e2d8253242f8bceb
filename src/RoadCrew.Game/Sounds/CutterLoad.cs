using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Sounds;

/// <summary>
/// The cutter grinds harder while it bites into the road: its sound (started and stopped by the
/// cutter button) rises in pitch and loudness while the cutting meter climbs, and eases back when
/// it spins free. Only the pitch and volume are touched.
/// </summary>
public sealed class CutterLoad : Behaviour
{
    /// <summary>Pitch and volume spinning free.</summary>
    public const float FreePitch = 1f, FreeVolume = 0.7f;

    /// <summary>Pitch and volume biting into the road.</summary>
    public const float CuttingPitch = 0.82f, CuttingVolume = 1f;

    private float _last = float.NaN;
    private float _load;
    private float _shownPitch = -1f, _shownVolume = -1f;

    /// <summary>The cutter's sound.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>The cutting meter, raised each physics step the cutter works.</summary>
    public Slider? Meter { get; set; }

    /// <summary>0 spinning free .. 1 cutting.</summary>
    public float Load => _load;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Source is null || Meter is null) return;
        float value = Meter.Value;
        bool cutting = !float.IsNaN(_last) && value > _last;
        _last = value;
        float dt = Engine.Clock.UnscaledDeltaTime;
        _load += ((cutting ? 1f : 0f) - _load) * (1f - MathF.Exp(-8f * dt));
        float pitch = FreePitch + ((CuttingPitch - FreePitch) * _load);
        float volume = FreeVolume + ((CuttingVolume - FreeVolume) * _load);
        if (MathF.Abs(pitch - _shownPitch) > 0.01f) { Source.Pitch = pitch; _shownPitch = pitch; }
        if (MathF.Abs(volume - _shownVolume) > 0.01f) { Source.Volume = volume; _shownVolume = volume; }
    }
}
