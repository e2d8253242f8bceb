using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Sounds;

/// <summary>
/// Plays a looping sound of a machine's tool while the tool works (the tanker's spray, the
/// painter's gun): while <see cref="Working"/> says so, or for <see cref="HoldSeconds"/> after
/// <see cref="Count"/> last moved.
/// </summary>
public sealed class WorkSound : Behaviour
{
    private int _lastCount;
    private float _held;

    /// <summary>The looping sound.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>Whether the tool works now; asked every frame.</summary>
    public Func<bool>? Working { get; set; }

    /// <summary>A count the tool's work raises (pieces painted); asked every frame.</summary>
    public Func<int>? Count { get; set; }

    /// <summary>How long the sound goes on after the count last moved, seconds of play.</summary>
    public float HoldSeconds { get; set; } = 0.6f;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Source is null) return;
        bool on = Working?.Invoke() ?? false;
        if (Count is not null)
        {
            int n = Count();
            _held = n != _lastCount ? HoldSeconds : MathF.Max(0f, _held - Engine.Clock.DeltaTime);
            _lastCount = n;
            on |= _held > 0f;
        }
        if (on && !Source.IsPlaying) Source.Play();
        else if (!on && Source.IsPlaying) Source.Pause();
    }
}
