/*
 * Poses the excavator's joints by hand and checks where the drum ends up. The tests go through
 * Drum, which writes angles straight to the tagged parts and reads the world position back without
 * running a frame, so the part hierarchy is tested rather than the controls. xUnit builds a new
 * instance, and so a new site, for each case.
 */
using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Driving;

/// <summary>The joints hinge where the parts meet, so the arm controls move the drum the way an operator expects.</summary>
public sealed class ExcavatorJointTests : IDisposable
{
    private const float DrumRadius = 0.4f;
    private readonly DrivingSite _site = new(MachineBuilder.Excavator, withWall: false);

    public void Dispose() => _site.Dispose();

    private SceneObject Part(string tag) => _site.Engine.FindWithTag(tag)!;

    private Vector3 Drum(float boom, float arm, float turn = 0f)
    {
        Part("HorizontalPart").Transform.LocalEulerAngles = new Vector3(boom, 0f, 0f);
        Part("VerticalPart").Transform.LocalEulerAngles = new Vector3(arm, 0f, 0f);
        Part("body").Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        return Part("Cutter").Transform.Position;
    }

    [Fact]
    public void At_rest_the_drum_rides_ahead_of_the_machine_clear_of_the_road()
    {
        var p = Drum(0f, 0f);
        // The road is at y = 0, so centre minus radius is the gap under the drum.
        Assert.True(p.Y - DrumRadius > 1f, $"drum at {p}");
        Assert.InRange(p.Z, 3f, 6.5f);
    }

    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(40f, -20f)]
    [InlineData(40f, 20f)]
    public void Boom_lowered_to_its_end_puts_the_drum_on_the_road_without_burying_it(float boom, float arm)
    {
        var p = Drum(boom, arm);
        Assert.True(p.Y - DrumRadius < 0.05f, $"drum bottom {p.Y - DrumRadius} above the road");
        // With the 0.4 m radius, the two limits let the centre lie between -0.1 m and 0.45 m.
        Assert.True(p.Y > -0.1f, $"drum centre {p.Y} buried");
    }

    [Fact]
    public void Boom_up_lifts_and_arm_in_pulls_the_drum_toward_the_cab()
    {
        // A negative boom angle lifts and a positive one lowers.
        Assert.True(Drum(-30f, 0f).Y > Drum(0f, 0f).Y + 1f);
        Assert.True(Drum(20f, 40f).Z < Drum(20f, 0f).Z - 1f);
        Assert.True(Drum(20f, -30f).Z > Drum(20f, 0f).Z);
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    public void Turning_the_body_swings_the_arm_to_that_side(float turn, float side)
    {
        var p = Drum(20f, 0f, turn);
        // Multiplying by side turns both cases into one check: at -90 degrees X is negative, and
        // the product is positive again.
        Assert.True(p.X * side > 3f, $"drum at {p}");
        Assert.InRange(MathF.Abs(p.Z), 0f, 1.5f);
        // Turning the body leaves the tracks where they are.
        Assert.Equal(Vector3.Zero, _site.Machine.FindChild("Undercarriage")!.Transform.LocalEulerAngles);
    }
}
