/*
 * Starts the real application on a temporary data folder and uses its menu as a player would,
 * finding buttons by handler name and clicking them through the pointer. xUnit builds a new
 * instance for each test case, so preferences and engine are not shared between cases. Preferences
 * that shape a scene are stored before GameApp.Start, and a frame is run before controls are
 * looked up. Ad tests go through MenuWithAds, which puts in a recording network and reads back its
 * journal.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Frontend;

/// <summary>The authored intro and menu scenes: every control is wired and reachable with the pointer.</summary>
public sealed class MenuSceneTests : IDisposable
{
    private readonly TempDataFolder _folder = new("roadcrew-menu-");
    private readonly Engine _engine;

    public MenuSceneTests() => _engine = GameApp.Create(_folder.Path);

    /// <summary>
    /// The engine works on the folder, so it is shut down before the folder is removed.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// These are matched as strings against HandlerName, so renaming a handler means changing it
    /// here too.
    /// </summary>
    private static readonly string[] MenuHandlers =
    [
        "playButton", "BackButton", "QuitButton", "QuitYes", "QuitNo", "RateUs", "moreGames",
        "InGameAd1", "InGameAd2", "InGameAd3", "InGameAd4", "SoundOnOff",
        "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8",
        "Level9", "Level10", "Level11", "Level12", "Level13", "Level14", "Level15",
        "savedatadelete", "ShowLevelRewardedAd", "ShowRectangleBanner", "RemoveRectangleBanner",
    ];

    private List<Button> AllButtons()
    {
        var list = new List<Button>();
        _engine.FindAllComponents(list);
        return list;
    }

    /// <summary>
    /// Assert.Single returns the one match and fails on none or several, so each lookup also checks
    /// that the handler is bound exactly once.
    /// </summary>
    private Button ButtonFor(string handler) => Assert.Single(AllButtons(), b => b.HandlerName == handler);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _engine.RunFrame(1f / 60f);
    }

    /// <summary>Presses and releases the pointer in the middle of the button, as a player would.</summary>
    private void Click(Button b)
    {
        var at = b.CanvasRect.Center;
        _engine.Input.SetPointer(at, held: true);
        // Press and release each get a frame of their own, so that the engine sees the pointer
        // down before it sees it up.
        Frames(1);
        _engine.Input.SetPointer(at, held: false);
        Frames(1);
    }

    [Fact]
    public void Every_menu_handler_is_bound_to_exactly_one_control()
    {
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        // The returned button is not needed; the lookup itself is the check.
        foreach (var handler in MenuHandlers) ButtonFor(handler);
        Assert.All(AllButtons(), b => Assert.False(string.IsNullOrEmpty(b.HandlerName)));
    }

    [Fact]
    public void The_intro_binds_its_continue_control_to_CloseStoryLine()
    {
        // Without a scene name the application starts at the intro.
        GameApp.Start(_engine);
        Frames(1);
        var manager = _engine.FindComponent<StorylineManager>();
        Assert.NotNull(manager);
        Assert.Same(ButtonFor("CloseStoryLine"), manager.StoryLineButton);
        // The story text must keep its typographic apostrophe; a plain one would fail here.
        Assert.Contains('’', manager.storylineStatements);
    }

    [Theory]
    [InlineData("RateUs", StorePages.Game)]
    [InlineData("moreGames", StorePages.Publisher)]
    [InlineData("InGameAd1", StorePages.Promo1)]
    [InlineData("InGameAd2", StorePages.Promo2)]
    [InlineData("InGameAd3", StorePages.Promo3)]
    [InlineData("InGameAd4", StorePages.Promo4)]
    public void Store_buttons_open_their_page_when_clicked(string handler, string address)
    {
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        Click(ButtonFor(handler));
        // The whole list is compared, so a click that opens the page twice fails too.
        Assert.Equal([address], _engine.Web.Opened);
    }

    [Fact]
    public void The_reset_erases_only_after_the_player_accepts()
    {
        _engine.Prefs.SetInt(PrefKeys.Unlock, 6);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        var confirm = _engine.FindByName("ResetConfirm")!;

        Click(ButtonFor("OpenResetConfirm"));
        Assert.True(confirm.ActiveInHierarchy);
        Click(ButtonFor("CloseResetConfirm"));
        Assert.False(confirm.ActiveInHierarchy);
        // Opening and cancelling the question must leave the stored progress as it was.
        Assert.Equal(6, _engine.Prefs.GetInt(PrefKeys.Unlock));

        Click(ButtonFor("OpenResetConfirm"));
        Click(ButtonFor("savedatadelete"));
        // The key itself has to be gone; a value reset to 0 would not pass.
        Assert.False(_engine.Prefs.HasKey(PrefKeys.Unlock));
        Assert.False(confirm.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, "sound-on")]
    [InlineData(1, "sound-off")]
    public void The_sound_toggle_starts_with_the_image_of_the_stored_setting(int sound, string icon)
    {
        // The setting is stored before the scene starts, since the image has to be right without a
        // click. Note the sense of the value: 0 is sound on, 1 is sound off.
        _engine.Prefs.SetInt(PrefKeys.Sound, sound);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        Assert.Equal(icon, ButtonFor("SoundOnOff").Owner.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Locked_level_buttons_look_locked_and_open_ones_show_their_number()
    {
        // The value is the highest open level counted from 0, so 2 opens levels 1 to 3 and leaves
        // level 4 as the first locked one.
        _engine.Prefs.SetInt(PrefKeys.Unlock, 2);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        Click(ButtonFor("playButton"));

        var open = ButtonFor("Level3");
        var locked = ButtonFor("Level4");
        Assert.True(open.Interactable);
        Assert.Equal("3", open.Caption);
        Assert.False(open.Owner.FindChild("Lock")!.ActiveInHierarchy);
        Assert.False(locked.Interactable);
        Assert.Null(locked.Caption);
        Assert.True(locked.Owner.FindChild("Lock")!.ActiveInHierarchy);
        Assert.Equal("lock", locked.Owner.FindChild("Lock")!.GetComponent<Image>()!.Sprite?.Name);
        Assert.NotEqual(open.Color, locked.Color);
    }

    [Theory]
    [InlineData(0, "Level1")]
    [InlineData(6, "Level7")]
    [InlineData(14, "Level15")]
    public void A_level_button_plays_the_click_shows_loading_stores_its_index_and_loads_the_gameplay_scene(int index, string handler)
    {
        // Any value from 14 up opens all 15 levels, so 20 makes each button under test available.
        _engine.Prefs.SetInt(PrefKeys.Unlock, 20);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        var menu = _engine.FindComponent<GameManagerMM>()!;
        var audio = (RoadCrew.Platform.Audio.SilentAudioBackend)_engine.Audio;
        var loading = _engine.FindByName("LoadingScreen")!;
        int clicks = audio.OneShotCount;

        // Called as the button would: the load itself waits for the end of the frame.
        typeof(GameManagerMM).GetMethod(handler)!.Invoke(menu, null);

        Assert.Equal(clicks + 1, audio.OneShotCount);
        Assert.Equal("click", audio.LastOneShot?.Name);
        Assert.True(loading.ActiveInHierarchy);
        // The stored index is one less than the number in the handler's name: Level7 stores 6.
        Assert.Equal(index, _engine.Prefs.GetInt(PrefKeys.UnlockLevel));
        // No frame has run since the call, so the gameplay scene is still only pending and the
        // menu can be inspected.
        Assert.Equal(SceneNames.Gameplay, _engine.Scenes.PendingName);
    }

    [Fact]
    public void Ad_requests_without_an_ad_manager_change_nothing()
    {
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        var menu = _engine.FindComponent<GameManagerMM>()!;
        menu.ShowLevelRewardedAd();
        menu.ShowRectangleBanner();
        menu.RemoveRectangleBanner();
        Frames(1);
        Assert.Equal(SceneNames.MainMenu, _engine.ActiveScene!.Name);
        // The snapshot must be empty, so neither starting the menu nor the three ad calls may
        // write a preference.
        Assert.Empty(_engine.Prefs.Snapshot());
        Assert.DoesNotContain(_engine.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "1 of 15 levels open. Finish a level to open the next one.")]
    [InlineData(4, "5 of 15 levels open. Finish a level to open the next one.")]
    [InlineData(14, "All 15 levels are open. Great work, boss!")]
    [InlineData(int.MaxValue, "All 15 levels are open. Great work, boss!")]
    [InlineData(-3, "0 of 15 levels open. Finish a level to open the next one.")]
    public void Level_select_says_how_many_levels_are_open(int? unlock, string expected)
    {
        // Null leaves the key absent, which must read as one open level. Otherwise the number
        // shown is the stored value plus one, kept within 0 to 15: 4 gives 5, and -3 gives -2,
        // shown as 0. For int.MaxValue a plain int addition would wrap to a negative number, yet
        // the text must say that all levels are open.
        if (unlock is { } u) _engine.Prefs.SetInt(PrefKeys.Unlock, u);
        GameApp.Start(_engine, SceneNames.MainMenu);
        Frames(1);
        Click(ButtonFor("playButton"));
        Assert.Equal(expected, _engine.FindByName("Progress")!.GetComponent<Label>()!.Text);
    }

    /// <summary>The menu with a main ad manager on a network that is always ready, as after the intro.</summary>
    private (GameManagerMM Menu, RecordingAdSdk Sdk) MenuWithAds()
    {
        var sdk = new RecordingAdSdk();
        // The network has to be in place before the application starts, so that the scenes find it
        // when they load.
        _engine.Ads.Main = sdk;
        // With this flag stored the intro moves on to the menu by itself, which the scene name
        // check below confirms after two frames.
        _engine.Prefs.SetInt(PrefKeys.FirstPlay, 1);
        GameApp.Start(_engine);
        Frames(2);
        Assert.Equal(SceneNames.MainMenu, _engine.ActiveScene!.Name);
        Frames(1);
        // Ads requested on the way to the menu are dropped, so a test sees only what its own
        // actions ask for.
        sdk.Journal.Clear();
        return (_engine.FindComponent<GameManagerMM>()!, sdk);
    }

    [Fact]
    public void A_level_button_asks_for_the_interstitial_before_the_click_and_the_loading_screen()
    {
        var (menu, sdk) = MenuWithAds();
        var audio = (RoadCrew.Platform.Audio.SilentAudioBackend)_engine.Audio;
        var loading = _engine.FindByName("LoadingScreen")!;
        int clicks = audio.OneShotCount;
        string? seen = null;
        // The hook runs at the moment the ad is shown and records clicks played so far, whether
        // the loading screen is on, and whether the level index is stored. The expected
        // 0|False|False proves that the ad comes ahead of all three.
        sdk.OnShow = _ => seen = (audio.OneShotCount - clicks) + "|" + loading.ActiveSelf + "|" + _engine.Prefs.HasKey(PrefKeys.UnlockLevel);

        menu.Level7();

        Assert.Equal(["interstitial shown"], sdk.Journal);
        Assert.Equal("0|False|False", seen);
        Assert.Equal(6, _engine.Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal(SceneNames.Gameplay, _engine.Scenes.PendingName);
    }

    [Fact]
    public void The_extra_level_offer_on_level_select_asks_for_a_rewarded_ad()
    {
        var (_, sdk) = MenuWithAds();
        Click(ButtonFor("playButton"));
        // Anything requested while level select opened is cleared, leaving only the offer's own
        // request.
        sdk.Journal.Clear();
        Click(ButtonFor("ShowLevelRewardedAd"));
        Assert.Equal(["rewarded shown"], sdk.Journal);
    }

    [Fact]
    public void The_rectangle_banner_shown_from_the_quit_panel_is_removed_by_hide()
    {
        var (_, sdk) = MenuWithAds();
        Click(ButtonFor("QuitButton"));
        Click(ButtonFor("ShowRectangleBanner"));
        Click(ButtonFor("RemoveRectangleBanner"));
        // The journal is not cleared after the quit panel opens, so opening it must not request an
        // ad of its own.
        Assert.Equal(["rectangle shown", "rectangle removed"], sdk.Journal);
    }

    [Theory]
    [InlineData("QuitNo")]
    [InlineData("Escape")]
    public void Leaving_the_quit_panel_takes_its_rectangle_banner_away(string how)
    {
        var (_, sdk) = MenuWithAds();
        Click(ButtonFor("QuitButton"));
        Click(ButtonFor("ShowRectangleBanner"));
        // Clearing after the banner is up leaves its removal as the one entry expected.
        sdk.Journal.Clear();

        // Escape is a key and not a button handler, so it goes through the keyboard; both ways
        // must end on the main panel with the banner gone.
        if (how == "Escape")
        {
            _engine.Input.Tap(RoadCrew.Platform.Input.Key.Escape);
            Frames(1);
        }
        else
        {
            Click(ButtonFor(how));
        }

        Assert.True(_engine.FindByName("MainMenuPanel")!.ActiveInHierarchy);
        Assert.Equal(["rectangle removed"], sdk.Journal);
    }
}
