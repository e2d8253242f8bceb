using RoadCrew.Game.Controls;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Machines;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>Puts <see cref="GameManagerGP"/> on the scene and wires its fields and the buttons' handlers.</summary>
internal static class ControllerWiring
{
    public static void Build(GameplaySceneParts parts)
    {
        var scene = parts.Scene;
        var gm = Kit.Empty(scene, "GameManager").AddComponent<GameManagerGP>();
        parts.GameManager = gm;
        gm.CutterButton = parts.CutterButton;
        gm.v_slider = parts.VSlider;
        gm.h_slider = parts.HSlider;
        gm.m_slider = parts.MSlider;
        gm.cutterHealthSlider = parts.CutterHealthSlider;
        gm.TextureProgressSlider = parts.TextureProgressSlider;
        gm.paintProgressSlider = parts.PaintProgressSlider;
        gm.Players = parts.Players;
        gm.Gas = parts.Gas;
        gm.brake = parts.Brake;
        gm.TimerObject = parts.TimerObject;
        gm.TimerText = parts.TimerText;
        gm.GameCompletePanel = parts.GameCompletePanel;
        gm.GamePausedPanel = parts.GamePausedPanel;
        gm.GameFailPanel = parts.GameFailPanel;
        gm.StartPanel = parts.StartPanel;
        gm.LoadingPanel = parts.LoadingPanel;
        gm.objectiveTextStrings = LevelTable.Objectives();
        gm.setTimer = LevelTable.Countdowns();
        gm.StartMissionText = parts.StartMissionText;
        gm.StartingPositions = Transforms(parts.StartingPositions);
        gm.Levels = parts.Levels;
        gm.TimeRewardRewardedVideo = parts.TimeRewardRewardedVideo;
        gm.textures = parts.Textures;
        gm.signboards = parts.Signboards;
        gm.dumpTruckBariors = parts.DumpTruckBariors;
        gm.cutcubes = parts.CutCubes;
        gm.PicesOfRoads = parts.PicesOfRoads;
        gm.brokenRoadPieces = parts.BrokenRoadPieces;
        gm.sandmat = parts.SandMat;
        gm.watersandmat = parts.WaterSandMat;
        gm.gravelmat = parts.GravelMat;
        gm.lookmat = parts.LookMat;
        gm.mud = parts.Mud;
        gm.cement = parts.Cement;
        gm.concrete = parts.Concrete;
        gm.look = parts.Look;
        gm.DumpTruckBarriorPArts = parts.DumpTruckBarriorParts;

        Bind(parts.StartButton, nameof(GameManagerGP.startButton), gm.startButton);
        Bind(parts.PauseButton, nameof(GameManagerGP.PauseGameButton), gm.PauseGameButton);
        Bind(parts.ResumeButton, nameof(GameManagerGP.ResumeButton), gm.ResumeButton);
        Bind(parts.PauseRestartButton, nameof(GameManagerGP.RestartButton), gm.RestartButton);
        Bind(parts.PauseMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(parts.ShowBannerButton, nameof(GameManagerGP.ShowRectangleBanner), gm.ShowRectangleBanner);
        Bind(parts.RemoveBannerButton, nameof(GameManagerGP.RemoveRectangleBanner), gm.RemoveRectangleBanner);
        Bind(parts.WatchExtraTimeButton, nameof(GameManagerGP.WatchExtraTimeVideo), gm.WatchExtraTimeVideo);
        Bind(parts.CancelOfferButton, nameof(GameManagerGP.Canceladplay), gm.Canceladplay);
        Bind(parts.FailRestartButton, nameof(GameManagerGP.RestartButton), gm.RestartButton);
        Bind(parts.FailMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(parts.FailRewardButton, nameof(GameManagerGP.ShowLevelRewarded), gm.ShowLevelRewarded);
        Bind(parts.NextButton, nameof(GameManagerGP.NextButton), gm.NextButton);
        Bind(parts.CompleteMenuButton, nameof(GameManagerGP.MainmenuButton), gm.MainmenuButton);
        Bind(parts.CompleteRewardButton, nameof(GameManagerGP.ShowLevelRewarded), gm.ShowLevelRewarded);
        var cutterSound = parts.CutterSound;
        parts.CutterButton.GetComponent<Button>()!.Bind(nameof(GameManagerGP.CutterRotator), () => gm.CutterRotator(cutterSound));

        foreach (var machine in parts.Players)
        {
            if (machine.GetComponent<VehicleController>() is not { } drive) continue;
            drive.GasButton = parts.Gas.GetComponent<Button>();
            drive.BrakeButton = parts.Brake.GetComponent<Button>();
            drive.LeftButton = parts.SteerLeft.GetComponent<Button>();
            drive.RightButton = parts.SteerRight.GetComponent<Button>();
        }

        var arm = parts.Excavator.AddComponent<ExcavatorScript>();
        arm.HorizontalSlider = SliderOf(parts.HSlider);
        arm.VerticalSlider = SliderOf(parts.VSlider);
        arm.BodySlider = SliderOf(parts.MSlider);

        var tools = gm.Owner.AddComponent<MachineToolKeys>();
        tools.CutterButton = parts.CutterButton.GetComponent<Button>();
        tools.BoomSlider = arm.HorizontalSlider;
        tools.ArmSlider = arm.VerticalSlider;
        tools.TurnSlider = arm.BodySlider;
    }

    private static void Bind(Button button, string name, Action handler) => button.Bind(name, handler);

    private static Slider SliderOf(SceneObject group) => group.GetChild(1).GetComponent<Slider>()!;

    private static Transform?[] Transforms(SceneObject[] objects)
    {
        var result = new Transform?[objects.Length];
        for (int i = 0; i < objects.Length; i++) result[i] = objects[i].Transform;
        return result;
    }
}
