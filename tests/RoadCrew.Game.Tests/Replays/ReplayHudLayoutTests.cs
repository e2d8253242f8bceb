using RoadCrew.Game.Content.Replays;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>
/// What a replay lays over the level (which run, its state, the way out) covers nothing of the
/// level's own screens: not the clock, the meters, the pedals, nor the panels and the records card
/// the run may show, on a window of any shape.
/// </summary>
public sealed class ReplayHudLayoutTests
{
    // 1280 × 800, then the canvases of a 1920 × 1080, a 1024 × 768 and a 2560 × 1080 window.
    private static readonly (int Width, int Height)[] Canvases = [(1280, 800), (1422, 800), (1280, 960), (1896, 800)];

    public static TheoryData<int, string> Screens => new()
    {
        { 0, "start" }, { 0, "driving" }, { 3, "driving" }, { 7, "driving" }, { 13, "driving" }, { 14, "driving" },
        { 0, "popup" }, { 0, "GamePausedPanel" }, { 0, "TimeRewardRewardedVideo" }, { 0, "GameFailPanel" }, { 0, "GameCompletePanel" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_replays_overlay_keeps_clear_of_the_levels_screens(int level, string screen)
    {
        using var run = new GameplayRun(level);
        run.Frames(1);
        if (screen != "start")
        {
            run.Manager.startButton();
            run.Frames(2);
        }
        if (screen == "popup") run.Find("PopUp").SetActive(true);
        else if (screen.EndsWith("Panel", StringComparison.Ordinal) || screen.EndsWith("Video", StringComparison.Ordinal)) run.Find(screen).SetActive(true);
        run.Frames(1);
        bool ended = screen is "GameFailPanel" or "GameCompletePanel";
        var hud = ReplayHudBuilder.Build(run.Engine, new Replay
        {
            GameVersion = GameVersion.Text, Level = level, Finished = true, TakenMs = 61_000, Seed = 1,
            Clock = run.Engine.Clock.Capture(), Prefs = [], FrameCount = 1, Frames = [0, 0],
        });
        // The state line shows at the end and during ad breaks: check it is clear at all times.
        hud.Show(covered: !ended, finished: ended);
        var ui = run.Engine.Ui;

        foreach (var (width, height) in Canvases)
        {
            ui.SetCanvasSize(width, height);
            ui.CollectDrawList();
            var overlay = ui.DrawList.Where(w => IsUnder(w, "ReplayHud") && w is Panel).ToList();
            Assert.Equal(ended ? 2 : 3, overlay.Count);
            var level_ = ui.DrawList.Where(w => !IsUnder(w, "ReplayHud") && w.Anchor != UiAnchor.Fill && !IsUnder(w, "ObjectivePointer")).ToList();
            foreach (var mine in overlay)
            {
                var r = mine.CanvasRect;
                Assert.True(r.X >= 0f && r.Y >= 0f && r.X + r.Width <= width && r.Y + r.Height <= height, $"{mine.Owner.Name} at {r} is off the {width} × {height} canvas");
                foreach (var theirs in level_)
                {
                    Assert.False(WidgetGeometry.Overlaps(r, theirs.CanvasRect), $"level {level + 1}, {screen}, {width} × {height}: {mine.Owner.Name} covers {WidgetGeometry.PathOf(theirs)}");
                }
            }
        }
    }

    private static bool IsUnder(Widget w, string name)
    {
        for (var o = w.Owner; o is not null; o = o.Parent) if (o.Name == name) return true;
        return false;
    }
}
