namespace RoadCrew.Game.Replays;

/// <summary>What a recorded frame says besides its input, one bit each.</summary>
[Flags]
public enum ReplayFrameFlags : byte
{
    /// <summary>Nothing: a new real step follows, the game uncovered and in the foreground.</summary>
    None = 0,

    /// <summary>The real step is the previous frame's (no step follows).</summary>
    SameStep = 1,

    /// <summary>A full-screen ad covered the game as the frame began.</summary>
    CoveredAtStart = 2,

    /// <summary>Covered once the main-thread work had run (for the focus, started hooks, physics steps and pointer).</summary>
    CoveredAfterQueue = 4,

    /// <summary>Covered once the UI had handled the pointer and focus (for the frame hooks).</summary>
    CoveredAfterUi = 8,

    /// <summary>Covered once the routines had run (a result panel's ad: for the late hooks and the end of the frame).</summary>
    CoveredAfterRoutines = 64,

    /// <summary>The game was in the background (the window had lost focus).</summary>
    Background = 16,

    /// <summary>An extra-time reward arrived at the start of the frame.</summary>
    ExtraTime = 32,

    /// <summary>The canvas changed shape as the frame began (the window was resized or went full screen); its size follows.</summary>
    CanvasResized = 128,

    /// <summary>Every bit a frame may carry.</summary>
    All = SameStep | CoveredAtStart | CoveredAfterQueue | CoveredAfterUi | CoveredAfterRoutines | Background | ExtraTime | CanvasResized,
}
