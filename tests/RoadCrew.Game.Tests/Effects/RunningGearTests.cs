using System.Numerics;
using RoadCrew.Game.Content.Vehicles;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Tests.Driving;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>Tracks that run with the ground and rams that stay on their pins.</summary>
public sealed class RunningGearTests
{
    public static TheoryData<float> LoopPoints => new() { 0f, 0.5f, 3.09f, 3.1f, 3.5f, 4.4f, 6.2f, 7.8f, 8.86f, -1f, 20f };

    [Theory]
    [MemberData(nameof(LoopPoints))]
    public void A_belt_is_one_unbroken_loop_round_its_wheels(float s)
    {
        // The excavator's belt: wheels of 0.425 m at z = 1.55 and -1.55.
        const float front = 1.55f, rear = -1.55f, radius = 0.425f, step = 0.01f;
        var (a, outA) = TrackMotion.Along(s, front, rear, radius);
        var (b, _) = TrackMotion.Along(s + step, front, rear, radius);
        // Moving a centimetre along it moves a centimetre: no jumps between the runs and the wheels.
        Assert.InRange(Vector2.Distance(a, b), step * 0.98f, step * 1.001f);
        // Never inside the wheels' reach: on the runs it is a radius off the axle line, round the ends a radius off the axle.
        float fromAxle = a.Y > front ? Vector2.Distance(a, new Vector2(0f, front)) : a.Y < rear ? Vector2.Distance(a, new Vector2(0f, rear)) : MathF.Abs(a.X);
        Assert.Equal(radius, fromAxle, 3);
        Assert.Equal(1f, outA.Length(), 3);
        float loop = (2f * (front - rear)) + (2f * MathF.PI * radius);
        Assert.True(Vector2.Distance(a, TrackMotion.Along(s + loop, front, rear, radius).Point) < 1e-4f, "once round comes back to the same place");
    }

    [Fact]
    public void The_shoes_on_the_ground_stay_put_while_the_excavator_drives_over_them()
    {
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        site.Input.SetKey(Key.W, true);
        site.Seconds(1f);
        var shoes = Shoes(site.Machine, "ShoesL");
        // The one under the front of the track now.
        var shoe = shoes.Where(o => o.Transform.Position.Y < 0.1f).MaxBy(o => o.Transform.Position.Z)!;
        var start = shoe.Transform.Position;
        var machine = site.Position;
        site.Seconds(0.4f);
        site.Input.SetKey(Key.W, false);
        Assert.True(site.Position.Z - machine.Z > 0.5f, "the machine moved on");
        Assert.True(Vector3.Distance(start, shoe.Transform.Position) < 0.06f, $"shoe slid from {start} to {shoe.Transform.Position}");
    }

    [Fact]
    public void In_a_turn_the_outer_track_runs_further_than_the_inner()
    {
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        var motion = site.Machine.GetComponent<TrackMotion>()!;
        Assert.Equal(2, motion.BeltCount);
        site.Input.SetKey(Key.W, true);
        site.Input.SetKey(Key.D, true);
        site.Seconds(2f);
        // Turning right: the left track (the first) is the outer one.
        Assert.True(site.Heading > 5f, $"heading {site.Heading}");
        Assert.True(motion.Travel(0) > motion.Travel(1) + 0.2f, $"left {motion.Travel(0)}, right {motion.Travel(1)}");
        Assert.True(motion.Travel(1) > 0f);
    }

    [Theory]
    [InlineData("BoomRamBarrel", -30f, 35f)]
    [InlineData("ArmRamBarrel", -25f, 35f)]
    public void A_ram_spans_its_pins_as_the_joint_moves(string barrel, float from, float to)
    {
        using var site = new DrivingSite(MachineBuilder.Excavator, withWall: false);
        var ram = site.Engine.FindByName(barrel)!.GetComponent<HydraulicRam>()!;
        var joint = site.Engine.FindWithTag(barrel.StartsWith("Boom", StringComparison.Ordinal) ? "HorizontalPart" : "VerticalPart")!;
        float Span(float angle)
        {
            joint.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
            site.Frames(1);
            var stages = ram.Stages;
            var first = stages[0].Transform;
            var last = stages[^1].Transform;
            // Each stage is an upright cylinder: its ends lie half its drawn height along its axis.
            var up = Vector3.Transform(Vector3.UnitY, first.Rotation);
            float h0 = stages[0].GetComponent<Platform.Rendering.MeshRenderer>()!.Size.Y;
            float h1 = stages[^1].GetComponent<Platform.Rendering.MeshRenderer>()!.Size.Y;
            Assert.True(Vector3.Distance(first.Position - up * (h0 / 2f), ram.Base!.Transform.Position) < 1e-3f, "barrel off its pin");
            Assert.True(Vector3.Distance(last.Position + up * (h1 / 2f), ram.Tip!.Transform.Position) < 1e-3f, "rod off its pin");
            return ram.Length;
        }

        float a = Span(from);
        float b = Span(to);
        Assert.True(MathF.Abs(a - b) > 0.2f, $"the ram stayed {a} and {b} m long");
    }

    private static List<SceneObject> Shoes(SceneObject machine, string group)
    {
        var found = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            if (o.Name == group) found.AddRange(o.Children);
            foreach (var c in o.Children) Walk(c);
        }
        Walk(machine);
        return found;
    }
}
