/*
 * Makes two parallel arrays from the level table, an inactive content root and a start pose for
 * each row, which ControllerWiring hands to the controller by level index.
 */
using RoadCrew.Game.Content.Levels;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>One empty, inactive content root "LevelN" and one start pose "StartPositionN" per row.</summary>
internal static class LevelRootsBuilder
{
    public static LevelRootParts Build(Scene scene, SceneObject world, LevelTable table)
    {
        var levels = Kit.Empty(scene, "Levels", world);
        var poses = Kit.Empty(scene, "StartingPositions", world);
        var roots = new SceneObject[table.Count];
        var starts = new SceneObject[table.Count];
        for (int i = 0; i < roots.Length; i++)
        {
            // Names count from 1 while indexes count from 0: row 0 gives "Level1" and
            // "StartPosition1". The invariant culture keeps the digits the same on every machine.
            string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            roots[i] = Kit.Empty(scene, "Level" + n, levels);
            roots[i].SetActive(false);
            var start = table.Rows[i].Start;
            starts[i] = Kit.Empty(scene, "StartPosition" + n, poses, start.Position, start.YawDegrees);
        }
        return new LevelRootParts { Roots = roots, StartingPositions = starts };
    }
}
