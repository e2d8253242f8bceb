using System.Numerics;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// Runs the shoes of a tracked machine round their belts and turns the end wheels with them, each
/// side at its own speed: the outer track runs faster in a turn, as a real one does. The belt is a
/// loop of two straight runs between the end wheels' centres and a half circle round each wheel.
/// </summary>
public sealed class TrackMotion : Behaviour
{
    private readonly List<Belt> _belts = [];
    private VehicleController? _drive;
    private RigidBody? _body;

    /// <summary>The belts, as added.</summary>
    public int BeltCount => _belts.Count;

    /// <summary>
    /// A belt across the machine at <paramref name="x"/>, running between end wheels of
    /// <paramref name="radius"/> centred at <paramref name="frontZ"/> and <paramref name="rearZ"/>
    /// at height <paramref name="axleY"/> (in the parent of the shoes), with its shoes and the hubs
    /// that turn with it.
    /// </summary>
    public void AddBelt(float x, float frontZ, float rearZ, float axleY, float radius, SceneObject[] shoes, SceneObject[] hubs)
    {
        ArgumentNullException.ThrowIfNull(shoes);
        ArgumentNullException.ThrowIfNull(hubs);
        var belt = new Belt(x, frontZ, rearZ, axleY, radius, shoes, hubs);
        _belts.Add(belt);
        belt.Place();
    }

    /// <summary>How far belt <paramref name="index"/> has run, m (grows going ahead).</summary>
    public float Travel(int index) => _belts[index].Travel;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _drive = Owner.GetComponent<VehicleController>();
        _body = Owner.GetComponent<RigidBody>();
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        float dt = Engine.Clock.DeltaTime;
        if (_drive is null || dt <= 0f) return;
        float speed = _drive.Speed;
        float yawRate = _body?.AngularVelocity.Y ?? 0f;
        for (int i = 0; i < _belts.Count; i++)
        {
            var belt = _belts[i];
            // A turn to the right (positive yaw rate) slows the right side and speeds up the left.
            float run = (speed - yawRate * belt.X) * dt;
            if (run == 0f) continue;
            belt.Travel += run;
            belt.Place();
        }
    }

    /// <summary>Where a point <paramref name="s"/> metres along a belt lies, and the way out of the belt there (Y, Z).</summary>
    public static (Vector2 Point, Vector2 Outward) Along(float s, float frontZ, float rearZ, float radius)
    {
        float straight = frontZ - rearZ;
        float arc = MathF.PI * radius;
        float loop = (2f * straight) + (2f * arc);
        s %= loop;
        if (s < 0f) s += loop;
        // Bottom run front to back, up round the rear wheel, top run back to front, down round the front.
        if (s < straight) return (new Vector2(-radius, frontZ - s), new Vector2(-1f, 0f));
        s -= straight;
        if (s < arc)
        {
            float a = s / radius;
            var o = new Vector2(-MathF.Cos(a), -MathF.Sin(a));
            return (new Vector2(o.X * radius, rearZ + o.Y * radius), o);
        }

        s -= arc;
        if (s < straight) return (new Vector2(radius, rearZ + s), new Vector2(1f, 0f));
        s -= straight;
        float b = s / radius;
        var f = new Vector2(MathF.Cos(b), MathF.Sin(b));
        return (new Vector2(f.X * radius, frontZ + f.Y * radius), f);
    }

    private sealed class Belt(float x, float frontZ, float rearZ, float axleY, float radius, SceneObject[] shoes, SceneObject[] hubs)
    {
        public float X { get; } = x;

        public float Travel { get; set; }

        public void Place()
        {
            float straight = frontZ - rearZ;
            float loop = (2f * straight) + (2f * MathF.PI * radius);
            for (int i = 0; i < shoes.Length; i++)
            {
                // Going ahead the ground run stays put: relative to the machine it runs backwards.
                var (p, outward) = Along((i * loop / shoes.Length) + Travel, frontZ, rearZ, radius);
                var t = shoes[i].Transform;
                t.LocalPosition = new Vector3(X, axleY + p.X, p.Y);
                // Outward (Y, Z) is where the shoe's own +Y must point: a turn about X.
                t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(outward.Y, outward.X));
            }

            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Travel / radius % (2f * MathF.PI));
            for (int i = 0; i < hubs.Length; i++) hubs[i].Transform.LocalRotation = roll;
        }
    }
}
