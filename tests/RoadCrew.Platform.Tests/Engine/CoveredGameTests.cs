/*
 * Puts a full-screen ad over a running engine and checks what the game behind it can still notice.
 * A probe in the scene runs Record every frame, which logs any input that gets through, so an
 * empty log means nothing did. ShowInterstitial puts the ad up, the tests then feed raw input or
 * let time pass, and some close the ad to see the game resume. Frames continue behind the ad; it
 * is the game clock and the input readings that are held back.
 */
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Timing;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// A full-screen ad puts the game in the background, like a phone app behind an ad: whatever the
/// time scale says, no game time passes, and no key, axis or pointer press reaches the game.
/// </summary>
public sealed class CoveredGameTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Probe _probe;
    private readonly List<string> _seen = [];

    public CoveredGameTests()
    {
        // The short load delay keeps the setup quick. An interstitial may be closed one second
        // after it is shown, which the waits below are built around.
        _f.Engine.Ads.Settings = new AdSimSettings { LoadDelaySeconds = 0.1, ShowSeconds = 2, CloseAfterSeconds = 1 };
        _probe = _f.AddProbe("P");
        _probe.OnEachFrame = Record;
        _f.Run();
    }

    public void Dispose() => _f.Dispose();

    private Scenes.Engine Engine => _f.Engine;

    private InputState Input => Engine.Input;

    private AdOverlay Overlay => Engine.Ads.Overlay;

    /// <summary>
    /// Looks at presses, held states and axes separately, since each could leak by its own route. A
    /// state that lasts adds its line again in each frame.
    /// </summary>
    private void Record()
    {
        var i = Input;
        if (i.IsKeyDown(Key.Escape)) _seen.Add("escape down");
        if (i.IsKeyHeld(Key.W)) _seen.Add("w held");
        if (i.AxisThrottle != 0f || i.AxisSteer != 0f || i.AxisBrake != 0f) _seen.Add("axes");
        if (i.IsPadButtonDown(PadButton.Start)) _seen.Add("start down");
        if (i.IsPadButtonHeld(PadButton.A)) _seen.Add("a held");
        if (i.PadAxisValue(PadAxis.LeftX) != 0f || i.PadAxisValue(PadAxis.RightTrigger) != 0f) _seen.Add("pad axes");
        if (i.AxisWentPressed(PadAxis.LeftY, 1f)) _seen.Add("stick pushed");
    }

    private void Seconds(double s) => _f.Run((int)Math.Ceiling(s * 60 - 1e-6));

    /// <summary>
    /// Loads for 0.2 seconds against a 0.1 delay, then shows. The ad is up but not yet closable on
    /// return.
    /// </summary>
    private void ShowInterstitial()
    {
        var ad = Engine.Ads.Main.CreateInterstitial("unit");
        ad.Load(AdLoadOptions.Default);
        Seconds(0.2);
        ad.Show();
        Assert.True(Overlay.IsShowing);
    }

    /// <summary>
    /// Waits in game time, so its second line appears only once the clock has moved on by half a
    /// second.
    /// </summary>
    private IEnumerator<Wait> Steps(List<string> log)
    {
        log.Add("begun");
        yield return Wait.ForSeconds(0.5f);
        log.Add("half a second later");
    }

    [Fact]
    public void No_game_time_passes_behind_an_ad_whatever_the_time_scale_and_it_runs_on_once_the_ad_is_closed()
    {
        var steps = new List<string>();
        Engine.Clock.TimeScale = 1f;
        ShowInterstitial();
        // Started with the ad already up: the routine runs to its first wait and logs "begun",
        // then stays there.
        _probe.StartRoutine(Steps(steps));
        double time = Engine.Clock.Time;
        long physicsSteps = Engine.Clock.PhysicsStepCount;
        int framesBefore = _f.Journal.Count(e => e == "P.frame");

        Seconds(3);

        Assert.Equal(time, Engine.Clock.Time);
        Assert.Equal(0f, Engine.Clock.DeltaTime);
        Assert.Equal(physicsSteps, Engine.Clock.PhysicsStepCount);
        Assert.Equal(["begun"], steps);
        Assert.Equal(1f, Engine.Clock.TimeScale);
        // Three seconds are 180 frames, and the probe ran in each one. Behind an ad the engine
        // keeps updating objects; only the time they are given is zero.
        Assert.Equal(framesBefore + 180, _f.Journal.Count(e => e == "P.frame"));

        Assert.True(Overlay.Close());
        // Runs 33 frames where the wait needs 30. The three seconds behind the ad did not count
        // towards it, or the line would have come earlier.
        Seconds(0.55);
        Assert.Equal(["begun", "half a second later"], steps);
        Assert.True(Engine.Clock.PhysicsStepCount > physicsSteps);
    }

    [Fact]
    public void Keys_held_keys_and_driving_axes_do_not_reach_the_game_behind_an_ad()
    {
        ShowInterstitial();
        Input.SetKey(Key.Escape, true);
        Input.SetKey(Key.W, true);
        Input.AxisThrottle = 1f;
        Input.AxisSteer = -1f;
        Input.AxisBrake = 0.5f;
        Seconds(0.5);
        // Lets the key go and taps it again, so a fresh press halfway through the ad is tested as
        // well as one held from the start.
        Input.SetKey(Key.Escape, false);
        Input.Tap(Key.Escape);
        _f.Run();

        Assert.Empty(_seen);
        // W is still down on the keyboard side; the reading is masked while the ad covers the
        // game.
        Assert.False(Input.IsKeyHeld(Key.W));
    }

    [Fact]
    public void Pad_buttons_sticks_and_triggers_do_not_reach_the_game_behind_an_ad()
    {
        ShowInterstitial();
        Input.TapPadButton(PadButton.Start);
        Input.SetPadButton(PadButton.A, true);
        Input.SetPadAxis(PadAxis.LeftX, -0.8f);
        Input.SetPadAxis(PadAxis.LeftY, 0.9f);
        Input.SetPadAxis(PadAxis.RightTrigger, 1f);
        Seconds(0.5);

        Assert.Empty(_seen);
        Assert.Equal(0f, Input.PadAxisValue(PadAxis.LeftY));

        // Uncovered, the same pad reaches the game again (the check above could see it).
        Input.SetPadButton(PadButton.A, false);
        // With the half second above this makes 1.5, past the one second after which the ad may be
        // closed.
        Seconds(1);
        Assert.True(Overlay.Close());
        _f.Run(2);
        // A new press after the ad has gone. The left stick and trigger were never released, so
        // they show up again without being set.
        Input.SetPadButton(PadButton.A, true);
        _f.Run();
        Assert.Contains("a held", _seen);
        Assert.Contains("pad axes", _seen);
    }

    [Fact]
    public void After_the_ad_a_key_still_held_counts_as_held_but_its_press_belonged_to_the_ad()
    {
        ShowInterstitial();
        Input.SetKey(Key.W, true);
        Input.SetKey(Key.Escape, true);
        _f.Run();
        Seconds(1);
        Assert.True(Overlay.Close());
        _f.Run(2);

        // One entry for each of the two frames after closing. Escape is also still down, but its
        // press happened behind the ad, so no "escape down" follows.
        Assert.Equal(["w held", "w held"], _seen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Escape_or_enter_closes_an_ad_once_it_may_be_closed_and_goes_no_further(Key key)
    {
        ShowInterstitial();
        // Too early: the ad has only just appeared, so the key is swallowed without closing it.
        Input.Tap(key);
        _f.Run();
        Assert.True(Overlay.IsShowing);

        Seconds(1);
        // By now the ad may be closed, so it stays up because Space is not a closing key, not
        // because of the timer.
        Input.Tap(Key.Space);
        _f.Run();
        Assert.True(Overlay.IsShowing);
        // Held across the closing frame and the one after it. If the press that closed the ad were
        // passed on, Escape would be logged as a fresh press by the game.
        Input.SetKey(key, true);
        _f.Run();
        Assert.False(Overlay.IsShowing);
        _f.Run();
        Input.SetKey(key, false);
        _f.Run();

        Assert.Empty(_seen);
    }

    [Fact]
    public void A_rewarded_ad_is_not_skipped_by_a_key()
    {
        var ad = Engine.Ads.Main.CreateRewarded("unit");
        ad.Load(AdLoadOptions.Default);
        Seconds(0.2);
        ad.Show();

        Input.Tap(Key.Escape);
        _f.Run();
        Input.Tap(Key.Enter);
        _f.Run();

        Assert.True(Overlay.IsShowing);
        // Skipping was open to the player all along, so the ad stayed because keys do not trigger
        // it; a stray key press cannot cost the reward.
        Assert.True(Overlay.SkipAvailable);
    }
}
