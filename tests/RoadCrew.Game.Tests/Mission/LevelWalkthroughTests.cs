/*
 * Plays the levels to completion by calling the trigger and touch handlers of the driven vehicle's
 * mission directly. Win holds the script for each level number and relies on Enter, Texture and
 * Deliver for the steps that several levels share, then waits for the complete panel and checks
 * that nothing failed. The second theory replays the scripts with a table holding the level kinds
 * twice, and compares active tags and switch states to show that a level does not disturb its
 * twin.
 */
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Mission;

/// <summary>
/// Each authored level won by touching its objectives in order, straight through the mission
/// handlers (no driving): shows that the content is wired and starts in the state its runs need.
/// Only objectives that are shown can be found, so a point shown too early or never is caught.
/// </summary>
public sealed class LevelWalkthroughTests
{
    private static playerManager Active(GameplayRun run) => run.ActiveMission;

    private static playerManager Driving(GameplayRun run) => run.DrivingMission();

    private static SceneObject Shown(GameplayRun run, string tag) => run.Shown(tag);

    /// <summary>
    /// Looks the objective up at the moment of entry, so a step works only if the steps before it
    /// have already shown its target. The frame afterwards lets the mission react before the next
    /// lookup.
    /// </summary>
    private static void Enter(GameplayRun run, string tag)
    {
        Driving(run).TriggerEnter(Shown(run, tag));
        run.Frames(1);
    }

    /// <summary>
    /// Touches every shown piece, tag "b" for paint and "a" for texture, with no frame in between.
    /// The mission therefore sees the counter only at its final value, which has to equal the
    /// target exactly.
    /// </summary>
    private static void Texture(GameplayRun run, bool paint)
    {
        var vehicle = Driving(run).Owner;
        var pieces = new List<SceneObject>();
        run.Engine.VisitObjects(o => { if (o.Tag == (paint ? "b" : "a") && o.ActiveInHierarchy) pieces.Add(o); });
        var texturer = new List<scripttt>();
        vehicle.GetComponentsInChildren(texturer);
        var painter = new List<paintScript>();
        vehicle.GetComponentsInChildren(painter);
        // The pieces were gathered first, so a touch that switches objects cannot interfere with
        // the visit. Only the list in use is indexed, so a vehicle needs just the tool its level
        // calls for.
        foreach (var piece in pieces)
        {
            if (paint) painter[0].Touch(piece);
            else texturer[0].Touch(piece);
        }
    }

    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < PrefKeys.LevelCount; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_level_is_won_by_its_objectives_in_order(int level)
    {
        using var run = new GameplayRun(level);
        Win(run, level);
    }

    /// <summary>The fifteen levels, then the same fifteen kinds of level once more.</summary>
    private static readonly LevelTable Twice = new([.. LevelTable.Shipped.Rows, .. LevelTable.Shipped.Rows]);

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void With_every_kind_of_level_in_the_table_twice_each_level_is_won_through_its_own_objects(int level)
    {
        Dictionary<string, int> alone;
        // The reference run is disposed before the doubled one starts; only its tag counts are
        // kept.
        using (var shipped = new GameplayRun(level, table: LevelTable.Shipped))
        {
            shipped.Frames(1);
            alone = ActiveTags(shipped);
        }
        using var run = new GameplayRun(level, table: Twice);
        run.Frames(1);
        // Nothing of the level's twin is out on the site, and playing the level switches none of it.
        Assert.Equal(alone, ActiveTags(run));
        // The second copy of the rows follows the first, so with fifteen levels the twin of level
        // 3 is Levels[18].
        var twin = run.Manager.Levels[level + PrefKeys.LevelCount]!;
        var before = Switches(twin);
        Win(run, level);
        Assert.Equal(before, Switches(twin));
    }

