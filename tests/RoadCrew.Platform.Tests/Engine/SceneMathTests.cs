using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>The angle and step helpers every camera, vehicle and level shares.</summary>
public sealed class SceneMathTests
{
    public static TheoryData<float, float, float, float, float> Directions() => new()
    {
        // x, y, z of a direction; its yaw and pitch in degrees (yaw 0 faces +Z, positive pitch looks down)
        { 0f, 0f, 1f, 0f, 0f },
        { 1f, 0f, 0f, 90f, 0f },
        { 0f, 0f, -1f, 180f, 0f },
        { -1f, 0f, 0f, -90f, 0f },
        { 0f, -1f, 1f, 0f, 45f },
        { 0f, 1f, 1f, 0f, -45f },
        { 2f, -2f * 1.41421356f, 2f, 45f, 45f },
        { 0f, -3f, 0f, 0f, 90f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Yaw_and_pitch_of_a_direction_turn_the_forward_axis_onto_it(float x, float y, float z, float yaw, float pitch)
    {
        var d = new Vector3(x, y, z);
        Assert.Equal(yaw, SceneMath.ToDegrees(SceneMath.YawOf(d)), 0.01f);
        Assert.Equal(pitch, SceneMath.ToDegrees(SceneMath.PitchOf(d)), 0.01f);
        // A rotation made from the two looks along the direction.
        var q = Quaternion.CreateFromYawPitchRoll(SceneMath.YawOf(d), SceneMath.PitchOf(d), 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        Assert.True(Vector3.Distance(Vector3.Normalize(d), forward) < 1e-4f, $"{d} looked along {forward}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(270f, -90f)]
    [InlineData(-270f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(900f, 180f)]
    [InlineData(-900f, -180f)]
    public void A_wrapped_angle_lies_between_minus_and_plus_half_a_turn(float degrees, float wrapped) =>
        Assert.Equal(wrapped, SceneMath.ToDegrees(SceneMath.WrapAngle(SceneMath.ToRadians(degrees))), 0.01f);

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(9f, 10f, 3f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(-1f, 0f, 4f, 0f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void A_step_towards_a_target_never_passes_it(float value, float target, float step, float result) =>
        Assert.Equal(result, SceneMath.MoveTowards(value, target, step));
}
