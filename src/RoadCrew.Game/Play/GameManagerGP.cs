using RoadCrew.Game.Ads;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Play;

/// <summary>
/// The gameplay scene's controller: sets the scene up for the chosen level when it starts, then
/// counts the level's time down, offers extra time, pauses, and holds the panels' button handlers.
/// </summary>
public sealed partial class GameManagerGP : Behaviour
{
    public bool cuttermover;
    public SceneObject? CutterButton;
    public SceneObject? v_slider;
    public SceneObject? h_slider;
    public SceneObject? m_slider;
    public SceneObject? cutterHealthSlider;
    public SceneObject? TextureProgressSlider;
    public SceneObject? paintProgressSlider;
    public SceneObject?[] Players = [];
    public SceneObject? Gas;
    public SceneObject? brake;
    public SceneObject? TimerObject;
    public Label? TimerText;
    public float MyTimer;
    public SceneObject? GameCompletePanel;
    public SceneObject? GamePausedPanel;
    public SceneObject? GameFailPanel;
    public SceneObject? StartPanel;
    public SceneObject? LoadingPanel;
    public string[] objectiveTextStrings = [];
    public float[] setTimer = [];
    public Label? StartMissionText;
    private SceneObject? player;
    public Transform?[] StartingPositions = [];
    public SceneObject?[] Levels = [];
    public SceneObject? TimeRewardRewardedVideo;
    private bool TimeCheckRewardedVideo;
    private bool screncheck = true;
    private bool completionBegun;
    public SceneObject? textures;
    public SceneObject? signboards;
    public SceneObject? dumpTruckBariors;
    public SceneObject?[] cutcubes = [];
    public SceneObject?[] PicesOfRoads = [];
    public Material? brokenRoadPieces;
    public Material? sandmat;
    public Material? watersandmat;
    public Material? gravelmat;
    public Material? lookmat;
    public SceneObject? mud;
    public SceneObject? cement;
    public SceneObject? concrete;
    public SceneObject? look;
    public SceneObject?[] DumpTruckBarriorPArts = [];
    private AdsDemoScript? AdsScript;

    /// <summary>The vehicle the set-up activated (empty for a level index outside the table).</summary>
    public SceneObject? ActivePlayer => player;

    /// <summary>True while the extra-time offer is still armed.</summary>
    public bool OfferArmed => TimeCheckRewardedVideo;

    /// <summary>True until the time-out has been handled.</summary>
    public bool TimeOutPending => screncheck;

    /// <summary>
    /// The set-up runs as the scene starts, before its first frame begins, so that frame already
    /// runs frozen and the start panel shows the level's full time.
    /// </summary>
    protected override void OnCreated() => SetUp();

    private void SetUp()
    {
        // Before anything is switched on: sources activated below keep their own mute flags.
        SoundRule.Apply(Engine);
        CountdownFormat.Warm();
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        ApplyLevelRow(level);
        if (level >= 0 && level < PrefKeys.LevelCount)
        {
            StartMissionText!.Text = objectiveTextStrings[level];
            MyTimer = setTimer[level];
            Levels[level]!.SetActive(true);
            var pose = StartingPositions[level]!;
            player!.Transform.Position = pose.Position;
            player.Transform.Rotation = pose.Rotation;
        }
        AdsScript = Engine.FindComponent<AdsDemoScript>();
        StartPanel!.SetActive(true);
        Engine.Clock.TimeScale = 0f;
        // A slow-motion finish of an earlier run leaves the physics step at a third of its
        // default; without this every per-step effect of this run would go three times as fast.
        Engine.Clock.PhysicsStep = GameClock.DefaultPhysicsStep;
        cuttermover = false;
        TimeCheckRewardedVideo = true;
    }

    private void ApplyLevelRow(int level)
    {
        switch (level)
        {
            case 0:
                textures!.SetActive(false);
                signboards!.SetActive(false);
                ActivateVehicle(1);
                break;
            case 1:
                dumpTruckBariors!.SetActive(true);
                textures!.SetActive(false);
                signboards!.SetActive(false);
                ActivateVehicle(1);
                break;
            case 2:
                dumpTruckBariors!.SetActive(true);
                ActivateVehicle(4);
                break;
            case 3:
                CutterButton!.SetActive(true);
                v_slider!.SetActive(true);
                h_slider!.SetActive(true);
                m_slider!.SetActive(true);
                cutterHealthSlider!.SetActive(true);
                ActivateVehicle(1);
                break;
            case 4:
                MaterialPass(brokenRoadPieces, showBrokenGroups: true);
                ActivateVehicle(4);
                break;
            case 5:
                MaterialPass(brokenRoadPieces);
                mud!.SetActive(true);
                ActivateVehicle(4);
                break;
            case 6:
                MaterialPass(brokenRoadPieces);
                cement!.SetActive(true);
                ActivateVehicle(4);
                break;
            case 7:
                TextureProgressSlider!.SetActive(true);
                MaterialPass(brokenRoadPieces);
                ActivateVehicle(5);
                break;
            case 8:
                TextureProgressSlider!.SetActive(true);
                MaterialPass(sandmat);
                ActivateVehicle(3);
                break;
            case 9:
                MaterialPass(watersandmat);
                concrete!.SetActive(true);
                ActivateVehicle(4);
                break;
            case 10:
                TextureProgressSlider!.SetActive(true);
                MaterialPass(watersandmat);
                ActivateVehicle(5);
                break;
            case 11:
                MaterialPass(gravelmat);
                look!.SetActive(true);
                ActivateVehicle(4);
                break;
            case 12:
                TextureProgressSlider!.SetActive(true);
                MaterialPass(gravelmat);
                ActivateVehicle(5);
                break;
            case 13:
                paintProgressSlider!.SetActive(true);
                MaterialPass(lookmat);
                ActivateVehicle(2);
                break;
            case 14:
                MaterialPass(lookmat);
                dumpTruckBariors!.SetActive(true);
                for (int i = 0; i < DumpTruckBarriorPArts.Length; i++) DumpTruckBarriorPArts[i]!.SetActive(false);
                ActivateVehicle(4);
                break;
        }
    }

    private void MaterialPass(Material? material, bool showBrokenGroups = false)
    {
        for (int s = 0; s < SiteCounts.RoadSections; s++)
        {
            var section = cutcubes[s]!;
            for (int c = 0; c < SiteCounts.PiecesPerSection; c++) section.GetChild(c).GetComponent<MeshRenderer>()!.Material = material;
            if (showBrokenGroups) PicesOfRoads[s]!.SetActive(true);
        }
    }

    private void ActivateVehicle(int slot)
    {
        Players[slot]!.SetActive(true);
        player = Players[slot];
    }

    /// <summary>The ad manager for one call: the cached one while it lives, else whatever the scene holds now.</summary>
    private AdsDemoScript? AdManager =>
        AdsScript is not null && !AdsScript.Owner.IsDestroyed ? AdsScript : Engine.FindComponent<AdsDemoScript>();

    /// <summary>Starts or stops the excavator's cutter; <paramref name="Sound"/> is the cutter's audio source.</summary>
    public void CutterRotator(AudioSource Sound)
    {
        var cutter = Engine.FindWithTag(Tags.Cutter);
        if (cuttermover)
        {
            cuttermover = false;
            cutter!.GetComponent<Animator>()!.Enabled = false;
            Sound.Pause();
        }
        else
        {
            cuttermover = true;
            cutter!.GetComponent<Animator>()!.Enabled = true;
            Sound.Play();
        }
    }
}
