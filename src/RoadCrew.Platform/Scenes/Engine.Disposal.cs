namespace RoadCrew.Platform.Scenes;

public sealed partial class Engine
{
    private bool _disposed;

    /// <summary>True once the engine has been disposed; it runs no more frames.</summary>
    public bool IsDisposed => _disposed;

    /// <summary>
    /// Ends the engine: the running scene and the persistent objects are unloaded (their components
    /// hear of it as at any unload), queued work is dropped, the ad networks stop with every
    /// subscription they hold, and the physics world's native memory is freed.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (Scenes.Current is { } scene) UnloadScene(scene);
        UnloadScene(PersistentScene);
        _pendingStarts.Clear();
        _pendingRemovals.Clear();
        MainThread.Clear();
        Ads.Dispose();
        Physics.Dispose();
    }
}
