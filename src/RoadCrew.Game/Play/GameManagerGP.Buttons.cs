using RoadCrew.Game.Frontend;

namespace RoadCrew.Game.Play;

public sealed partial class GameManagerGP
{
    public void startButton()
    {
        Engine.Clock.TimeScale = 1f;
        StartPanel!.SetActive(false);
    }

    public void PauseGameButton()
    {
        GamePausedPanel!.SetActive(true);
        AdManager?.ShowInterstitial();
        Engine.Clock.TimeScale = 0f;
    }

    public void ResumeButton()
    {
        GamePausedPanel!.SetActive(false);
        Engine.Clock.TimeScale = 1f;
    }

    public void RestartButton()
    {
        LoadingPanel!.SetActive(true);
        Engine.Prefs.SetInt(PrefKeys.Next, 1);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void NextButton()
    {
        LoadingPanel!.SetActive(true);
        Engine.Prefs.SetInt(PrefKeys.Next, 1);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void MainmenuButton()
    {
        LoadingPanel!.SetActive(true);
        Engine.Scenes.Load(SceneNames.MainMenu);
    }

    public void WatchExtraTimeVideo() => AdManager?.ShowTimeRewarded();

    public void Canceladplay()
    {
        ResumeUnlessPaused();
        // The offer muted everything; closing it gives the sources back the player's setting
        // rather than switching sound on for a player who turned it off.
        SoundRule.Apply(Engine);
        TimeRewardRewardedVideo!.SetActive(false);
        TimeCheckRewardedVideo = false;
    }

    /// <summary>Seconds one extra-time reward adds to the countdown.</summary>
    public const float ExtraTimeSeconds = 30f;

    /// <summary>Grants 30 extra seconds and closes the extra-time offer (called by the ad components on a time reward).</summary>
    public void My_Rewardtime()
    {
        MyTimer += ExtraTimeSeconds;
        ResumeUnlessPaused();
        // Without this the rest of the run would stay silent after the offer muted everything.
        SoundRule.Apply(Engine);
        TimeRewardRewardedVideo!.SetActive(false);
        TimeCheckRewardedVideo = false;
    }

    /// <summary>
    /// An answer to the extra-time offer lets time run again, unless the player paused on top of
    /// the offer: then the pause panel keeps the level frozen until it is closed.
    /// </summary>
    private void ResumeUnlessPaused()
    {
        if (GamePausedPanel is { ActiveInHierarchy: true }) return;
        Engine.Clock.TimeScale = 1f;
    }

    public void ShowRectangleBanner() => AdManager?.RequestRectangleBanner();

    public void RemoveRectangleBanner() => AdManager?.RemoveRectangleBanner();

    public void ShowLevelRewarded() => AdManager?.ShowLevelRewarded();
}
