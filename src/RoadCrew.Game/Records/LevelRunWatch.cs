using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Records;

/// <summary>
/// Watches one level run beside the gameplay controller: counts the extra-time rewards (the only
/// thing that ever raises the countdown) and works out the run's figures when it is finished.
/// </summary>
public sealed class LevelRunWatch : Behaviour
{
    private float _lastTimer;

    /// <summary>The gameplay controller whose countdown is watched.</summary>
    public GameManagerGP? Controller { get; set; }

    /// <summary>Extra-time rewards granted so far in this run.</summary>
    public int ExtraTimeGrants { get; private set; }

    /// <summary>The figures booked when the level-complete panel came up, or null while the run goes on.</summary>
    public RunFigures? Finish { get; internal set; }

    /// <summary>True when that finish was the level's new best.</summary>
    public bool FinishWasBest { get; internal set; }

    /// <inheritdoc />
    protected override void OnStarted() => _lastTimer = Controller?.MyTimer ?? 0f;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Controller is null) return;
        float timer = Controller.MyTimer;
        // The countdown only ever falls, except by a reward's 30 s (less this frame's step).
        if (timer > _lastTimer) ExtraTimeGrants += Math.Max(1, (int)MathF.Round((timer - _lastTimer) / GameManagerGP.ExtraTimeSeconds));
        _lastTimer = timer;
    }

    /// <summary>
    /// The run's figures as the countdown stood when the mission was done (the finish's slow motion or
    /// closing shot that follows is the game's, not the player's), or as it stands now when no finish
    /// has begun. Time taken is the countdown used: the level's own seconds plus every reward's 30 s,
    /// less what was left on the clock. Time left is what remains of the level's own countdown after
    /// that, never below zero, so extra time buys no stars. Null when the level index is outside the
    /// level table.
    /// </summary>
    public RunFigures? Measure()
    {
        if (Controller is null) return null;
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        if (level < 0 || level >= Controller.setTimer.Length) return null;
        double countdown = Controller.setTimer[level];
        double taken = countdown + GameManagerGP.ExtraTimeSeconds * (double)ExtraTimeGrants - (Controller.TimerAtCompletion ?? Controller.MyTimer);
        int countdownMs = ToMs(countdown);
        int takenMs = ToMs(taken);
        int leftMs = Math.Max(0, countdownMs - takenMs);
        return new RunFigures(level, countdownMs, takenMs, leftMs, StarRating.For(leftMs, countdownMs), ExtraTimeGrants);
    }

    private static int ToMs(double seconds) => (int)Math.Clamp(Math.Round(seconds * 1000.0), 0.0, int.MaxValue);
}
