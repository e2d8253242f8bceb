using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Timing;

/// <summary>A running routine: an iterator of waits owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component that started the routine.</summary>
    public Behaviour Owner { get; }

    internal IEnumerator<Wait> Steps { get; }

    /// <summary>True once the routine has run its last step or was stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal bool WaitsForFrame { get; set; }

    internal long FrameStarted { get; set; }

    internal double Deadline { get; set; }
}
