using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Tips the dump truck's body on its rear hinge when the mission drops a portion of the load (it
/// hides that portion on the truck), and lets a copy of the portion slide off the back onto the
/// ground, where it settles into the load laid on the road. The mission's own objects keep their
/// switches: only the body, the load anchor and the look-only copies move.
/// </summary>
public sealed class TipperAnimation : Behaviour
{
    /// <summary>Highest tip, degrees.</summary>
    public const float MaxAngle = 45f;

    /// <summary>Seconds to raise the body, to hold it up, and to lower it again.</summary>
    public const float RaiseTime = 0.6f, HoldTime = 0.6f, LowerTime = 1f;

    private readonly List<Watched> _watched = [];
    private readonly List<SlideHeap> _heaps = [];
    private Vector3 _bedRest;
    private float _sinceTip = float.MaxValue;

    /// <summary>The tipping body, its origin on the hinge line.</summary>
    public SceneObject? Body { get; set; }

    /// <summary>The load anchor on the floor ("Bed"), carried round the hinge with the body.</summary>
    public SceneObject? Bed { get; set; }

    /// <summary>The tailgate, its origin on its top hinge; it swings open as the body rises.</summary>
    public SceneObject? Tailgate { get; set; }

    /// <summary>The hinge, in the truck's own space.</summary>
    public Vector3 Hinge { get; set; }

    /// <summary>The body's angle now, degrees (0 down, positive raised).</summary>
    public float Angle { get; private set; }

    /// <summary>True from a drop until the body is down again.</summary>
    public bool Tipping => _sinceTip < RaiseTime + HoldTime + LowerTime;

    /// <summary>Watches a load on the bed: each of its portions that the mission hides tips the body.</summary>
    public void Watch(SceneObject load, SceneObject[] portions)
    {
        ArgumentNullException.ThrowIfNull(load);
        ArgumentNullException.ThrowIfNull(portions);
        _watched.Add(new Watched(load, portions));
    }

    /// <summary>A look-only object (a heap, inactive) that plays a dropped portion sliding off.</summary>
    public void AddSlideHeap(SceneObject heap)
    {
        ArgumentNullException.ThrowIfNull(heap);
        _heaps.Add(new SlideHeap(heap));
    }

    /// <summary>The angle <paramref name="seconds"/> after a drop: up, a pause at the top, down again.</summary>
    public static float AngleAt(float seconds)
    {
        if (seconds < 0f) return 0f;
        if (seconds < RaiseTime) return MaxAngle * Ease(seconds / RaiseTime);
        seconds -= RaiseTime;
        if (seconds < HoldTime) return MaxAngle;
        seconds -= HoldTime;
        if (seconds < LowerTime) return MaxAngle * (1f - Ease(seconds / LowerTime));
        return 0f;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        if (Bed is not null) _bedRest = Bed.Transform.LocalPosition;
    }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        for (int i = 0; i < _watched.Count; i++) _watched[i].Forget();
        _sinceTip = float.MaxValue;
        Pose(0f);
    }

    /// <inheritdoc />
    protected override void OnDeactivated()
    {
        Pose(0f);
        for (int i = 0; i < _heaps.Count; i++) _heaps[i].Stop();
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        for (int i = 0; i < _watched.Count; i++)
        {
            var dropped = _watched[i].Dropped();
            if (dropped is not null) Drop(dropped);
        }

        float dt = Engine.Clock.DeltaTime;
        if (dt <= 0f) return;
        if (Tipping)
        {
            _sinceTip += dt;
            Pose(AngleAt(_sinceTip));
        }

        var ground = SiteGround();
        for (int i = 0; i < _heaps.Count; i++) _heaps[i].Advance(dt, Engine.Physics, Bed, ground);
    }

    private GroundSurface? _ground;
    private bool _lookedForGround;

    private GroundSurface? SiteGround()
    {
        if (!_lookedForGround)
        {
            _lookedForGround = true;
            _ground = Engine.FindComponent<GroundSurface>();
        }

        return _ground;
    }

    private void Drop(SceneObject portion)
    {
        if (!Tipping) _sinceTip = 0f;
        // Caught on the way down: go up again from where the body is.
        else if (_sinceTip > RaiseTime + HoldTime) _sinceTip = RaiseTime * Angle / MaxAngle;
        for (int i = 0; i < _heaps.Count; i++)
        {
            if (_heaps[i].Busy) continue;
            _heaps[i].Start(portion, Bed);
            break;
        }
    }

    // Raises the body (front up about the hinge) and carries the load anchor with it.
    private void Pose(float degrees)
    {
        Angle = degrees;
        var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -SceneMath.ToRadians(degrees));
        if (Body is not null) Body.Transform.LocalRotation = tip;
        if (Bed is not null)
        {
            Bed.Transform.LocalPosition = Hinge + Vector3.Transform(_bedRest - Hinge, tip);
            Bed.Transform.LocalRotation = tip;
        }

        // The gate hangs from its top hinge, so it swings out as the body turns under it.
        if (Tailgate is not null) Tailgate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SceneMath.ToRadians(degrees * 0.85f));
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private sealed class Watched(SceneObject load, SceneObject[] portions)
    {
        private readonly bool[] _was = new bool[portions.Length];
        private bool _seen;

        public void Forget() => _seen = false;

        // The portion the mission hid since the last look, while the load was on show.
        public SceneObject? Dropped()
        {
            if (!load.ActiveInHierarchy)
            {
                _seen = false;
                return null;
            }

            SceneObject? hidden = null;
            for (int i = 0; i < portions.Length; i++)
            {
                bool now = portions[i].ActiveSelf;
                if (_seen && _was[i] && !now) hidden ??= portions[i];
                _was[i] = now;
            }

            _seen = true;
            return hidden;
        }
    }
}
