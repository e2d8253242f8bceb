using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Physics;

/// <summary>
/// The physics world, on Jitter2 with the deterministic solver, stepped on one thread.
/// <para>Each physics step: registrations and transforms changed by code are synced into the world,
/// the world steps, body poses are written back to their transforms, trigger overlaps are found and
/// diffed against the previous step, and then the events are delivered in a fixed order: trigger
/// enters, trigger insides, trigger exits, collision enters — each sorted by collider ids — to the
/// components on each collider's own object, while both objects are active.</para>
/// <para>Colliders and bodies switched on join the world at the start of the next physics step;
/// switched off, they leave at once as far as events and <see cref="AreTouching"/> go (no exit
/// events), and the world itself at the end of the frame, whether or not a step came. Moving or re-parenting objects by code is picked up before the next step.</para>
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Engine _engine;
    private readonly World _world;
    private readonly List<RigidBody> _pendingBodies = [];
    private readonly List<Collider> _pendingColliders = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly List<RigidBody> _massDirty = [];
    private readonly List<Collider> _active = [];
    private readonly List<Transform> _moved = [];
    private readonly List<Transform> _reparented = [];
    private readonly Dictionary<ulong, ColliderShape> _byShapeId = [];
    private int _nextColliderId;
    private bool _writingBack;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world = new World
        {
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = true,
            BroadPhaseFilter = new SolidPairFilter(),
        };
        // Trigger pairs never enter Jitter2's pair set: we find them ourselves after the step.
        var defaultFilter = _world.DynamicTree.Filter;
        _world.DynamicTree.Filter = (a, b) => SolidPairFilter.BothSolid(a, b) && defaultFilter(a, b);
        _onBeginCollide = OnBeginCollide;
        _onEndCollide = OnEndCollide;
    }

    /// <summary>The Jitter2 world underneath (for tools and measurements).</summary>
    internal World JitterWorld => _world;

    /// <summary>Number of colliders in the world (joiners counted from the next physics step, leavers from the end of their frame).</summary>
    public int ColliderCount => _byShapeId.Count;

    /// <summary>
    /// True when two colliders overlapped (at least one a trigger) or touched (both solid) in the
    /// latest physics step. False when either is not in the world.
    /// </summary>
    public bool AreTouching(Collider a, Collider b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.ColliderId == 0 || b.ColliderId == 0 || a == b) return false;
        long key = PairKey(a.ColliderId, b.ColliderId);
        return _overlaps.ContainsKey(key) || _touching.Contains(key);
    }

    /// <summary>Frees the Jitter2 world's native memory; the world steps no more. <see cref="Engine.Dispose"/> does this.</summary>
    public void Dispose()
    {
        if (!_world.IsDisposed) _world.Dispose();
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt) || _world.IsDisposed) return;
        Sync();
        RecordStepStart();
        _contactEvents.Clear();
        _world.Step(dt, false);
        WriteBack();
        RecordStepEnd();
        FindOverlaps();
        CollectContacts();
        Dispatch();
        ClearStepLists();
    }

    internal void Add(RigidBody body)
    {
        var s = body.Slot;
        s.Wanted = true;
        Queue(body);
    }

    internal void Remove(RigidBody body)
    {
        var s = body.Slot;
        s.Wanted = false;
        _somethingLeft = true;
        Queue(body);
    }

    internal void MarkChanged(RigidBody body, bool rebuild)
    {
        if (rebuild) body.Slot.Rebuild = true;
        else body.Slot.Resettle = true;
        Queue(body);
    }

    internal void Add(Collider collider)
    {
        var s = collider.Slot;
        if (s.Wanted) return;
        s.Wanted = true;
        s.ActiveIndex = _active.Count;
        _active.Add(collider);
        Queue(collider);
    }

    internal void Remove(Collider collider)
    {
        var s = collider.Slot;
        if (!s.Wanted) return;
        s.Wanted = false;
        _somethingLeft = true;
        RemoveActive(collider);
        // Off means gone at once: no exit events, and the pairs are forgotten so that switching on
        // again while overlapping is a new enter (the shape is re-added to reset Jitter2's contacts).
        Forget(collider);
        Retire(collider);
        Queue(collider);
    }

    // Switching the component off or on: like its object, but the object stays.
    internal void OnEnabledChanged(Collider collider)
    {
        var s = collider.Slot;
        if (!s.Wanted) return;
        _somethingLeft = true;
        Forget(collider);
        Retire(collider);
        Queue(collider);
    }

    // Events queued for the collider's current registration are dropped, and if its shape is still
    // in Jitter2 it is added afresh at the next sync so that old contacts do not carry over.
    private static void Retire(Collider collider)
    {
        var s = collider.Slot;
        s.Stamp++;
        collider.ColliderId = 0;
        if (s.InWorld) s.Rebuild = true;
    }

    internal void MarkReshape(Collider collider)
    {
        collider.Slot.Reshape = true;
        Queue(collider);
    }

    internal static void SetVelocity(Jitter2.Dynamics.RigidBody handle, Vector3 value)
    {
        if (handle.MotionType == MotionType.Static) return;
        handle.Velocity = value;
        if (value != Vector3.Zero && !handle.IsActive) handle.SetActivationState(true);
    }

    internal static void SetAngularVelocity(Jitter2.Dynamics.RigidBody handle, Vector3 value)
    {
        if (handle.MotionType == MotionType.Static) return;
        handle.AngularVelocity = value;
        if (value != Vector3.Zero && !handle.IsActive) handle.SetActivationState(true);
    }

    private void Queue(RigidBody body)
    {
        if (body.Slot.Queued) return;
        body.Slot.Queued = true;
        _pendingBodies.Add(body);
    }

    private void Queue(Collider collider)
    {
        if (collider.Slot.Queued) return;
        collider.Slot.Queued = true;
        _pendingColliders.Add(collider);
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
