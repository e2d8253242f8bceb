using System.Numerics;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Tests.Feedback;

/// <summary>The arrow to the next place: it points the right way from the edge of the screen, and only when the place is out of view.</summary>
public sealed class ObjectiveIndicatorTests
{
    private static readonly Vector2 Screen = new(1280f, 800f);
    private static readonly Vector4 Insets = new(80f, 120f, 80f, 170f);

    // A camera at the origin looking along +Z (the engine's +X is to the right on screen), 55° high, 16:10.
    private static (Vector2 Seen, bool InFront) Look(Vector3 point) =>
        (ScreenPointer.Project(Vector3.Zero, Quaternion.Identity, 55f, 1.6f, point, out bool front), front);

    [Theory]
    [InlineData(40f, 0f, 10f, 90f)]     // far off to the right
    [InlineData(-40f, 0f, 10f, -90f)]   // far off to the left
    [InlineData(0f, 30f, 10f, 0f)]      // high above
    [InlineData(0f, 0f, -20f, 180f)]    // straight behind: down, towards the player
    [InlineData(10f, 0f, -20f, 90f)]    // behind and to the right: right
    public void An_arrow_for_a_place_out_of_view_turns_towards_it(float x, float y, float z, float degrees)
    {
        var (seen, front) = Look(new Vector3(x, y, z));
        Assert.False(ScreenPointer.InView(seen, front, ObjectiveIndicator.ViewMargin));
        var at = ScreenPointer.EdgePlace(seen, Screen, Insets, out float turn);
        Assert.Equal(degrees, MathF.Abs(degrees) == 180f ? MathF.Abs(turn) : turn, 1f);
        // On the frame of insets, not off the screen.
        Assert.InRange(at.X, Insets.X - 0.5f, Screen.X - Insets.Z + 0.5f);
        Assert.InRange(at.Y, Insets.Y - 0.5f, Screen.Y - Insets.W + 0.5f);
        bool onAnEdge = MathF.Abs(at.X - Insets.X) < 0.5f || MathF.Abs(at.X - (Screen.X - Insets.Z)) < 0.5f
            || MathF.Abs(at.Y - Insets.Y) < 0.5f || MathF.Abs(at.Y - (Screen.Y - Insets.W)) < 0.5f;
        Assert.True(onAnEdge, $"arrow at {at}");
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(8f, -3f, 30f)]
    public void A_place_ahead_in_the_picture_is_in_view(float x, float y, float z)
    {
        var (seen, front) = Look(new Vector3(x, y, z));
        Assert.True(ScreenPointer.InView(seen, front, ObjectiveIndicator.ViewMargin));
    }

    [Fact]
    public void In_level_1_the_arrow_shows_only_while_the_work_zone_is_out_of_view_and_points_back_at_it()
    {
        using var run = new GameplayRun(0);
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(5);
        var indicator = run.Find("Hud").GetComponent<ObjectiveIndicator>()!;
        // The work zone is up the road ahead: in view.
        Assert.Equal(new Vector3(-2f, 1.5f, 50f), indicator.Target);
        Assert.False(indicator.Showing);

        // Looking back, the zone is behind the camera: the arrow points down the screen (towards the player), back up the road.
        run.Engine.Input.SetKey(Key.B, true);
        run.Frames(3);
        Assert.True(indicator.Showing);
        Assert.InRange(MathF.Abs(indicator.Arrow!.Rotation), 100f, 180f);
        Assert.Matches("^6[0-9] m$", indicator.Distance!.Text);
        run.Engine.Input.SetKey(Key.B, false);
        run.Frames(3);
        Assert.False(indicator.Showing);
    }

    [Fact]
    public void On_a_surfacing_level_it_leads_to_the_nearest_tile_not_worked_yet()
    {
        using var run = new GameplayRun(7);
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(2);
        var indicator = run.Find("Hud").GetComponent<ObjectiveIndicator>()!;
        var machine = run.Manager.ActivePlayer!;
        // The first rows of the west lane are done: the nearest tile left is the east lane's first.
        var section = run.Manager.cutcubes[0]!;
        for (int row = 0; row < 5; row++) section.GetChild(row * 2).Tag = Names.Tags.Untagged;
        machine.Transform.Position = new Vector3(-2f, 0f, 2f);
        run.Frames(2);
        var nearest = indicator.Target!.Value;
        Assert.Equal(2f, nearest.X, 0.01f);
        Assert.Equal(1f, nearest.Z, 0.01f);
    }
}
