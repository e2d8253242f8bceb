using RoadCrew.Game.Content.Intro;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Tests.Play;

public sealed class AdButtonsTests
{
    [Fact]
    public void Ad_buttons_find_the_manager_at_call_time_and_drop_the_request_without_one()
    {
        using var run = new GameplayRun(0);
        run.Frames(1);
        var requests = run.Engine.Ads.SimulatedMain.Requests;

        // No manager when the scene started: the button looks it up when pressed.
        var ads = AdsContent.Build(run.Engine.ActiveScene!);
        run.Frames(1);
        int before = requests.Count;
        run.Manager.ShowRectangleBanner();
        Assert.Equal(before + 1, requests.Count);

        // A fresh run caches the live manager; once it is gone the request is dropped.
        run.Engine.Scenes.LoadNow(SceneNames.Gameplay);
        var manager = run.Engine.FindComponent<GameManagerGP>()!;
        run.Frames(1);
        before = requests.Count;
        manager.ShowRectangleBanner();
        Assert.Equal(before + 1, requests.Count);
        run.Engine.RemoveNow(ads);
        before = requests.Count;
        manager.ShowRectangleBanner();
        manager.ShowLevelRewarded();
        manager.PauseGameButton();
        Assert.Equal(before, requests.Count);
        Assert.True(manager.GamePausedPanel!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.DoesNotContain(run.Engine.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }
}
