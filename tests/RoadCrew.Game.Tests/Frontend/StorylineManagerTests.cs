/*
 * Checks the intro screen: typing the story character by character, leaving it with the continue
 * handler, and skipping it once it has been seen. Launch loads a scene with a label, a hidden
 * loading panel and a wired StorylineManager, but runs no frame itself, so tests count frames from
 * zero. Preferences that decide the launch have to be stored before it. Typing follows scaled
 * time, which the tests steer through the engine clock.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Frontend;

public sealed class StorylineManagerTests : IDisposable
{
    // Frames of 1/64 s keep scaled time exact, so the tests never sit on a rounding edge.
    private const float Frame = 1f / 64f;
    private readonly FrontendWorld _world = new();
    private Label _label = null!;
    private SceneObject _loading = null!;
    private StorylineManager _manager = null!;

    public StorylineManagerTests() => _world.Engine.Scenes.Register("Intro", _ => { });

    public void Dispose()
    {
        _world.Engine.Clock.TimeScale = 1f;
        _world.Dispose();
    }

    private void Launch(string story, float timeScale = 1f)
    {
        _world.Engine.Clock.TimeScale = timeScale;
        // Registered ahead of the load, because a launch with the intro already seen asks for the
        // menu during start-up.
        _world.Engine.Scenes.Register(SceneNames.MainMenu, s => s.CreateObject("menu"));
        _world.Load(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            _label = canvas.AddComponent<Label>();
            _label.Text = "scene text";
            _loading = scene.CreateObject("Loading", canvas);
            _loading.SetActive(false);
            _manager = scene.CreateObject("Storyline").AddComponent<StorylineManager>();
            _manager.storylineText = _label;
            _manager.storylineStatements = story;
            _manager.LoadingPanel = _loading;
        });
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Engine.RunFrame(Frame);
    }

    /// <summary>Runs frames until the first character shows; returns how many frames that took.</summary>
    private int UntilTypingBegins()
    {
        for (int i = 1; i <= 64; i++)
        {
            Frames(1);
            // The scene's own text serves as the marker for "not begun", so a story equal to it
            // would never be noticed. An empty story does count, as the label is then cleared.
            if (_label.Text != "scene text") return i;
        }
        throw new InvalidOperationException("typing never began");
    }

    [Fact]
    public void Launch_asks_for_the_full_screen_display_and_never_sleeps()
    {
        Launch("Hi");
        Frames(1);
        var d = _world.Engine.Display;
        Assert.Equal((1280, 800, true), (d.RequestedWidth, d.RequestedHeight, d.RequestedFullScreen));
        Assert.Equal(-1, d.SleepTimeout);
    }

    [Fact]
    public void Typing_begins_after_a_tenth_of_a_second_and_adds_one_character_every_forty_milliseconds()
    {
        const string story = "Road’s closed.\nCrew, start your engines!";
        Launch(story);

        int frames = UntilTypingBegins();
        // The launch step runs in frame 1; 0.1 s later in frames of 1/64 s is 7 frames on.
        Assert.Equal(8, frames);
        Assert.Equal("R", _label.Text);

        // After m more frames, m/64 s have passed: one more character per whole 0.04 s.
        int shown = 0;
        // These points tell a steady rhythm from a wait that restarts on a frame edge. After 63
        // frames, 0.984 s have passed, which is 24 whole steps and 25 characters. Restarting the
        // wait each time would cost three frames per character and give only 22.
        foreach (int m in new[] { 1, 2, 3, 5, 10, 31, 63 })
        {
            Frames(m - shown);
            shown = m;
            int expected = 1 + (int)Math.Floor(m * Frame / 0.04);
            Assert.Equal(story[..expected], _label.Text);
        }

        // n characters are complete (n - 1) × 0.04 s after typing began, and nothing changes after.
        double total = (story.Length - 1) * 0.04;
        // The story has 40 characters, so the total is 1.56 s, or 99.84 frames. Rounded up with
        // one frame to spare that makes 101, less the 63 already run.
        Frames((int)Math.Ceiling(total / Frame) + 1 - shown);
        Assert.Equal(story, _label.Text);
        Frames(120);
        Assert.Equal(story, _label.Text);
        // Reaching the end of the text does not open the menu; that is left to the continue
        // handler.
        Assert.Null(_world.Engine.Scenes.PendingName);
        Assert.False(_loading.ActiveSelf);
    }

    [Fact]
    public void With_time_frozen_nothing_is_typed_until_time_runs_again()
    {
        Launch("ABC", timeScale: 0f);
        Frames(200);
        Assert.Equal("scene text", _label.Text);

        _world.Engine.Clock.TimeScale = 1f;
        // One frame fewer than in a normal launch, because the launch step already ran during the
        // frozen frames. Only the 0.1 s wait is left, 6.4 frames rounded up to 7.
        Assert.Equal(7, UntilTypingBegins());
        Assert.Equal("A", _label.Text);

        _world.Engine.Clock.TimeScale = 0f;
        Frames(200);
        Assert.Equal("A", _label.Text);

        _world.Engine.Clock.TimeScale = 1f;
        // Six frames are 0.094 s, enough for the two steps of 0.04 s that add B and C.
        Frames(6);
        Assert.Equal("ABC", _label.Text);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("X", "X")]
    [InlineData("😀", "😀")] // two 16-bit characters: two steps
    public void Short_storylines_are_typed_in_full_and_the_routine_ends(string story, string expected)
    {
        Launch(story);
        // Eight frames are the launch frame plus the seven of the opening wait, which is just when
        // the first character appears.
        Frames(8);
        if (story.Length <= 1)
        {
            Assert.Equal(expected, _label.Text);
            Assert.Equal(0, _world.Engine.Routines.ActiveCount);
        }
        else
        {
            // Typing counts 16-bit units, so after one step the label holds half of the pair.
            // Three more frames, 0.047 s, bring the other half.
            Assert.Equal(story[..1], _label.Text);
            Frames(3);
            Assert.Equal(expected, _label.Text);
        }
    }

    /// <summary>
    /// Typing starts in frame 8, so 12 frames put the press four frames into it, with two
    /// characters shown.
    /// </summary>
    [Theory]
    [InlineData(2)]   // before typing begins
    [InlineData(12)]  // while typing
    public void Continue_stores_firstplay_and_opens_the_menu_at_any_moment(int framesBeforePress)
    {
        Launch("A long line that is still being typed when the player presses continue.");
        Frames(framesBeforePress);
        string typedSoFar = _label.Text;

        // The flag, the loading panel and the pending scene are all set within this call. The
        // scene itself changes in the next frame, and the text is neither completed nor cleared.
        _manager.CloseStoryLine();

        Assert.Equal(1, _world.Prefs.GetInt(PrefKeys.FirstPlay));
        Assert.True(_loading.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, _world.Engine.Scenes.PendingName);
        Assert.Equal(typedSoFar, _label.Text);
        Frames(1);
        Assert.Equal(SceneNames.MainMenu, _world.Engine.ActiveScene!.Name);
    }

    [Fact]
    public void A_seen_intro_goes_straight_to_the_menu_behind_the_loading_panel()
    {
        _world.Prefs.SetInt(PrefKeys.FirstPlay, 1);
        // A stored progress value that must come through the skip unchanged.
        _world.Prefs.SetInt(PrefKeys.Unlock, 7);
        Launch("Never typed");
        Frames(1);
        Assert.Equal(SceneNames.MainMenu, _world.Engine.ActiveScene!.Name);
        Assert.Equal(7, _world.Prefs.GetInt(PrefKeys.Unlock));
        Assert.Equal(1, _world.Prefs.GetInt(PrefKeys.FirstPlay));
    }
}
