/*
 * Checks what a viewer sees, hears and can do while a best run plays, and what is left behind
 * afterwards. The tests first finish level 1 by script, which puts a run on the shelf, then open
 * it with WatchBest and step the theatre in place of the engine. Playing is set while a replay is
 * open, even after it has finished, and null once the viewer has left; Shown is the replay's own
 * game meanwhile and the player's again after. Input therefore goes to game.Engine, while the
 * picture is checked on theatre.Shown.
 */
using RoadCrew.Game.Content.Replays;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Records;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>Watching a best run from level select: it never changes the player's files, and the viewer can always leave.</summary>
public sealed class WatchingTests
{
    /// <summary>
    /// Starts with unlock at 0 and ends on the level selection panel, the screen a viewer comes
    /// back to. The camera test replaces the text "click startButton" in it; if that line were
    /// reworded, Replace would find nothing and the run would hold no camera key.
    /// </summary>
    private const string FinishLevel1 = """
        pref unlock 0
        start-scene MainMenu
        click playButton
        click Level1
        expect-scene GP
        frames 1
        click startButton
        drive-to tag:LevelComplete1 40
        until GameCompletePanel active 6
        click NextButton
        until LevelSelectionPanel active 5
        """;

    /// <summary>
    /// Maps each path, relative to the folder, to the file's bytes. Paths with ".log" in them are
    /// skipped, so lines logged during a replay do not count as a change.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains(".log", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllBytes);

    [Fact]
    public void Watching_a_run_to_its_end_changes_no_file_of_the_player()
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var before = Files(game.DataFolder);
        // Shows that the snapshot holds the very run about to be watched; without it the
        // comparison could pass on a folder with nothing of interest in it.
        Assert.Contains(Path.Combine(ReplayShelf.FolderName, "level-01.rcreplay"), before.Keys);
        var theatre = ReplayTheatre.Of(game.Engine)!;

        // Levels count from 0 here, while the file name counts from 1: level 0 is kept as
        // level-01.
        Assert.True(theatre.WatchBest(0));
        var replayGame = theatre.Shown;
        Assert.NotSame(game.Engine, replayGame);
        // The limit is about 333 s of watching at 60 frames a second. It only keeps a replay that
        // never ends from hanging the test; the check after the loop tells the two ways out apart.
        for (int i = 0; i < 20_000 && !theatre.Playing!.IsFinished; i++) theatre.RunFrame(1f / 60f);
        Assert.True(theatre.Playing!.IsFinished);
        // The replayed finish advanced the unlock counter of the replay's own game only.
        Assert.Equal(1, replayGame.Prefs.GetInt("unlock"));

        game.Engine.Input.Tap(Key.Escape);
        theatre.RunFrame(1f / 60f);

