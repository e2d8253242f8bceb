/*
 * Checks the text panels of the frontend: which text a panel shows, when completing a level
 * advances the unlock counter, and when an interstitial is requested. Panels are built inactive
 * and wired first, then the preferences are stored, and only then does SetActive(true) run the
 * behaviour under test. PrefKeys.UnlockLevel supplies the level index that picks the text, while
 * PrefKeys.Unlock is the counter that completing a level may raise.
 */
using RoadCrew.Game.Ads;
using RoadCrew.Game.Content;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Frontend;

public sealed class PanelTextTests : IDisposable
{
    private readonly FrontendWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each entry ends in its own index, so an assertion on the label also proves which slot was
    /// read.
    /// </summary>
    private static string[] Numbered(string prefix, int count)
    {
        var a = new string[count];
        for (int i = 0; i < count; i++) a[i] = prefix + i;
        return a;
    }

    /// <summary>A scene with an inactive complete panel carrying PointsUpdation and its label.</summary>
    private (SceneObject panel, Label label) CompletePanel()
    {
        SceneObject? panel = null;
        Label? label = null;
        _world.Load(scene =>
        {
            panel = scene.CreateObject("Complete");
            // Switched off before the components are added, so that PointsUpdation does not act
            // until its fields and the preferences are in place.
            panel.SetActive(false);
            label = panel.AddComponent<Label>();
            label.Text = "scene text";
            var p = panel.AddComponent<PointsUpdation>();
            p.completeTextStrings = Numbered("done ", 15);
            p.winningText = label;
        });
        return (panel!, label!);
    }

    /// <summary>
    /// The rows fit one rule: the counter gains one when it is not above the level index, and
    /// otherwise stays. Level 2 with counter 5 stays at 5, level 5 with counter 5 becomes 6, and
    /// level 5 with counter 0 becomes 1, not 6. An absent counter acts as 0.
    /// </summary>
    [Theory]
    // level index, counter before (null = absent), counter after
    [InlineData(0, null, 1)]
    [InlineData(2, 5, 5)]
    [InlineData(14, 14, 15)]
    [InlineData(5, 0, 1)]      // counter cleared by a reset while a later button stayed enabled
    [InlineData(5, 5, 6)]
    [InlineData(20, 15, 16)]   // out-of-table index still advances, the label stays
    public void Completing_a_level_advances_the_counter_by_one_at_most(int level, int? before, int after)
    {
        var (panel, _) = CompletePanel();
        _world.Prefs.SetInt(PrefKeys.UnlockLevel, level);
        // A null leaves the key unwritten, which is a different start from a stored 0.
        if (before is { } b) _world.Prefs.SetInt(PrefKeys.Unlock, b);

        panel.SetActive(true);

        Assert.Equal(after, _world.Prefs.GetInt(PrefKeys.Unlock));
    }

    [Fact]
    public void Showing_the_complete_panel_twice_in_one_run_advances_once()
    {
        var (panel, label) = CompletePanel();
        _world.Prefs.SetInt(PrefKeys.UnlockLevel, 3);
        _world.Prefs.SetInt(PrefKeys.Unlock, 3);

        // The first showing turns 3 into 4. At the second the counter is already above level 3, so
        // it must stay at 4.
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(4, _world.Prefs.GetInt(PrefKeys.Unlock));
        Assert.Equal("done 3", label.Text);
    }

    /// <summary>
    /// The limit is the length of the wired table, not a fixed level count: index 14 works with 15
    /// entries but not with 10. Indexes of -1 and 15 must leave the scene's text in place without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 15, "pause 0")]
    [InlineData(14, 15, "pause 14")]
    [InlineData(14, 10, "scene text")]
    [InlineData(-1, 15, "scene text")]
    [InlineData(15, 15, "scene text")]
    public void Pause_text_is_taken_only_from_inside_the_table(int level, int entries, string expected)
    {
        SceneObject? panel = null;
        Label? label = null;
        _world.Load(scene =>
        {
            panel = scene.CreateObject("Pause");
            panel.SetActive(false);
            label = panel.AddComponent<Label>();
            label.Text = "scene text";
            var t = panel.AddComponent<LevelPauseText>();
            t.PauseTextStrings = Numbered("pause ", entries);
            t.pauseText = label;
        });
        _world.Prefs.SetInt(PrefKeys.UnlockLevel, level);

        panel!.SetActive(true);

        Assert.Equal(expected, label!.Text);
    }

