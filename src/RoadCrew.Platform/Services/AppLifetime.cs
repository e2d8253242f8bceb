namespace RoadCrew.Platform.Services;

/// <summary>Quit requests and foreground / background changes.</summary>
public sealed class AppLifetime
{
    /// <summary>True once the game asked to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the game is in the foreground now or sent to the background.</summary>
    public AppState State { get; private set; } = AppState.Foreground;

    /// <summary>Raised on each change of state (the host reports focus changes here).</summary>
    public event Action<AppState>? StateChanged;

    /// <summary>Asks the application to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Withdraws a quit request: for a tool that saw the game ask to end and goes on with it.</summary>
    public void WithdrawQuit() => QuitRequested = false;

    /// <summary>Reports a change of state; repeated reports of the same state are ignored.</summary>
    public void SetState(AppState state)
    {
        if (state == State) return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
