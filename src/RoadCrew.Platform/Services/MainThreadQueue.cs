using System.Collections.Concurrent;

namespace RoadCrew.Platform.Services;

/// <summary>Work handed over from other threads; the engine runs it at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues work from any thread.</summary>
    public void Post(Action work) => _queue.Enqueue(work);

    /// <summary>Items waiting.</summary>
    public int Count => _queue.Count;

    internal void Clear() => _queue.Clear();

    internal void Drain(GameLog log)
    {
        // Only what was queued before this frame began: work posted meanwhile waits a frame.
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { log.Warn($"queued work failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