    /// <summary>
    /// Counts shown objects per tag. Comparing counts instead of a set of tags also catches a twin
    /// that shows a second object under a tag the level already uses.
    /// </summary>
    private static Dictionary<string, int> ActiveTags(GameplayRun run)
    {
        var tags = new Dictionary<string, int>(StringComparer.Ordinal);
        run.Engine.VisitObjects(o =>
        {
            if (o.ActiveInHierarchy && o.Tag != "Untagged") tags[o.Tag] = tags.GetValueOrDefault(o.Tag) + 1;
        });
        return tags;
    }

    /// <summary>
    /// Records each object's own switch, not its effective state, so a change below a switched-off
    /// parent is still noticed. Parents come before children, which keeps two lists of the same
    /// tree comparable.
    /// </summary>
    private static List<string> Switches(SceneObject root)
    {
        var states = new List<string>();
        void Visit(SceneObject o)
        {
            states.Add(o.Path + (o.ActiveSelf ? " on" : " off"));
            foreach (var child in o.Children) Visit(child);
        }
        Visit(root);
        return states;
    }

    private static void Win(GameplayRun run, int level)
    {
        run.Frames(1);
        run.Manager.startButton();
        run.Frames(1);
        // There is no default case: a level without a script touches nothing and then has to pass
        // the completion wait below.
        switch (level)
        {
            case 0: Enter(run, "LevelComplete1"); break;
            case 1: Enter(run, "medium"); Enter(run, "levelcomplete"); break;
            case 2:
            case 14:
                for (int k = 1; k <= 33; k++) Enter(run, k.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (level == 14) Enter(run, "levelcomplete");
                break;
            case 3:
                run.Manager.cuttermover = true;
                // Sections are cut from 5 down to 1. The tag is one-based and the array
                // zero-based, so "cut cube 5" must switch on PicesOfRoads[4]. Five sections of
                // 1000 calls make 5000, the full value MissionFixture gives the roadHealth meter.
                for (int s = 5; s >= 1; s--)
                {
                    var cube = Shown(run, "cut cube " + s.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    for (int i = 0; i < 1000; i++) Active(run).TriggerInside(cube);
                    run.Frames(1);
                    Assert.True(run.Manager.PicesOfRoads[s - 1]!.ActiveSelf);
                }
                break;
            case 4: Enter(run, "Level5Middle"); run.Frames(70); Enter(run, "levelcomplete"); break;
            case 5: Deliver(run, "dirt", "mud"); break;
            case 6: Deliver(run, "cement", "cement"); break;
            case 9: Deliver(run, "concrete", "gravel"); break;
            case 11: Deliver(run, "look", "asp"); break;
            case 7:
            case 10:
            case 12:
            case 13:
                // The tag uses the one-based number: level 7 looks for "Level 8 Trigger Exit".
                string exit = "Level " + (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " Trigger Exit";
                Driving(run).TriggerExit(Shown(run, exit));
                run.Frames(130);
                // The pop-up has to be gone after the wait; a scene in which no such object is
                // found passes as well.
                Assert.False(run.Engine.FindByName("PopUp")?.ActiveSelf ?? false);
                Texture(run, paint: level == 13);
                break;
            case 8: Enter(run, "water"); Texture(run, paint: false); break;
        }

        // Completion comes some frames after the last objective, so up to 700 frames are allowed
        // before the run counts as not won.
        Assert.NotEqual(-1, Until(run, () => run.Manager.GameCompletePanel!.ActiveInHierarchy, 700));
        Assert.False(run.Manager.GameFailPanel!.ActiveInHierarchy);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Picks up the load, waits 130 frames, then enters the drops in rising order. The order
    /// matters because a drop point must be shown to be found, and entering drop 1 is what shows
    /// drop 2.
    /// </summary>
    private static void Deliver(GameplayRun run, string pickup, string material)
    {
        Enter(run, pickup);
        run.Frames(130);
        for (int k = 1; k <= 5; k++) Enter(run, material + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Tests the condition before running a frame, so 0 means it already held, and -1 means it did
    /// not hold within the limit.
    /// </summary>
    private static int Until(GameplayRun run, Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return i;
            run.Frames(1);
        }
        return -1;
    }
}
