using System.Numerics;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// A look-only copy of a dropped portion: it slides down the tipped floor, falls off the back,
/// lies on the ground a moment and sinks into the load the mission laid there.
/// </summary>
internal sealed class SlideHeap(SceneObject heap)
{
    /// <summary>Seconds after the drop before the load starts to move (the body is still rising).</summary>
    public const float SlideDelay = 0.3f;

    /// <summary>How quickly it slides down the floor, m/s².</summary>
    public const float SlideAcceleration = 7f;

    /// <summary>Where the floor ends behind the load anchor, m.</summary>
    public const float FloorEnd = -2.3f;

    public const float RestTime = 1.2f, SinkTime = 0.8f;

    private readonly MeshRenderer? _drawn = heap.GetComponent<MeshRenderer>();
    private readonly ShadowCaster? _shadow = heap.GetComponent<ShadowCaster>();
    private readonly float _shadowOpacity = heap.GetComponent<ShadowCaster>()?.Opacity ?? 0f;
    private Phase _phase;
    private float _clock;
    private Vector3 _onBed;
    private Vector3 _velocity;
    private Vector3 _last;
    private float _height;
    private Vector3 _offset;

    private enum Phase { Idle, Sliding, Falling, Resting }

    public bool Busy => _phase != Phase.Idle;

    public SceneObject Heap => heap;

    public void Start(SceneObject portion, SceneObject? bed)
    {
        var from = portion.GetComponent<MeshRenderer>();
        if (bed is null || from is null || _drawn is null) return;
        _drawn.Mesh = from.Mesh;
        _drawn.Size = from.Size;
        _drawn.Offset = from.Offset;
        _drawn.Material = from.Material;
        _height = from.Size.Y;
        _offset = from.Offset;
        _onBed = bed.Transform.InverseTransformPoint(portion.Transform.Position);
        heap.Transform.SetPositionAndRotation(portion.Transform.Position, portion.Transform.Rotation);
        _last = heap.Transform.Position;
        _clock = 0f;
        _phase = Phase.Sliding;
        // On the truck the truck's own shadow does; on the ground it casts its own.
        if (_shadow is not null) _shadow.Opacity = 0f;
        heap.SetActive(true);
    }

    public void Stop()
    {
        _phase = Phase.Idle;
        heap.SetActive(false);
    }

    public void Advance(float dt, PhysicsWorld physics, SceneObject? bed, GroundSurface? ground)
    {
        if (_phase == Phase.Idle) return;
        _clock += dt;
        var t = heap.Transform;
        switch (_phase)
        {
            case Phase.Sliding when bed is not null:
            {
                float slide = _clock < SlideDelay ? 0f : 0.5f * SlideAcceleration * (_clock - SlideDelay) * (_clock - SlideDelay);
                var local = _onBed - new Vector3(0f, 0f, slide);
                // Where the bed is drawn this frame, so the load stays on the moving truck's floor.
                physics.RenderPose(bed.Transform, out var bedAt, out var bedTurn);
                var at = bedAt + Vector3.Transform(local, bedTurn);
                _velocity = (at - _last) / dt;
                _last = at;
                t.SetPositionAndRotation(at, bedTurn);
                if (local.Z < FloorEnd)
                {
                    _phase = Phase.Falling;
                    _clock = 0f;
                }

                break;
            }

            case Phase.Falling:
            {
                _velocity.Y -= 9.8f * dt;
                var at = t.Position + (_velocity * dt);
                float floor = ground?.Sample(at).Height ?? 0f;
                if (at.Y <= floor)
                {
                    at.Y = floor;
                    _phase = Phase.Resting;
                    if (_shadow is not null)
                    {
                        _shadow.GroundY = floor;
                        _shadow.Opacity = _shadowOpacity;
                    }

                    _clock = 0f;
                    // It lands on its base, level.
                    t.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, SceneMath.YawOf(Vector3.Transform(Vector3.UnitZ, t.Rotation))));
                    break;
                }

                t.Position = at;
                break;
            }

            case Phase.Resting:
            {
                if (_clock < RestTime) break;
                float left = 1f - ((_clock - RestTime) / SinkTime);
                if (left <= 0f)
                {
                    Stop();
                    break;
                }

                if (_drawn is not null)
                {
                    _drawn.Size = _drawn.Size with { Y = _height * left };
                    _drawn.Offset = _offset * left;
                }

                break;
            }

            default:
                Stop();
                break;
        }
    }
}
