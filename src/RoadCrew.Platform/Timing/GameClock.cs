namespace RoadCrew.Platform.Timing;

/// <summary>
/// Game time. The frame step is the real step (capped) times the time scale; physics runs in whole
/// steps of scaled time. Time scale and physics step are global and survive scene loads.
/// </summary>
public sealed class GameClock
{
    /// <summary>The physics step the game starts with, in seconds of scaled time.</summary>
    public const float DefaultPhysicsStep = 0.02f;

    /// <summary>The longest real step one frame accounts for (a stall does not become a leap).</summary>
    public const float MaxFrameStep = 0.1f;

    /// <summary>Safety cap on physics steps in one frame.</summary>
    public const int MaxPhysicsStepsPerFrame = 50;

    private float _timeScale = 1f;
    private float _physicsStep = DefaultPhysicsStep;
    private double _physicsAccumulator;

    /// <summary>Multiplier from real to game time; 0 freezes waits and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Seconds of scaled time per physics step; changeable at run time.</summary>
    public float PhysicsStep
    {
        get => _physicsStep;
        set => _physicsStep = value > 0f && float.IsFinite(value) ? value : DefaultPhysicsStep;
    }

    /// <summary>Scaled time of this frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real time of this frame (capped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time since the engine began.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the engine began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>
    /// The part of a physics step (0..1) of scaled time that has passed since the latest step: how far
    /// to draw moving bodies from their pose before that step towards their pose after it.
    /// </summary>
    public float PhysicsStepFraction => (float)Math.Clamp(_physicsAccumulator / _physicsStep, 0.0, 1.0);

    /// <summary>Everything that carries the clock from one frame to the next (to start a replay exactly where a run began).</summary>
    public ClockState Capture() =>
        new(_timeScale, _physicsStep, Time, RealTime, _physicsAccumulator, FrameCount, PhysicsStepCount);

    /// <summary>Puts the clock back to a captured state.</summary>
    public void Restore(ClockState state)
    {
        TimeScale = state.TimeScale;
        PhysicsStep = state.PhysicsStep;
        Time = state.Time;
        RealTime = state.RealTime;
        _physicsAccumulator = Math.Clamp(state.PhysicsAccumulator, 0.0, _physicsStep);
        FrameCount = state.FrameCount;
        PhysicsStepCount = state.PhysicsStepCount;
    }

    // A frame that begins with the game in the background (behind a full-screen ad) is held: no
    // scaled time passes in it, whatever the time scale says.
    internal void BeginFrame(float realDelta, bool held = false)
    {
        if (!(realDelta >= 0f)) realDelta = 0f;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxFrameStep);
        DeltaTime = held ? 0f : UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
        _physicsAccumulator += DeltaTime;
    }

    internal int TakePhysicsSteps()
    {
        // A small tolerance so that 0.02 + 0.02 + ... in floats does not lose a step to rounding.
        const double epsilon = 1e-7;
        int steps = 0;
        while (_physicsAccumulator + epsilon >= _physicsStep && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= _physicsStep;
            steps++;
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = 0;
        if (_physicsAccumulator < 0) _physicsAccumulator = 0;
        PhysicsStepCount += steps;
        return steps;
    }
}
