namespace RoadCrew.Platform.Scenes;

/// <summary>
/// Told where each frame of <see cref="Engine.RunFrame"/> has got to (a run recorder, a replay).
/// Called on the main thread; must not allocate in steady state.
/// </summary>
public interface IFrameObserver
{
    /// <summary>Before anything of the frame, with the real step the host passed in.</summary>
    void FrameStarting(float realDeltaSeconds);

    /// <summary>After the main-thread queue, before anything reads this frame's input (focus, started hooks, physics).</summary>
    void QueueDrained();

    /// <summary>After the UI has handled the pointer and the focus, before the frame hooks.</summary>
    void UiHandled();

    /// <summary>After the routines and delayed calls, before the late-frame hooks and the end of the frame.</summary>
    void RoutinesRun();

    /// <summary>After the end-of-frame phase (so a scene loaded by this frame is running).</summary>
    void FrameEnded();
}
