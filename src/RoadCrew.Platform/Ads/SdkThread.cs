using System.Collections.Concurrent;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// The simulated networks' own thread. Their completions and events are raised here, as a real
/// network raises them on a thread of its own; the caller waits until each has been raised, so
/// everything it hands to the main thread is queued before the frame goes on (runs repeat exactly).
/// </summary>
internal static class SdkThread
{
    private static readonly BlockingCollection<(Action Work, ManualResetEventSlim Done)> Queue = [];
    private static readonly Thread Worker = StartWorker();

    [ThreadStatic]
    private static bool _isWorker;

    /// <summary>Runs work on the network's thread and waits for it; a failure is passed to the reporter.</summary>
    public static void Run(Action work, Action<Exception> report)
    {
        if (_isWorker)
        {
            // Raised from within another event: already on the network's thread.
            Invoke(work, report);
            return;
        }
        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        Queue.Add((() => { try { work(); } catch (Exception e) { failure = e; } }, done));
        done.Wait();
        if (failure is not null) report(failure);
    }

    private static void Invoke(Action work, Action<Exception> report)
    {
        try { work(); }
        catch (Exception e) { report(e); }
    }

    private static Thread StartWorker()
    {
        var t = new Thread(() =>
        {
            _isWorker = true;
            foreach (var (work, done) in Queue.GetConsumingEnumerable())
            {
                work();
                done.Set();
            }
        })
        {
            IsBackground = true,
            Name = "ad-network",
        };
        t.Start();
        return t;
    }

    /// <summary>The thread's managed id (for tests that check where events come from).</summary>
    public static int ManagedThreadId => Worker.ManagedThreadId;
}
