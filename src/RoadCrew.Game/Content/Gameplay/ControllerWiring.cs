/*
 * Creates the scene's GameManagerGP and fills it with references to objects the other builders
 * have already made, so every part of the SiteParts must be finished before Build is called. Build
 * adds the controller first, lets the Wire methods copy panels, level arrays and site objects into
 * its fields, and then binds the buttons to its methods. The driving pedals take another path:
 * each machine's VehicleController is given the Button components themselves. The excavator's arm
 * and the tool keys come last and share the same slider objects.
 */
using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// Puts <see cref="GameManagerGP"/> on the scene, wired from the finished parts of every builder,
/// and binds the buttons' handlers, the machines' on-screen controls and the excavator's arm.
/// </summary>
internal static class ControllerWiring
{
    /// <summary>The controller's object; the caller makes it the last root, so it wakes after all it switches.</summary>
    public static GameManagerGP Build(SiteParts site)
    {
        // The controller has to exist before anything else here: the steps below write its fields
        // or take delegates to its methods.
        var gm = Kit.Empty(site.Scene, "GameManager").AddComponent<GameManagerGP>();
        WireControls(gm, site.Hud);
        WirePanels(gm, site.Panels);
        WireLevels(gm, site.Table, site.Roots);
        WireSite(gm, site);
        BindButtons(gm, site.Hud, site.Panels, site.Vehicles);
        DriveButtons(site.Hud, site.Vehicles);
        // The script sits on the excavator itself, not on the manager. The names cross over: the
        // horizontal slider is the one captioned BOOM, the vertical one ARM and the body one TURN.
        var arm = site.Vehicles.Excavator.AddComponent<ExcavatorScript>();
        arm.HorizontalSlider = SliderOf(site.Hud.HSlider);
        arm.VerticalSlider = SliderOf(site.Hud.VSlider);
        arm.BodySlider = SliderOf(site.Hud.MSlider);

        // Takes its sliders from the arm, so it must follow the three assignments above; keys and
        // on-screen sliders then work on the same Slider objects instead of keeping two values.
        var tools = gm.Owner.AddComponent<MachineToolKeys>();
        tools.CutterButton = site.Hud.CutterButton;
        tools.BoomSlider = arm.HorizontalSlider;
        tools.ArmSlider = arm.VerticalSlider;
        tools.TurnSlider = arm.BodySlider;

        var recovery = gm.Owner.AddComponent<MachineRecovery>();
        recovery.Countdown = gm;
        recovery.Spot.Ground = SiteLayout.OpenGround;
        return gm;
    }

    private static void WireControls(GameManagerGP gm, HudParts hud)
    {
        // The controller gets the button's object here, while MachineToolKeys gets the Button
        // component; the click handler is bound separately in BindButtons.
        gm.CutterButton = hud.CutterButton.Owner;
        // These are whole groups, so switching one off takes its caption and key hint with it. The
        // slider inside is reached only through SliderOf.
        gm.v_slider = hud.VSlider;
        gm.h_slider = hud.HSlider;
        gm.m_slider = hud.MSlider;
        gm.cutterHealthSlider = hud.CuttingMeter.Group;
        gm.TextureProgressSlider = hud.TextureMeter.Group;
        gm.paintProgressSlider = hud.PaintMeter.Group;
        gm.Gas = hud.Gas;
        gm.brake = hud.Brake;
        gm.TimerObject = hud.TimerObject;
        gm.TimerText = hud.TimerText;
    }

    /// <summary>
    /// Hands over the panels and their texts only; the buttons on them are bound in BindButtons.
    /// </summary>
    private static void WirePanels(GameManagerGP gm, PanelParts panels)
    {
        gm.GameCompletePanel = panels.GameCompletePanel;
        gm.GamePausedPanel = panels.GamePausedPanel;
        gm.GameFailPanel = panels.GameFailPanel;
        gm.StartPanel = panels.StartPanel;
        gm.LoadingPanel = panels.LoadingPanel;
        gm.StartMissionText = panels.StartMissionText;
        gm.TimeRewardRewardedVideo = panels.TimeRewardRewardedVideo;
    }

    private static void WireLevels(GameManagerGP gm, LevelTable table, LevelRootParts roots)
    {
        // The four arrays here run in step, one entry per level: index 0 is the objective,
        // countdown, content root and start pose of the first level. Reordering one alone would
        // mix up the levels.
        gm.objectiveTextStrings = table.Objectives();
        gm.setTimer = table.Countdowns();
        gm.Levels = roots.Roots;
        gm.StartingPositions = Transforms(roots.StartingPositions);
    }

