/*
 * Carries components and objects from being added to being destroyed, and keeps the engine's lists
 * in step with that. A component is numbered and listed when added, gets its created hook on first
 * activation, then waits in the start queue that RunFrame drains before physics and frame hooks.
 * Removal has two stages: a request only queues the object, and EndFrame destroys it. Destroyed
 * components stay in the lists, flagged, until the compaction that ends the frame. An exception
 * from a hook called here is reported and does not stop the rest.
 */
namespace RoadCrew.Platform.Scenes;

public sealed partial class Engine
{
    internal void OnComponentAdded(Behaviour c)
    {
        // Numbered before activation, because the registries that activation joins are sorted by
        // this sequence.
        c.Sequence = ++_nextSequence;
        _allComponents.Add(c);
        ComponentsVersion++;
        if (c.Owner.ActiveInHierarchy) OnComponentActivated(c);
    }

    internal void OnComponentActivated(Behaviour c)
    {
        if (c.Destroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            // Hook lists are joined once, here, and not left on deactivation; RunHooks skips
            // components that are inactive, disabled or not started.
            if (c.Hooks.Frame) _frameHooks.Add(c);
            if (c.Hooks.LateFrame) _lateHooks.Add(c);
            if (c.Hooks.PhysicsStep) _physicsHooks.Add(c);
            try { c.OnCreated(); }
            catch (Exception e) { ReportFailure(c, "create", e); }
            // The created hook may have switched the object off again.
            if (!c.Owner.ActiveInHierarchy) return;
        }
        try { c.OnActivated(); }
        catch (Exception e) { ReportFailure(c, "activate", e); }
        Active.Sync(c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    /// <summary>
    /// Queues a start that RunPendingStarts dropped because the component was disabled when its
    /// turn came.
    /// </summary>
    internal void OnComponentEnabled(Behaviour c)
    {
        if (c.Created && !c.Started && !c.StartQueued && !c.Destroyed && c.Owner.ActiveInHierarchy)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    internal void OnComponentDeactivated(Behaviour c)
    {
        Active.Sync(c);
        if (!c.Created) return;
        Routines.StopAll(c);
        try { c.OnDeactivated(); }
        catch (Exception e) { ReportFailure(c, "deactivate", e); }
    }

    internal void OnComponentDestroyed(Behaviour c)
    {
        if (c.Destroyed) return;
        // Set before the calls below: Sync reads it to take the component out of its registry, and
        // a repeated call returns early.
        c.Destroyed = true;
        Active.Sync(c);
        Routines.Forget(c);
        _componentsDirty = true;
        if (!c.Created) return;
        try { c.OnDestroyed(); }
        catch (Exception e) { ReportFailure(c, "destroy", e); }
    }

    internal void RequestRemoval(SceneObject obj)
    {
        if (obj.IsRemovalPending || obj.IsDestroyed) return;
        obj.IsRemovalPending = true;
        _pendingRemovals.Add(obj);
    }

    /// <summary>Removes an object at once (outside the frame loop: tests and scene building).</summary>
    public void RemoveNow(SceneObject obj)
    {
        obj.IsRemovalPending = true;
        DestroyObject(obj);
    }

    private void ApplyRemovals()
    {
        // The count is read on each pass, so a removal requested by a destroy hook is applied in
        // this same loop.
        for (int i = 0; i < _pendingRemovals.Count; i++) DestroyObject(_pendingRemovals[i]);
        _pendingRemovals.Clear();
    }

    private void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Destroy();
        obj.DetachFromParent();
        ForgetTags(obj);
    }

    private void ForgetTags(SceneObject obj)
    {
        if (_byTag.TryGetValue(obj.Tag, out var list)) list.Remove(obj);
        foreach (var child in obj.Children) ForgetTags(child);
    }

    internal void MakePersistent(SceneObject obj)
    {
        // Does nothing for a child object, or for a root that is already persistent.
        if (obj.Parent is not null || obj.Scene == PersistentScene) return;
        obj.Scene?.RemoveRoot(obj);
        MoveToScene(obj, PersistentScene);
        PersistentScene.AddRoot(obj);
    }

    private static void MoveToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Children) MoveToScene(child, scene);
    }

    internal void UnloadScene(Scene scene)
    {
        scene.IsRunning = false;
        // Iterates over a copy, since destroying a root can change the scene's list of roots.
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) DestroyObject(root);
        Routines.ForgetUnloaded();
        _pendingRemovals.RemoveAll(o => o.IsDestroyed);
    }

    internal void StartScene(Scene scene)
    {
        scene.IsRunning = true;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots) root.RefreshActive();
    }

    internal void OnTagChanged(SceneObject obj, string oldTag, string newTag)
    {
        // The default tag is never looked up, so it is not indexed.
        if (oldTag != SceneObject.DefaultTag && _byTag.TryGetValue(oldTag, out var old)) old.Remove(obj);
        if (newTag == SceneObject.DefaultTag) return;
        if (!_byTag.TryGetValue(newTag, out var list))
        {
            list = [];
            _byTag[newTag] = list;
        }
        // Keep creation order so "the first object with a tag" does not depend on when it was tagged.
        int at = list.Count;
        while (at > 0 && list[at - 1].Id > obj.Id) at--;
        list.Insert(at, obj);
    }

    private void CompactComponentLists()
    {
        if (!_componentsDirty) return;
        _componentsDirty = false;
        _frameHooks.RemoveAll(static c => c.Destroyed);
        _lateHooks.RemoveAll(static c => c.Destroyed);
        _physicsHooks.RemoveAll(static c => c.Destroyed);
        _kinds.Compact();
        ComponentsVersion++;
    }
}
