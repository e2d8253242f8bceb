/*
 * Builds small scenes whose widgets and objects each sit in a known state, so that selectors,
 * clicks and waits have something definite to succeed or fail on. Register hands the engine a name
 * and a builder for each scene, and GoButton moves from the first to the second by name. BuildUi
 * creates the widgets first, then the timed objects, and last the probe, because the probe takes
 * references to objects made before it.
 */
using System.Numerics;
using RoadCrew.Game.Content;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>
/// Small scenes the scenario runner is proven on (widgets, selectors, the autopilot), registered
/// after the game's own scenes for script runs only: a player never reaches them. Shipping them
/// lets the same scenario files run against a published or NativeAOT build.
/// </summary>
public static class AutomationTestScenes
{
    public const string Ui = "automation-ui";
    public const string Other = "automation-other";
    public const string Drive = "automation-drive";

    /// <summary>Adds the scenes to the engine's registry, after the game's own.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Ui, BuildUi);
        engine.Scenes.Register(Other, BuildOther);
        engine.Scenes.Register(Drive, DriveRange.Build);
    }

    private static void BuildUi(Scene scene)
    {
        var engine = scene.Engine;
        var canvas = Kit.Canvas(scene, "Canvas");
        int clicks = 0;
        // Stays null until the label is created further down. The Play handler captures the
        // variable, not its value, so it sees the label as long as no press comes before the build
        // ends.
        Label? counter = null;
        Kit.Button(scene, "PlayButton", canvas, new UiRect(100, 100, 200, 80), "Play", "OnPlay", () =>
        {
            clicks++;
            counter!.Text = "Clicks: " + clicks.ToString(System.Globalization.CultureInfo.InvariantCulture);
            engine.Log.Info("play pressed");
        });
        Kit.Button(scene, "LockedButton", canvas, new UiRect(100, 200, 200, 80), "Locked", "OnLocked", () => engine.Log.Info("locked pressed")).Interactable = false;
        Kit.Button(scene, "CoveredButton", canvas, new UiRect(100, 300, 200, 80), "Covered", "OnCovered", () => engine.Log.Info("covered pressed"));
        // Spans x 50 to 450 and y 280 to 430, which contains all of CoveredButton (centre 200,
        // 340) but starts just where LockedButton ends (200 + 80 = 280). Moving either button
        // changes which failure a click reports.
        Kit.Panel(scene, "Curtain", canvas, new UiRect(50, 280, 400, 150), ColorRgba.Black);
        // Still found by name, since the resolver falls back to inactive objects, so a click fails
        // as switched off rather than as matching nothing.
        Kit.Button(scene, "HiddenButton", canvas, new UiRect(100, 500, 200, 80), "Hidden", "OnHidden", () => { }).Owner.SetActive(false);
        Kit.Button(scene, "GoButton", canvas, new UiRect(100, 600, 200, 80), "Go", "OnGo", () => engine.Scenes.Load(Other));
        Kit.Button(scene, "PauseButton", canvas, new UiRect(100, 700, 200, 80), "Pause", "OnPause", () => engine.Clock.TimeScale = 0f);
        Kit.Button(scene, "OverlayButton", canvas, new UiRect(900, 600, 200, 80), "Ad", "OnOverlay", () => engine.Ui.Overlay = new TestOverlay());
        Kit.Button(scene, "BrokenButton", canvas, new UiRect(650, 600, 200, 80), "Broken", "OnBroken", () => throw new InvalidOperationException("the handler breaks"));
        Kit.Button(scene, "VanishButton", canvas, new UiRect(900, 700, 200, 80), "Vanish", "OnVanish", () => { });
        var vanish = scene.FindByPath("Canvas/VanishButton")!;
        // Switches itself off on the press, so the release finds nothing to click.
        vanish.AddComponent<HideOnPress>();
        counter = Kit.Label(scene, "Counter", canvas, new UiRect(400, 100, 300, 40), "Clicks: 0");
        Kit.Label(scene, "Title", canvas, new UiRect(400, 20, 600, 60), "Road Crew\u2019s test");
        Kit.Slider(scene, "Volume", canvas, new UiRect(500, 200, 400, 40), 0f, 1f, 0.5f);
        Kit.Slider(scene, "Meter", canvas, new UiRect(500, 300, 400, 40), 0f, 100f, 40f, interactable: false);

        var banner = Kit.Empty(scene, "Banner");
        var late = Kit.Empty(scene, "LateBanner");
        late.SetActive(false);
        var doomed = Kit.Empty(scene, "Doomed");
        // The three switches share this object, which must stay active. Doomed goes at 0.25 s,
        // LateBanner appears at 0.5 s and Banner goes off at 1 s. SwitchLater reads Delay once,
        // when it starts.
        var timers = Kit.Empty(scene, "Timers");
        var off = timers.AddComponent<SwitchLater>();
        off.Target = banner;
        off.Delay = 1f;
        var on = timers.AddComponent<SwitchLater>();
        on.Target = late;
        on.Delay = 0.5f;
        on.TurnOn = true;
        var remove = timers.AddComponent<SwitchLater>();
        remove.Target = doomed;
        remove.Delay = 0.25f;
        remove.Remove = true;

        var cone = Kit.Empty(scene, "Cone 1", position: new Vector3(1f, 0f, 2f));
        cone.Tag = "cone";
        var hiddenCone = Kit.Empty(scene, "Cone 0");
        hiddenCone.Tag = "cut cube 5";
        hiddenCone.SetActive(false);

        // ProbeState.Items[0] leads to the active cone, Items[1] to the inactive one, and Items[2]
        // fails as outside the list. Pieces[0] is Banner, so its state changes after one second.
        var probe = Kit.Empty(scene, "Probe").AddComponent<ProbeState>();
        probe.Caption = counter;
        probe.Items = [cone, hiddenCone];
        probe.Pieces = [banner];
    }

    private static void BuildOther(Scene scene)
    {
        var canvas = Kit.Canvas(scene, "Canvas");
        Kit.Label(scene, "OtherTitle", canvas, new UiRect(0, 0, 400, 40), "Other");
    }
}