        Assert.Null(theatre.Playing);
        Assert.Same(game.Engine, theatre.Shown);
        // The script set 0 and the live finish made it 1, so a replayed finish that reached the
        // player's own settings could show here as a higher number.
        Assert.Equal(1, game.Engine.Prefs.GetInt("unlock"));
        var after = Files(game.DataFolder);
        // Sorted, because a dictionary promises no order. An added or missing file fails here, so
        // the lookup by name in the next line cannot miss.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " changed");
    }

    [Theory]
    [InlineData("the leave control")]
    [InlineData("Escape")]
    [InlineData("B on a pad")]
    public void The_viewer_can_always_leave_and_the_replayed_presses_never_do(string how)
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var theatre = ReplayTheatre.Of(game.Engine)!;
        Assert.True(theatre.WatchBest(0));
        // The recorded run pressed the start button; playing that press does not end the replay.
        for (int i = 0; i < 120; i++) theatre.RunFrame(1f / 60f);
        Assert.NotNull(theatre.Playing);
        // Proves that the recorded press on the start button has been played by now; otherwise the
        // replay might still be open only because no press had come yet.
        Assert.False(theatre.Shown.FindByName("StartPanel")!.ActiveInHierarchy);

        var viewer = game.Engine.Input;
        // The pad case is the default branch, so a new InlineData name without a case of its own
        // would quietly test the pad button again.
        switch (how)
        {
            // Leaving happens on the press itself: one frame with the pointer held is enough and
            // no release follows.
            case "the leave control": viewer.SetPointer(ReplayHudBuilder.LeaveRect.Center, held: true); break;
            case "Escape": viewer.Tap(Key.Escape); break;
            default: viewer.TapPadButton(PadButton.B); break;
        }
        theatre.RunFrame(1f / 60f);

        Assert.Null(theatre.Playing);
        Assert.True(game.Engine.FindByName("LevelSelectionPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void In_a_wide_window_the_replay_is_shown_on_the_viewers_canvas_and_its_leave_control_takes_the_pointer_where_it_is_drawn()
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var theatre = ReplayTheatre.Of(game.Engine)!;
        Assert.True(theatre.WatchBest(0));
        // The viewer's screen is 16:9 (the run was played at 16:10).
        game.Engine.Ui.SetCanvasSize(1422, 800);
        // The canvas changed after the replay was opened, so the size has to reach the replay's
        // game while it is running, not just when it starts.
        for (int i = 0; i < 30; i++) theatre.RunFrame(1f / 60f);
        var shown = theatre.Shown.Ui;
        Assert.Equal((1422, 800), (shown.CanvasWidth, shown.CanvasHeight));

        // Drawn 142 pixels right of where the 16:10 layout put it, by the right edge: that layout's spot no longer leaves.
        var leave = theatre.Shown.FindByName("Leave")!.GetComponent<Widget>()!.CanvasRect;
        // 142 is the extra width, 1422 - 1280, which moves the left edge from 1034 to 1176.
        Assert.Equal(1034f + 142f, leave.X);
        // 1040 is 6 pixels inside the left edge of the old spot and 136 short of the new one. The
        // height is the control's own, so only the sideways place can make this press miss.
        game.Engine.Input.SetPointer(new System.Numerics.Vector2(1040f, leave.Center.Y), held: true);
        theatre.RunFrame(1f / 60f);
        game.Engine.Input.SetPointer(new System.Numerics.Vector2(1040f, leave.Center.Y), held: false);
        theatre.RunFrame(1f / 60f);
        Assert.NotNull(theatre.Playing);

        // The same press as before, now on the control as drawn, shows that the earlier one missed
        // because of its place.
        game.Engine.Input.SetPointer(leave.Center, held: true);
        theatre.RunFrame(1f / 60f);
        Assert.Null(theatre.Playing);
    }

    /// <summary>
    /// The extra script line puts a held camera key into the recording itself, so the replay has a
    /// swing to ignore.
    /// </summary>
    [Fact]
    public void The_camera_is_the_viewers_to_look_round_with_not_the_recorded_players()
    {
        using var game = new ScenarioFixture();
        // The recorded player swings the camera right as the level starts.
        Assert.True(game.Run(FinishLevel1.Replace("click startButton", "click startButton\nhold-key L 1", StringComparison.Ordinal)).Passed);
        var theatre = ReplayTheatre.Of(game.Engine)!;
        Assert.True(theatre.WatchBest(0));
        for (int i = 0; i < 60; i++) theatre.RunFrame(1f / 60f);
        var rig = theatre.Shown.FindComponent<FollowCameraRig>()!;
        Assert.Equal(0f, rig.Orbit.Swing);

        // The viewer swings it left, and can zoom out with the wheel.
        game.Engine.Input.SetKey(Key.J, true);
        // Half a second of J must bring the swing from 0 to between -40 and -60, a rate of 80 to
        // 120 a second, with left as the negative side.
        for (int i = 0; i < 30; i++) theatre.RunFrame(1f / 60f);
        game.Engine.Input.SetKey(Key.J, false);
        game.Engine.Input.SetMouseExtras(secondaryHeld: false, wheelDelta: -2f);
        theatre.RunFrame(1f / 60f);

        Assert.InRange(rig.Orbit.Swing, -60f, -40f);
        // One notch gives 1 / 0.9, about 1.11, and two were turned, so this bound checks the
        // direction of the zoom and leaves its exact size open.
        Assert.True(rig.Orbit.Zoom > 1.1f);
        Assert.NotNull(theatre.Playing);
    }

    [Theory]
    [InlineData("a click on NEXT")]
    [InlineData("Enter")]
    [InlineData("A on a pad")]
    public void Once_the_replay_has_finished_a_press_on_its_result_panel_takes_the_viewer_back(string how)
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var theatre = ReplayTheatre.Of(game.Engine)!;
        Assert.True(theatre.WatchBest(0));
        var viewer = game.Engine.Input;
        // Mid-run a click is only a click: the replay goes on.
        for (int i = 0; i < 120; i++) theatre.RunFrame(1f / 60f);
        // The middle of a 1280 × 800 canvas.
        viewer.SetPointer(new System.Numerics.Vector2(640f, 400f), held: true);
        theatre.RunFrame(1f / 60f);
        // Let go before the replay ends, so that the click on the result panel is a new press and
        // not this one still held.
        viewer.SetPointer(new System.Numerics.Vector2(640f, 400f), held: false);
        theatre.RunFrame(1f / 60f);
        Assert.NotNull(theatre.Playing);

        for (int i = 0; i < 20_000 && !theatre.Playing!.IsFinished; i++) theatre.RunFrame(1f / 60f);
        // The button belongs to the replay's game, so it is looked up through Shown, yet the press
        // below goes to the viewer's input. That works while both canvases have the same size.
        var next = theatre.Shown.FindByName("NextButton")!;
        Assert.True(next.ActiveInHierarchy);
        switch (how)
        {
            case "a click on NEXT": viewer.SetPointer(next.GetComponent<Widget>()!.CanvasRect.Center, held: true); break;
            case "Enter": viewer.Tap(Key.Enter); break;
            default: viewer.TapPadButton(PadButton.A); break;
        }
        theatre.RunFrame(1f / 60f);

        Assert.Null(theatre.Playing);
        Assert.True(game.Engine.FindByName("LevelSelectionPanel")!.ActiveInHierarchy);
    }

    /// <summary>
    /// The setting is inverted: 0 means sound on and 1 means sound off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_replay_is_heard_only_while_the_viewer_has_the_sound_on(int sound, bool heard)
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        // Set after the run has been recorded, so that only the viewer's setting differs between
        // the two cases and the recording is made alike in both.
        game.Engine.Prefs.SetInt("Sound", sound);
        var speaker = new CountingSpeaker();
        // Put in before the replay opens, so that sounds are counted from its first frame. The
        // replay's game has to play through the viewer's speaker for this count to rise at all.
        game.Engine.Audio = speaker;
        var theatre = ReplayTheatre.Of(game.Engine)!;

        Assert.True(theatre.WatchBest(0));
        for (int i = 0; i < 240; i++) theatre.RunFrame(1f / 60f);

        // The run was recorded with the sound on: the machine's engine runs in the replay either way.
        Assert.Equal(heard, speaker.Plays > 0);
    }

    /// <summary>
    /// Counts looped sounds and one-shots together and ignores the other calls. The test asks only
    /// whether anything was started, so silence means a count of exactly 0.
    /// </summary>
    private sealed class CountingSpeaker : IAudioBackend
    {
        public int Plays { get; private set; }

        public void Play(AudioSource source) => Plays++;

        public void Pause(AudioSource source)
        {
        }

        public void Stop(AudioSource source)
        {
        }

        public void PlayOneShot(AudioSource source, AudioClip clip) => Plays++;

        public void Refresh(AudioSource source)
        {
        }
    }

    [Fact]
    public void The_menu_tune_waits_while_a_replay_plays_and_comes_back_after()
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var tune = game.Engine.FindByName("GameManager")!.GetComponent<AudioSource>()!;
        // The tune must be playing beforehand, or its silence during the replay would prove
        // nothing. The source is the player's own and the same object is checked at all three
        // points.
        Assert.True(tune.IsPlaying);
        var theatre = ReplayTheatre.Of(game.Engine)!;

        Assert.True(theatre.WatchBest(0));
        for (int i = 0; i < 60; i++) theatre.RunFrame(1f / 60f);
        Assert.False(tune.IsPlaying);

        game.Engine.Input.Tap(Key.Escape);
        theatre.RunFrame(1f / 60f);
        Assert.Null(theatre.Playing);
        // The tune is back by the end of the very frame that closes the replay.
        Assert.True(tune.IsPlaying);
    }

    [Theory]
    [InlineData("another build", false)]
    [InlineData("another version", false)]
    [InlineData("cut short", true)]
    public void A_kept_run_this_build_cannot_play_is_not_offered_or_is_refused_and_stays_as_it_was(string how, bool offered)
    {
        using var game = new ScenarioFixture();
        Assert.True(game.Run(FinishLevel1).Passed);
        var shelf = ReplayShelf.Of(game.Engine)!;
        var kept = Replay.Read(File.ReadAllBytes(shelf.PathFor(0)));
        // Copies the kept run with at most one mark changed, so each case has a single reason to
        // be turned down. Settings and Focus are not carried over, which does not matter here
        // because none of the copies gets to play.
        var other = new Replay
        {
            GameVersion = how == "another version" ? "0.0.1-old" : kept.GameVersion,
            BuildFingerprint = how == "another build" ? "0123456789ab" : kept.BuildFingerprint,
            Level = 0, Finished = true, TakenMs = kept.TakenMs, Stars = kept.Stars, Seed = kept.Seed,
            Clock = kept.Clock, Prefs = kept.Prefs, FrameCount = kept.FrameCount, Frames = kept.Frames,
        }.ToBytes();
        // Only the last 20 bytes go, and the version and fingerprint are those of this build. The
        // run is therefore still offered, and the damage comes to light when it is chosen.
        if (how == "cut short") other = other[..^20];
        File.WriteAllBytes(shelf.PathFor(0), other);

        // A damaged run keeps its watch button and answers with a note; the second pattern demands
        // a note without any slash, so one quoting a path such as a/b would fail. A run from
        // another build or version keeps its record on show but has no active button.
        var result = game.Run(offered
            ? """
              start-scene MainMenu
              click playButton
              click WatchBestRun1
              expect-note-matches "^This best run cannot be played: .*damaged"
              expect-note-matches "^[^/]*$"
              expect-missing ReplayHud
              expect-active LevelSelectionPanel
              """
            : """
              start-scene MainMenu
              click playButton
              expect-active Canvas/LevelSelectionPanel/LevelButtons/Level1/Record
              expect-inactive WatchBestRun1
              """);

        Assert.True(result.Passed, result.OutputText);
        Assert.Null(ReplayTheatre.Of(game.Engine)!.Playing);
        // Neither outcome may delete, repair or rewrite the file, and the record in the book has
        // to outlive a run that cannot be played.
        Assert.Equal(other, File.ReadAllBytes(shelf.PathFor(0)));
        Assert.NotNull(RecordsBook.Of(game.Engine)!.Level(0));
    }
}
