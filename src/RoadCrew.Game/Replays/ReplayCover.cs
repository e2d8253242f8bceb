using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>
/// Stands in for the ads during a replay: covers the game exactly when an ad covered it in the
/// recorded run (the game is then in the background: no time passes, no input reaches it), and
/// takes whatever the recorded pointer and keys did while covered, as the ad did.
/// </summary>
public sealed class ReplayCover : IScreenOverlay
{
    /// <summary>Whether the game is covered now.</summary>
    public bool Covered { get; set; }

    /// <inheritdoc />
    public bool CoversGame => Covered;

    /// <inheritdoc />
    public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
    {
    }

    /// <inheritdoc />
    public void OnKeyPressed(Key key)
    {
    }
}
