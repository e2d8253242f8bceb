using RoadCrew.Game.Play;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// Everything of the gameplay scene that the levels' content builds on: the controller, the
/// vehicles, the level roots and start poses, the road, the scenery groups, the HUD and panels.
/// The scene builder fills it before the level content is added.
/// </summary>
public sealed class GameplaySceneParts
{
    /// <summary>The scene being built.</summary>
    public required Scene Scene { get; init; }

    /// <summary>Root of the 3D world (ground, road, scenery, vehicles).</summary>
    public SceneObject World { get; set; } = null!;

    /// <summary>The controller (on its own object "GameManager").</summary>
    public GameManagerGP GameManager { get; set; } = null!;

    /// <summary>Vehicle slots 0..5 (slot 0 an empty inactive object); the same array as the controller's.</summary>
    public SceneObject[] Players { get; set; } = [];

    /// <summary>Slot 1: the excavator (levels 0, 1, 3).</summary>
    public SceneObject Excavator { get; set; } = null!;

    /// <summary>Slot 2: the line painter (level 13).</summary>
    public SceneObject LinePainter { get; set; } = null!;

    /// <summary>Slot 3: the water tanker (level 8).</summary>
    public SceneObject WaterTanker { get; set; } = null!;

    /// <summary>Slot 4: the dump truck (levels 2, 4, 5, 6, 9, 11, 14 and the hand-overs).</summary>
    public SceneObject DumpTruck { get; set; } = null!;

    /// <summary>Slot 5: the surface finisher (levels 7, 10, 12).</summary>
    public SceneObject SurfaceFinisher { get; set; } = null!;

    /// <summary>The follow camera rig; child 0 "Pivot", its child 0 "Camera".</summary>
    public SceneObject VehicleCam { get; set; } = null!;

    /// <summary>The camera object of the rig (where the camera shake goes).</summary>
    public SceneObject VehicleCamera { get; set; } = null!;

    /// <summary>The excavator's cutter sound (handed to the cutter button).</summary>
    public AudioSource CutterSound { get; set; } = null!;

    /// <summary>Fifteen empty, inactive level content roots, index = level index.</summary>
    public SceneObject[] Levels { get; set; } = [];

    /// <summary>Fifteen start poses, index = level index.</summary>
    public SceneObject[] StartingPositions { get; set; } = [];

    /// <summary>The five road sections; each has the 60 pieces as children 0..59 (tag "a").</summary>
    public SceneObject[] CutCubes { get; set; } = [];

    /// <summary>The five broken-road groups (inactive), one per section.</summary>
    public SceneObject[] PicesOfRoads { get; set; } = [];

    /// <summary>Parent of the 75 centre-line dashes.</summary>
    public SceneObject LineSegmentGroup { get; set; } = null!;

    /// <summary>The 75 centre-line dashes (trigger, tag "b"), south to north.</summary>
    public SceneObject[] LineSegments { get; set; } = [];

    /// <summary>Scenery group switched off at level index 0 and 1 (shown again by the "medium" switch).</summary>
    public SceneObject Textures { get; set; } = null!;

    /// <summary>Sign group switched off at level index 0 and 1.</summary>
    public SceneObject Signboards { get; set; } = null!;

    /// <summary>Barrier group, inactive; switched on at level index 1, 2 and 14.</summary>
    public SceneObject DumpTruckBariors { get; set; } = null!;

    /// <summary>The barrier parts switched off at level index 14 (children of <see cref="DumpTruckBariors"/>).</summary>
    public SceneObject[] DumpTruckBarriorParts { get; set; } = [];

    /// <summary>Load object of level index 5 (inactive; the mission puts the "dirt" pick-up under it).</summary>
    public SceneObject Mud { get; set; } = null!;

    /// <summary>Load object of level index 6.</summary>
    public SceneObject Cement { get; set; } = null!;

    /// <summary>Load object of level index 9.</summary>
    public SceneObject Concrete { get; set; } = null!;

    /// <summary>Load object of level index 11.</summary>
    public SceneObject Look { get; set; } = null!;

    /// <summary>The road's own surface (before any level changes it).</summary>
    public Material RoadMat { get; set; } = null!;

    /// <summary>Broken road.</summary>
    public Material BrokenRoadPieces { get; set; } = null!;

    /// <summary>Dry sand.</summary>
    public Material SandMat { get; set; } = null!;

    /// <summary>Wet sand.</summary>
    public Material WaterSandMat { get; set; } = null!;

    /// <summary>Gravel.</summary>
    public Material GravelMat { get; set; } = null!;

    /// <summary>Fresh asphalt.</summary>
    public Material LookMat { get; set; } = null!;

    /// <summary>Road paint.</summary>
    public Material PaintMat { get; set; } = null!;

    /// <summary>Unpainted dash (faint chalk mark).</summary>
    public Material UnpaintedLineMat { get; set; } = null!;

    /// <summary>The HUD canvas root.</summary>
    public SceneObject Hud { get; set; } = null!;

    /// <summary>Canvas for the panels (over the HUD).</summary>
    public SceneObject PanelCanvas { get; set; } = null!;

    /// <summary>Accelerator control.</summary>
    public SceneObject Gas { get; set; } = null!;

    /// <summary>Brake control.</summary>
    public SceneObject Brake { get; set; } = null!;

