using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Effects;

/// <summary>
/// A hydraulic cylinder between two pins on parts that move against each other (the body and the
/// boom, the boom and the arm, the chassis and the tipping bed): after the parts have moved each
/// frame its stages are laid along the line between the pins, the widest at the base, each
/// covering its share of the length with a little overlap, so it stretches and shrinks with them.
/// </summary>
public sealed class HydraulicRam : Behaviour
{
    /// <summary>How far each stage reaches into the next, m.</summary>
    public const float Overlap = 0.1f;

    private SceneObject[] _stages = [];

    /// <summary>The pin on the part that carries the cylinder's barrel.</summary>
    public SceneObject? Base { get; set; }

    /// <summary>The pin on the part the rod pushes.</summary>
    public SceneObject? Tip { get; set; }

    /// <summary>The cylinder's stages from the base out: upright cylinders, drawn one unit tall.</summary>
    public IReadOnlyList<SceneObject> Stages
    {
        get => _stages;
        set => _stages = [.. value];
    }

    /// <summary>Length between the pins at the last placing, m.</summary>
    public float Length { get; private set; }

    /// <inheritdoc />
    protected override void OnLateFrame() => Place();

    /// <summary>Lays the stages between the pins as they are now.</summary>
    public void Place()
    {
        if (Base is null || Tip is null || _stages.Length == 0) return;
        var a = Base.Transform.Position;
        var b = Tip.Transform.Position;
        var span = b - a;
        float length = span.Length();
        if (length < 1e-4f) return;
        Length = length;
        var along = span / length;
        var turn = Upright(along);
        float share = length / _stages.Length;
        for (int i = 0; i < _stages.Length; i++)
        {
            float from = MathF.Max(0f, (i * share) - Overlap);
            float to = MathF.Min(length, ((i + 1) * share) + Overlap);
            var stage = _stages[i];
            stage.Transform.SetPositionAndRotation(a + (along * ((from + to) / 2f)), turn);
            var drawn = stage.GetComponent<MeshRenderer>();
            if (drawn is not null) drawn.Size = drawn.Size with { Y = to - from };
        }
    }

    // The turn that stands the cylinder's axis (+Y) along a direction.
    private static Quaternion Upright(Vector3 along)
    {
        float dot = Vector3.Dot(Vector3.UnitY, along);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
