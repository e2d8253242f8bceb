using RoadCrew.Platform.Rendering;

namespace RoadCrew.Game.Tests.Play;

public sealed class GameplaySetUpTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(8, 3)]
    [InlineData(13, 2)]
    [InlineData(14, 4)]
    public void Level_activates_its_vehicle_on_its_start_pose_with_time_frozen(int level, int slot)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        var gm = run.Manager;
        Assert.Same(gm.Players[slot], gm.ActivePlayer);
        for (int i = 0; i < gm.Players.Length; i++) Assert.Equal(i == slot, gm.Players[i]!.ActiveSelf);
        Assert.Equal(gm.StartingPositions[level]!.Position, gm.ActivePlayer!.Transform.Position);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.True(gm.StartPanel!.ActiveInHierarchy);
        Assert.True(gm.Levels[level]!.ActiveSelf);
    }

    [Fact]
    public void Slow_motion_step_left_by_an_earlier_run_is_restored()
    {
        using var run = new GameplayRun(3, beforeLoad: e => e.Clock.PhysicsStep = 0.0066f);
        run.Frames(1);
        Assert.Equal(0.02f, run.Engine.Clock.PhysicsStep);
    }

    [Fact]
    public void Level_four_breaks_every_section_and_shows_its_rubble()
    {
        using var run = new GameplayRun(4);
        run.Frames(1);
        var gm = run.Manager;
        for (int s = 0; s < 5; s++)
        {
            for (int c = 0; c < 60; c++) Assert.Same(gm.brokenRoadPieces, gm.cutcubes[s]!.GetChild(c).GetComponent<MeshRenderer>()!.Material);
            Assert.True(gm.PicesOfRoads[s]!.ActiveSelf);
        }
    }
}