    [Fact]
    public void Without_an_ad_manager_the_labels_and_the_advance_still_happen()
    {
        // No AdsDemoScript is in this scene, so both panels have to get past their ad request
        // without one.
        var (panel, label) = CompletePanel();
        var fail = _world.Scene.CreateObject("Fail");
        fail.SetActive(false);
        var failLabel = fail.AddComponent<Label>();
        var f = fail.AddComponent<LevelfailText>();
        f.FailTextStrings = Numbered("fail ", 15);
        f.failText = failLabel;
        _world.Prefs.SetInt(PrefKeys.UnlockLevel, 4);
        _world.Prefs.SetInt(PrefKeys.Unlock, 4);

        fail.SetActive(true);
        panel.SetActive(true);

        Assert.Equal("fail 4", failLabel.Text);
        Assert.Equal("done 4", label.Text);
        Assert.Equal(5, _world.Prefs.GetInt(PrefKeys.Unlock));
    }

    [Fact]
    public void The_game_has_fifteen_texts_for_each_panel()
    {
        foreach (var texts in new[] { PanelTexts.Pause(), PanelTexts.Fail(), PanelTexts.Complete() })
        {
            // One text per level is needed, because the level index is used directly as the table
            // index.
            Assert.Equal(PrefKeys.LevelCount, texts.Length);
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            Assert.Equal(texts.Length, texts.Distinct().Count());
        }
    }

    [Fact]
    public void Fail_and_complete_ask_for_an_interstitial_before_the_text_and_pause_does_not()
    {
        var sdk = new RecordingAdSdk();
        // Set before the scene loads, so the ad script finds this network when it starts.
        _world.Engine.Ads.Main = sdk;
        SceneObject? pause = null, fail = null, complete = null;
        _world.Load(scene =>
        {
            scene.CreateObject("Ads").AddComponent<AdsDemoScript>();
            pause = Panel<LevelPauseText>(scene, "Pause", (t, l) => { t.PauseTextStrings = ["p"]; t.pauseText = l; });
            fail = Panel<LevelfailText>(scene, "Fail", (t, l) => { t.FailTextStrings = ["f"]; t.failText = l; });
            complete = Panel<PointsUpdation>(scene, "Complete", (t, l) => { t.completeTextStrings = ["c"]; t.winningText = l; });
        });
        _world.Frames(1);
        var seen = new List<string>();
        // Takes a snapshot at the moment of each request: fail label, complete label and counter,
        // joined by bars.
        sdk.OnShow = _ => seen.Add(LabelOf(fail!).Text + "|" + LabelOf(complete!).Text + "|" + _world.Prefs.GetInt(PrefKeys.Unlock));
        // Drops what start-up asked of the network, so the journal holds only requests made by the
        // panels.
        sdk.Journal.Clear();

        pause!.SetActive(true);
        Assert.Empty(sdk.Journal);
        Assert.Equal("p", LabelOf(pause).Text);

        fail!.SetActive(true);
        complete!.SetActive(true);

        // Each request saw the panel's label still holding the scene's text, and no advance yet.
        Assert.Equal(["interstitial shown", "interstitial shown"], sdk.Journal);
        // The second entry begins with "f" because the fail panel had finished its own text before
        // the complete panel was shown. The counter reads 0 both times, so the advance comes after
        // the request.
        Assert.Equal(["scene|scene|0", "f|scene|0"], seen);
        Assert.Equal("c", LabelOf(complete).Text);
        Assert.Equal(1, _world.Prefs.GetInt(PrefKeys.Unlock));
    }

    /// <summary>
    /// The label is added and wired while the object is off, so T first runs with all its
    /// references set.
    /// </summary>
    private static SceneObject Panel<T>(Scene scene, string name, Action<T, Label> wire) where T : Behaviour, new()
    {
        var o = scene.CreateObject(name);
        o.SetActive(false);
        var l = o.AddComponent<Label>();
        l.Text = "scene";
        wire(o.AddComponent<T>(), l);
        return o;
    }

    private static Label LabelOf(SceneObject o) => o.GetComponent<Label>()!;
}
