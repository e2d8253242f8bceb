using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Timing;

/// <summary>
/// Runs routines and one-time delayed calls on scaled time. A wait counts from the previous
/// deadline, so chains of waits do not drift; a frame that passes several deadlines runs every
/// step that is due, in order.
/// </summary>
public sealed class RoutineScheduler
{
    // Frame steps are floats summed into a double clock: 50 frames of 0.02f come to a hair under
    // 1 s. A microsecond of slack keeps such a deadline in the frame that reaches it.
    private const double DueTolerance = 1e-6;

    private readonly Engine _engine;
    private readonly List<Routine> _routines = [];
    private readonly List<DelayedCall> _calls = [];

    internal RoutineScheduler(Engine engine) => _engine = engine;

    /// <summary>Routines not yet finished.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var r in _routines) if (!r.IsFinished) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps) { Deadline = _engine.Clock.Time };
        if (!owner.Owner.ActiveInHierarchy || owner.Destroyed)
        {
            // Like the rest of the engine: an inactive object runs no routines.
            routine.IsFinished = true;
            return routine;
        }
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Schedule(Behaviour owner, Action action, float delay)
    {
        // Kept sorted by due time (stable), so calls that fall due in one frame run in time order.
        double due = _engine.Clock.Time + Math.Max(0f, delay);
        int at = _calls.Count;
        while (at > 0 && _calls[at - 1].Due > due) at--;
        _calls.Insert(at, new DelayedCall(owner, action, due));
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner) r.IsFinished = true;
        }
    }

    internal void Forget(Behaviour owner)
    {
        StopAll(owner);
        for (int i = 0; i < _calls.Count; i++)
        {
            if (_calls[i].Owner == owner) _calls[i] = _calls[i] with { Cancelled = true };
        }
    }

    internal void ForgetUnloaded()
    {
        foreach (var r in _routines)
        {
            if (r.Owner.Destroyed) r.IsFinished = true;
        }
        _calls.RemoveAll(static c => c.Owner.Destroyed);
    }

    internal void RunDue()
    {
        double now = _engine.Clock.Time;
        long frame = _engine.Clock.FrameCount;
        // Routines started during this pass are appended and checked in it as well.
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            while (!r.IsFinished && IsDue(r, now, frame)) Step(r);
        }
        _routines.RemoveAll(static r => r.IsFinished);

        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled) continue;
            if (call.Due > now + DueTolerance) break;
            _calls[i] = call with { Cancelled = true };
            if (call.Owner.Destroyed) continue;
            try { call.Action(); }
            catch (Exception e) { _engine.ReportFailure(call.Owner, "delayed call", e); }
        }
        _calls.RemoveAll(static c => c.Cancelled);
    }

    private static bool IsDue(Routine r, double now, long frame) =>
        r.WaitsForFrame ? frame > r.FrameStarted : r.Deadline <= now + DueTolerance;

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            _engine.ReportFailure(r.Owner, "routine step", e);
            more = false;
        }
        if (!more || r.IsFinished)
        {
            r.IsFinished = true;
            return;
        }
        var wait = r.Steps.Current;
        if (wait.IsNextFrame)
        {
            r.WaitsForFrame = true;
            r.FrameStarted = _engine.Clock.FrameCount;
            r.Deadline = _engine.Clock.Time;
        }
        else
        {
            // Count from the previous deadline, not from "now", so waits do not drift.
            r.WaitsForFrame = false;
            r.Deadline += wait.Seconds;
        }
    }

    private readonly record struct DelayedCall(Behaviour Owner, Action Action, double Due, bool Cancelled = false);
}
