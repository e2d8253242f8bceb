/*
 * Appends a sixteenth row to the shipped level table, builds the gameplay scene from it in a bare
 * engine and checks that the row reaches the manager's arrays, the panels' text arrays and a level
 * root of its own. The scene is registered with a builder that also hands out its parts, then
 * loaded and run for one frame before anything is read. The last checks confirm that the shipped
 * levels keep their places.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Game.Content.Gameplay;
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Play;

/// <summary>A level the game does not ship, added as one more row: the scene builds it beside the fifteen.</summary>
public sealed class SixteenthLevelTests
{
    /// <summary>
    /// Its texts and countdown should come back at index 15 of the per-level arrays.
    /// </summary>
    private static readonly LevelRow Extra = new()
    {
        Start = new StartPose(new Vector3(2f, 0f, -12f), 0f),
        Kind = new SurfacingLevel { Start = SurfacingLevel.Opening.Standpipe },
        Obstacles = [Obstacle.Car(new Vector3(6f, 0f, 40f), 0f, LevelMaterials.CarPaint)],
        Countdown = 200f,
        Objective = "Wet the road once more before the rain comes.",
        PauseText = "Level 16 paused.",
        FailText = "Time’s up! The road dried out.",
        CompleteText = "The road is wet again.",
    };

    [Fact]
    public void A_sixteenth_row_builds_its_level_and_fills_every_per_level_array()
    {
        using var folder = new TempDataFolder("roadcrew-l16-");
        using var engine = new Engine(folder.NewPrefs(), new AdNetworks());
        // Makes index 0 the level played, so the new level is built but stays switched off.
        engine.Prefs.SetInt(PrefKeys.UnlockLevel, 0);
        GameplaySceneParts? parts = null;
        // Appending at the end leaves the shipped rows at indexes 0 to 14.
        var table = new LevelTable([.. LevelTable.Shipped.Rows, Extra]);
        // The variable is filled only when the builder runs, so it can be read only after the
        // load.
        engine.Scenes.Register(SceneNames.Gameplay, scene => parts = GameplayScene.BuildParts(scene, table));
        engine.Scenes.LoadNow(SceneNames.Gameplay);
        engine.RunFrame(1f / 60f);

        var gm = engine.FindComponent<GameManagerGP>()!;
        Assert.Equal(16, gm.Levels.Length);
        Assert.Equal(16, gm.StartingPositions.Length);
        Assert.Equal("Wet the road once more before the rain comes.", gm.objectiveTextStrings[15]);
        Assert.Equal(200f, gm.setTimer[15]);
        Assert.Equal("Level 16 paused.", parts!.Panels.GamePausedPanel.GetComponent<LevelPauseText>()!.PauseTextStrings[15]);
        Assert.Equal("Time’s up! The road dried out.", parts.Panels.GameFailPanel.GetComponent<LevelfailText>()!.FailTextStrings[15]);
        Assert.Equal("The road is wet again.", parts.Panels.GameCompletePanel.GetComponent<PointsUpdation>()!.completeTextStrings[15]);

        var root = gm.Levels[15]!;
        Assert.Equal("World/Levels/Level16", root.Path);
        Assert.False(root.ActiveSelf);
        Assert.Equal(new Vector3(2f, 0f, -12f), gm.StartingPositions[15]!.Position);
        var fill = root.FindChild("WaterPoint")!;
        Assert.Equal("water", fill.Tag);
        // ActiveSelf is the route's own flag, which stays true although the level root above it is
        // off.
        Assert.True(root.FindChild("Route")!.ActiveSelf);
        var car = root.FindChild("ParkedCar")!;
        Assert.Equal("Gameover", car.Tag);
        // The row gives a height of 0; the built car sits 0.65 higher, with X and Z unchanged.
        Assert.Equal(new Vector3(6f, 0.65f, 40f), car.Transform.Position);

        // The shipped levels are built as before: level 1 is still the one being played.
        Assert.Equal(16, parts.Content.Levels.Count);
        Assert.True(gm.Levels[0]!.ActiveSelf);
        Assert.NotNull(gm.Levels[14]!.FindChild("Depot"));
    }
}
