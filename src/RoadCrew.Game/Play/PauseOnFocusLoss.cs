using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;

namespace RoadCrew.Game.Play;

/// <summary>
/// Pauses a running level when the window loses focus, the way Escape pauses it: the pause panel
/// comes up and time stops. It only ever pauses, so losing focus again never resumes, and it
/// leaves alone a level whose time is already stopped (start panel, extra-time offer, results)
/// or slowed for the finish. Sits beside <see cref="GameManagerGP"/>.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour
{
    private bool _focusLost;

    /// <inheritdoc />
    protected override void OnActivated() => Engine.App.StateChanged += OnAppState;

    /// <inheritdoc />
    protected override void OnDeactivated() => Engine.App.StateChanged -= OnAppState;

    /// <inheritdoc />
    protected override void OnDestroyed() => Engine.App.StateChanged -= OnAppState;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!_focusLost) return;
        _focusLost = false;
        var panel = Owner.GetComponent<GameManagerGP>()?.GamePausedPanel;
        if (panel is null || panel.ActiveInHierarchy || Engine.Clock.TimeScale < 1f) return;
        panel.SetActive(true);
        Engine.Clock.TimeScale = 0f;
    }

    // Reported by the host between frames; acted on in the next frame, with the other frame hooks.
    private void OnAppState(AppState state)
    {
        if (state == AppState.Background) _focusLost = true;
    }
}