    /// <summary>Countdown group.</summary>
    public SceneObject TimerObject { get; set; } = null!;

    /// <summary>Steer-left control.</summary>
    public SceneObject SteerLeft { get; set; } = null!;

    /// <summary>Steer-right control.</summary>
    public SceneObject SteerRight { get; set; } = null!;

    /// <summary>Countdown text.</summary>
    public Label TimerText { get; set; } = null!;

    /// <summary>Boom slider group ("h_slider", level index 3); its child 1 "HorizontalSlider" is the boom angle.</summary>
    public SceneObject HSlider { get; set; } = null!;

    /// <summary>Arm slider group ("v_slider").</summary>
    public SceneObject VSlider { get; set; } = null!;

    /// <summary>Body turn slider group ("m_slider").</summary>
    public SceneObject MSlider { get; set; } = null!;

    /// <summary>Objective text on the start panel.</summary>
    public Label StartMissionText { get; set; } = null!;

    /// <summary>Cutter start/stop button (level index 3).</summary>
    public SceneObject CutterButton { get; set; } = null!;

    /// <summary>Cutting meter group ("cutterHealthSlider"), with <see cref="RoadHealth"/> and <see cref="ProgressText"/>.</summary>
    public SceneObject CutterHealthSlider { get; set; } = null!;

    /// <summary>Cutting meter, 0 to 5000.</summary>
    public Slider RoadHealth { get; set; } = null!;

    /// <summary>Cutting percentage.</summary>
    public Label ProgressText { get; set; } = null!;

    /// <summary>Texturing meter group.</summary>
    public SceneObject TextureProgressSlider { get; set; } = null!;

    /// <summary>Texturing meter, 0 to 300.</summary>
    public Slider TextureProgress { get; set; } = null!;

    /// <summary>Texturing percentage.</summary>
    public Label TextureProgressText { get; set; } = null!;

    /// <summary>Painting meter group.</summary>
    public SceneObject PaintProgressSlider { get; set; } = null!;

    /// <summary>Painting meter, 0 to 75.</summary>
    public Slider PaintProgress { get; set; } = null!;

    /// <summary>Painting percentage.</summary>
    public Label PaintProgressText { get; set; } = null!;

    /// <summary>Message popup (inactive) with <see cref="PopupText"/>.</summary>
    public SceneObject PopUp { get; set; } = null!;

    /// <summary>The popup's text.</summary>
    public Label PopupText { get; set; } = null!;

    /// <summary>Loading overlay for a level's own waits (inactive).</summary>
    public SceneObject LoadingOverlay { get; set; } = null!;

    /// <summary>Level-complete panel.</summary>
    public SceneObject GameCompletePanel { get; set; } = null!;

    /// <summary>Fail panel.</summary>
    public SceneObject GameFailPanel { get; set; } = null!;

    /// <summary>Pause panel.</summary>
    public SceneObject GamePausedPanel { get; set; } = null!;

    /// <summary>Start panel with the objective.</summary>
    public SceneObject StartPanel { get; set; } = null!;

    /// <summary>Loading panel before a scene change.</summary>
    public SceneObject LoadingPanel { get; set; } = null!;

    /// <summary>Extra-time offer panel.</summary>
    public SceneObject TimeRewardRewardedVideo { get; set; } = null!;

    /// <summary>Start panel's start button.</summary>
    public Button StartButton { get; set; } = null!;

    /// <summary>HUD pause button.</summary>
    public Button PauseButton { get; set; } = null!;

    /// <summary>Pause panel: resume.</summary>
    public Button ResumeButton { get; set; } = null!;

    /// <summary>Pause panel: restart.</summary>
    public Button PauseRestartButton { get; set; } = null!;

    /// <summary>Pause panel: main menu.</summary>
    public Button PauseMenuButton { get; set; } = null!;

    /// <summary>Pause panel: show the rectangle banner.</summary>
    public Button ShowBannerButton { get; set; } = null!;

    /// <summary>Pause panel: remove the rectangle banner.</summary>
    public Button RemoveBannerButton { get; set; } = null!;

    /// <summary>Offer: watch the video.</summary>
    public Button WatchExtraTimeButton { get; set; } = null!;

    /// <summary>Offer: decline.</summary>
    public Button CancelOfferButton { get; set; } = null!;

    /// <summary>Fail panel: restart.</summary>
    public Button FailRestartButton { get; set; } = null!;

    /// <summary>Fail panel: main menu.</summary>
    public Button FailMenuButton { get; set; } = null!;

    /// <summary>Fail panel: level reward video.</summary>
    public Button FailRewardButton { get; set; } = null!;

    /// <summary>Complete panel: next.</summary>
    public Button NextButton { get; set; } = null!;

    /// <summary>Complete panel: main menu.</summary>
    public Button CompleteMenuButton { get; set; } = null!;

    /// <summary>Complete panel: level reward video.</summary>
    public Button CompleteRewardButton { get; set; } = null!;

    /// <summary>Pause panel's per-level text.</summary>
    public Label PauseText { get; set; } = null!;

    /// <summary>Fail panel's per-level text.</summary>
    public Label FailText { get; set; } = null!;

    /// <summary>Complete panel's per-level text.</summary>
    public Label WinningText { get; set; } = null!;
}
