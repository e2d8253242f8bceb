using RoadCrew.Game.Ads;
using RoadCrew.Game.Controls;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// The menu scene's controller: main menu, level select and quit panels, the sound toggle,
/// store pages, level start and a few requests passed on to the ad manager.
/// </summary>
public sealed partial class GameManagerMM : Behaviour
{
    /// <summary>Plays the click sound.</summary>
    public AudioSource? Asource;

    /// <summary>The click sound.</summary>
    public AudioClip? Aclip;

    /// <summary>The main menu panel.</summary>
    public SceneObject? MainMenuPanel;

    /// <summary>The level-select panel, holding the level buttons.</summary>
    public SceneObject? LevelSelectionPanel;

    /// <summary>The quit confirmation panel.</summary>
    public SceneObject? QuitPanel;

    /// <summary>The sound toggle; the image on it shows the sound state.</summary>
    public SceneObject? sound;

    /// <summary>The toggle's image while sound is on.</summary>
    public Sprite? soundOn;

    /// <summary>The toggle's image while sound is muted.</summary>
    public Sprite? soundOff;

    /// <summary>Shown before the gameplay scene is loaded.</summary>
    public SceneObject? loadingScreen;

    private AdsDemoScript? AdsScript;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var sources = SoundRule.CollectSources(Engine);
        var prefs = Engine.Prefs;
        if (prefs.GetInt(PrefKeys.Next) == 1)
        {
            // An unset panel ends the start where it is met; what was done before stays done.
            if (LevelSelectionPanel is null) return;
            LevelSelectionPanel.SetActive(true);
            if (MainMenuPanel is null) return;
            MainMenuPanel.SetActive(false);
            prefs.SetInt(PrefKeys.Next, 0);
        }
        SoundRule.Apply(Engine, sources);
        AdsScript = Engine.FindComponent<AdsDemoScript>();
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        // Runs after every other per-frame step, so a panel switched this frame is seen as it now is.
        if (!PlayerControls.WentDown(Engine.Input, GameAction.Back)) return;
        if (MainMenuPanel is null) return;
        if (MainMenuPanel.ActiveInHierarchy)
        {
            if (QuitPanel is null) return;
            QuitPanel.SetActive(true);
            MainMenuPanel.SetActive(false);
        }
        else if (QuitPanel is not null && QuitPanel.ActiveInHierarchy)
        {
            MainMenuPanel.SetActive(true);
            QuitPanel.SetActive(false);
        }
    }

    /// <summary>Play: opens the level-select panel.</summary>
    public void playButton()
    {
        if (!Click()) return;
        if (LevelSelectionPanel is null) return;
        LevelSelectionPanel.SetActive(true);
        if (MainMenuPanel is null) return;
        MainMenuPanel.SetActive(false);
    }

    /// <summary>Back from level select to the main menu.</summary>
    public void BackButton()
    {
        if (!Click()) return;
        if (LevelSelectionPanel is null || !LevelSelectionPanel.ActiveInHierarchy) return;
        if (MainMenuPanel is null) return;
        MainMenuPanel.SetActive(true);
        LevelSelectionPanel.SetActive(false);
    }

    /// <summary>Quit: asks for confirmation.</summary>
    public void QuitButton()
    {
        if (!Click()) return;
        if (QuitPanel is null) return;
        QuitPanel.SetActive(true);
        if (MainMenuPanel is null) return;
        MainMenuPanel.SetActive(false);
    }

    /// <summary>Quit confirmed: the application ends.</summary>
    public void QuitYes()
    {
        if (!Click()) return;
        Engine.App.Quit();
    }

    /// <summary>Quit declined: back to the main menu.</summary>
    public void QuitNo()
    {
        if (!Click()) return;
        if (QuitPanel is null) return;
        QuitPanel.SetActive(false);
        if (MainMenuPanel is null) return;
        MainMenuPanel.SetActive(true);
    }

    /// <summary>Opens this game's store page.</summary>
    public void RateUs()
    {
        if (!Click()) return;
        Engine.Web.Open(StorePages.Game);
    }

    /// <summary>Opens the publisher's page.</summary>
    public void moreGames()
    {
        if (!Click()) return;
        Engine.Web.Open(StorePages.Publisher);
    }

    /// <summary>Opens cross-promoted game 1.</summary>
    public void InGameAd1() => Engine.Web.Open(StorePages.Promo1);

    /// <summary>Opens cross-promoted game 2.</summary>
    public void InGameAd2() => Engine.Web.Open(StorePages.Promo2);

    /// <summary>Opens cross-promoted game 3.</summary>
    public void InGameAd3() => Engine.Web.Open(StorePages.Promo3);

    /// <summary>Opens cross-promoted game 4.</summary>
    public void InGameAd4() => Engine.Web.Open(StorePages.Promo4);

    /// <summary>Flips the sound setting and applies it to the sources playing now.</summary>
    public void SoundOnOff()
    {
        var sources = SoundRule.CollectSources(Engine);
        var prefs = Engine.Prefs;
        int current = prefs.GetInt(PrefKeys.Sound);
        // Anything but 1 counts as on: the start rule leaves the sources playing for other values,
        // and the toggle must not get stuck on one a hand-edited file left behind.
        if (current != 1)
        {
            prefs.SetInt(PrefKeys.Sound, 1);
            SoundRule.SetMute(sources, true);
            SetToggleImage(soundOff);
        }
        else
        {
            prefs.SetInt(PrefKeys.Sound, 0);
            SoundRule.SetMute(sources, false);
            SetToggleImage(soundOn);
        }
    }

    /// <summary>Full reset: deletes every stored preference. The screen stays as it is until the next scene start.</summary>
    public void savedatadelete() => Engine.Prefs.DeleteAll();

    /// <summary>Asks the ad manager for a level-reward ad.</summary>
    public void ShowLevelRewardedAd() => LiveAds()?.ShowLevelRewarded();

    /// <summary>Asks the ad manager to request and show its rectangle banner.</summary>
    public void ShowRectangleBanner() => LiveAds()?.RequestRectangleBanner();

    /// <summary>Removes the ad manager's rectangle banner.</summary>
    public void RemoveRectangleBanner() => LiveAds()?.RemoveRectangleBanner();

    private AdsDemoScript? LiveAds()
    {
        if (AdsScript is { } cached && !cached.Owner.IsDestroyed) return cached;
        AdsScript = Engine.FindComponent<AdsDemoScript>();
        return AdsScript;
    }

    private void SetToggleImage(Sprite? sprite)
    {
        var image = sound?.GetComponent<Image>();
        if (image is null || sprite is null) return;
        image.Sprite = sprite;
    }

    /// <summary>One play of the click sound; false when the scene left the source or clip unset.</summary>
    private bool Click()
    {
        if (Asource is null || Aclip is null) return false;
        Asource.PlayOneShot(Aclip);
        return true;
    }
}
