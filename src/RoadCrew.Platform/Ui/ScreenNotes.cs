using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// A short line of text the host shows over everything for a moment ("screenshot saved", "machine
/// recovered"), on real time so it also fades while the game is frozen. A new note replaces the
/// one showing.
/// </summary>
public sealed class ScreenNotes
{
    /// <summary>How long a note stays unless told otherwise, seconds.</summary>
    public const float DefaultSeconds = 2.5f;

    /// <summary>The last part of a note's time over which it fades out, seconds.</summary>
    public const float FadeSeconds = 0.5f;

    private readonly GameClock _clock;
    private string? _text;
    private double _until;

    internal ScreenNotes(GameClock clock) => _clock = clock;

    /// <summary>The note showing now, or null.</summary>
    public string? Text => _text is not null && _clock.RealTime < _until ? _text : null;

    /// <summary>How opaque the note is now, 0..1 (it fades out at the end of its time).</summary>
    public float Opacity => Text is null ? 0f : (float)Math.Clamp((_until - _clock.RealTime) / FadeSeconds, 0.0, 1.0);

    /// <summary>Shows a note for a while (from now, in real seconds), in place of any other.</summary>
    public void Post(string text, float seconds = DefaultSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        _text = text;
        _until = _clock.RealTime + Math.Max(0f, seconds);
    }

    /// <summary>Takes the note off at once.</summary>
    public void Clear() => _text = null;
}
