/*
 * Drives the machines of several levels with the W key through the full gameplay scene and checks
 * where they end up. Z runs along the road and X across it.
 */
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Tests.Play;

public sealed class DrivingOnSiteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(13)]
    public void The_levels_machine_drives_up_the_road_from_its_start(int level)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        run.Manager.startButton();
        // Declining the offer up front keeps a low countdown from freezing the clock in the middle
        // of the drive.
        run.Manager.Canceladplay();
        var machine = run.Manager.ActivePlayer!;
        float z0 = machine.Transform.Position.Z;
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(3f);
        run.Engine.Input.SetKey(Key.W, false);
        var p = machine.Transform.Position;
        // Three seconds of throttle must gain more than 4 m along the road, and without steering
        // the machine must stay within 3 m of the centre line.
        Assert.True(p.Z > z0 + 4f, $"moved from {z0} to {p}");
        Assert.InRange(p.X, -3f, 3f);
    }

    [Fact]
    public void Barriers_at_the_road_end_stop_the_truck()
    {
        using var run = new GameplayRun(2);
        run.Frames(1);
        run.Manager.startButton();
        run.Manager.Canceladplay();
        var truck = run.Manager.ActivePlayer!;
        // The truck is set down 18 m before the limit checked below and driven at it for 4 s.
        truck.Transform.Position = new System.Numerics.Vector3(-1f, 0f, 285f);
        run.Engine.Input.SetKey(Key.W, true);
        run.Seconds(4f);
        Assert.True(truck.Transform.Position.Z < 303f, $"truck at {truck.Transform.Position}");
    }
}