    private static void WireSite(GameManagerGP gm, SiteParts site)
    {
        var dressing = site.Dressing;
        gm.Players = site.Vehicles.Players;
        gm.textures = dressing.Textures;
        gm.signboards = dressing.Signboards;
        gm.dumpTruckBariors = dressing.DumpTruckBariors;
        gm.cutcubes = site.Road.CutCubes;
        gm.PicesOfRoads = site.Road.PicesOfRoads;
        // The materials come from the static SiteMaterials, not from the site's parts like the
        // objects around them.
        gm.brokenRoadPieces = SiteMaterials.BrokenRoad;
        gm.sandmat = SiteMaterials.Sand;
        gm.watersandmat = SiteMaterials.WetSand;
        gm.gravelmat = SiteMaterials.Gravel;
        gm.lookmat = SiteMaterials.Asphalt;
        gm.mud = dressing.Mud;
        gm.cement = dressing.Cement;
        gm.concrete = dressing.Concrete;
        gm.look = dressing.Look;
        // The last level opens with the truck empty: its barrels go off with the barrier blocks.
        gm.DumpTruckBarriorPArts = [.. dressing.BarrierBlocks, .. site.Content.Loads.Barrels];
    }

    /// <summary>
    /// One controller method may serve several panels: RestartButton is bound on the pause and fail
    /// panels, MainmenuButton on pause, fail and complete. A change to such a method therefore
    /// shows on each of them. Using nameof keeps the bound name in step when a method is renamed.
    /// </summary>
    private static void BindButtons(GameManagerGP gm, HudParts hud, PanelParts panels, VehicleParts vehicles)
    {
        Bind(panels.StartButton, nameof(GameManagerGP.startButton), gm.startButton);
        Bind(hud.PauseButton, nameof(GameManagerGP.PauseGameButton), gm.PauseGameButton);
        Bind(panels.ResumeButton, nameof(GameManagerGP.ResumeButton), gm.ResumeButton);
        Bind(panels.PauseRestartButton, nameof(GameManagerGP.RestartButton), gm.RestartButton);
        Bind(panels.PauseMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(panels.ShowBannerButton, nameof(GameManagerGP.ShowRectangleBanner), gm.ShowRectangleBanner);
        Bind(panels.RemoveBannerButton, nameof(GameManagerGP.RemoveRectangleBanner), gm.RemoveRectangleBanner);
        Bind(panels.WatchExtraTimeButton, nameof(GameManagerGP.WatchExtraTimeVideo), gm.WatchExtraTimeVideo);
        Bind(panels.CancelOfferButton, nameof(GameManagerGP.Canceladplay), gm.Canceladplay);
        Bind(panels.FailRestartButton, nameof(GameManagerGP.RestartButton), gm.RestartButton);
        Bind(panels.FailMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(panels.FailRewardButton, nameof(GameManagerGP.ShowLevelRewarded), gm.ShowLevelRewarded);
        Bind(panels.NextButton, nameof(GameManagerGP.NextButton), gm.NextButton);
        Bind(panels.CompleteMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(panels.CompleteRewardButton, nameof(GameManagerGP.ShowLevelRewarded), gm.ShowLevelRewarded);
        // CutterRotator needs the sound as an argument, so it is wrapped in a lambda. The sound is
        // read once, here; replacing it on the vehicle parts later would not reach the button.
        var cutterSound = vehicles.CutterSound;
        hud.CutterButton.Bind(nameof(GameManagerGP.CutterRotator), () => gm.CutterRotator(cutterSound));
    }

    private static void DriveButtons(HudParts hud, VehicleParts vehicles)
    {
        // The machines share one set of four pedals, so each controller found here holds the same
        // Button objects.
        foreach (var machine in vehicles.Players)
        {
            // A machine without a VehicleController is passed over and gets no pedals.
            if (machine.GetComponent<VehicleController>() is not { } drive) continue;
            drive.GasButton = hud.Gas.GetComponent<Button>();
            drive.BrakeButton = hud.Brake.GetComponent<Button>();
            drive.LeftButton = hud.SteerLeft.GetComponent<Button>();
            drive.RightButton = hud.SteerRight.GetComponent<Button>();
        }
    }

    private static void Bind(Button button, string name, Action handler) => button.Bind(name, handler);

    /// <summary>
    /// Relies on the order in which HudBuilder.ArmSlider adds children: caption 0, slider 1, key
    /// hint 2. Another child placed before the slider would make this return null despite the "!".
    /// </summary>
    private static Slider SliderOf(SceneObject group) => group.GetChild(1).GetComponent<Slider>()!;

    /// <summary>
    /// Keeps length and order, so entry i is still the start pose of level i; an empty input gives
    /// an empty array.
    /// </summary>
    private static Transform?[] Transforms(SceneObject[] objects)
    {
        var result = new Transform?[objects.Length];
        for (int i = 0; i < objects.Length; i++) result[i] = objects[i].Transform;
        return result;
    }
}
