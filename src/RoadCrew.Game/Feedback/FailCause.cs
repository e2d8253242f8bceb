using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// Why the level was lost, as the first failure of the run had it: the clock, or what a machine
/// ran into. The countdown's time-out is seen by its own mark (it hides the clock at once); a crash
/// is told by the machines' <see cref="CrashWitness"/>. Nothing here changes how a level fails.
/// </summary>
public sealed class FailCause : Behaviour
{
    /// <summary>Said when the countdown ran out.</summary>
    public const string TimeRanOut = "Time ran out.";

    /// <summary>Said after a crash into something without its own note.</summary>
    public const string HitSomething = "You ran into something on the site.";

    /// <summary>The controller whose countdown is watched.</summary>
    public GameManagerGP? Countdown { get; set; }

    /// <summary>Why the level was lost, once it was; null before.</summary>
    public string? Reason { get; private set; }

    /// <summary>Takes the reason of a failure; only the first of a run counts.</summary>
    public void Report(string reason) => Reason ??= reason;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // The time-out routine takes the clock away in the frame it starts; nothing else does.
        if (Reason is null && Countdown is { TimeOutPending: false, TimerObject.ActiveSelf: false }) Report(TimeRanOut);
    }
}
