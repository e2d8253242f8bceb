using System.Collections.Concurrent;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Services;

/// <summary>Work handed over from other threads; the engine runs it at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues work from any thread.</summary>
    public void Post(Action work) => _queue.Enqueue(work);

    /// <summary>How much handed-over work still waits for the next frame.</summary>
    public int Count => _queue.Count;

    internal void Clear() => _queue.Clear();

    internal void Drain(Engine engine)
    {
        // Only what was queued before this frame began: work posted meanwhile waits a frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var work); i++)
        {
            // Handed-over work is the game's own (ad handlers): its failures count like a hook's.
            try { work(); }
            catch (Exception e) { engine.ReportFailure(this, "queued work", e); }
        }
    }

    /// <inheritdoc />
    public override string ToString() => "main-thread queue";
}
