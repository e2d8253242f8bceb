using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Rendering;

/// <summary>A simple looping animation: spins its object about a local axis while enabled.</summary>
public sealed class Animator : Behaviour
{
    /// <summary>Local axis of the spin.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Spin speed in degrees per second of scaled time.</summary>
    public float DegreesPerSecond { get; set; } = 720f;

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        float radians = SceneMath.ToRadians(DegreesPerSecond) * Engine.Clock.DeltaTime;
        if (radians == 0f) return;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Axis, radians);
    }
}
