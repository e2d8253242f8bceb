using System.Collections.Concurrent;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// The simulated networks' own thread, one per set of networks (so per engine). Their completions
/// and events are raised here, as a real network raises them on a thread of its own; the caller
/// waits until each has been raised, so everything it hands to the main thread is queued before
/// the frame goes on (runs repeat exactly).
/// </summary>
internal sealed class SdkThread : IDisposable
{
    [ThreadStatic]
    private static SdkThread? _runningOn;

    private readonly BlockingCollection<(Action Work, ManualResetEventSlim Done)> _queue = [];

    public SdkThread()
    {
        Worker = new Thread(Serve)
        {
            IsBackground = true,
            Name = "ad-network",
        };
        Worker.Start();
    }

    /// <summary>The thread events are raised on.</summary>
    public Thread Worker { get; }

    /// <summary>Runs work on the network's thread and waits for it; a failure is passed to the reporter. Dropped once disposed.</summary>
    public void Run(Action work, Action<Exception> report)
    {
        if (_runningOn == this)
        {
            // Raised from within another event: already on the network's thread.
            Invoke(work, report);
            return;
        }
        using var done = new ManualResetEventSlim(false);
        Exception? failure = null;
        try
        {
            _queue.Add((() => { try { work(); } catch (Exception e) { failure = e; } }, done));
        }
        catch (InvalidOperationException)
        {
            return; // stopped: the engine is gone
        }
        done.Wait();
        if (failure is not null) report(failure);
    }

    /// <summary>Lets the thread finish what it holds and end.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        if (Thread.CurrentThread == Worker) return;
        Worker.Join();
        _queue.Dispose();
    }

    private void Serve()
    {
        _runningOn = this;
        foreach (var (work, done) in _queue.GetConsumingEnumerable())
        {
            work();
            done.Set();
        }
    }

    private static void Invoke(Action work, Action<Exception> report)
    {
        try { work(); }
        catch (Exception e) { report(e); }
    }
}
