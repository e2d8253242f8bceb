using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// A screen opened over a panel (settings or controls over the pause panel) that closes when the
/// panel does: the next time the panel comes up it shows itself, not the screen left open on it.
/// </summary>
public sealed class ClosesWithPanel : Behaviour
{
    /// <inheritdoc />
    protected override void OnDeactivated()
    {
        // Still on by its own flag: it was the panel that went. Switched off now, it stays shut.
        if (Owner.ActiveSelf) Owner.SetActive(false);
    }
}
