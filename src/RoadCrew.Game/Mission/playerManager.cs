using RoadCrew.Game.Frontend;
using RoadCrew.Game.Names;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Mission;

/// <summary>
/// Runs a level's mission from what its vehicle touches: every player vehicle carries one, wired to
/// the same panels, level objects and meters. Tagged volumes switch the mission's phases, start the
/// timed routines, advance the barrel and material runs and break the road; "Gameover" bodies fail
/// the level. Level names in fields and routines count from 1 (`level2complete` serves level index 1).
/// An unset reference or a short array ends the running handler where it is met (the engine catches
/// and logs it once); what was done before stays done.
/// </summary>
public sealed partial class playerManager : Behaviour
{
    public SceneObject levelCompletePanel = null!;
    public SceneObject Loading = null!;
    public SceneObject PopUp = null!;
    public Label PopupText = null!;
    public SceneObject GameOver = null!;
    public SceneObject Gas = null!;
    public SceneObject Brake = null!;
    public SceneObject vehicleCam = null!;
    public SceneObject Level1Cam = null!;
    public SceneObject level2complete = null!;
    public SceneObject level2Directions1 = null!;
    public SceneObject level2Directions2 = null!;
    public SceneObject PositionForLevel2 = null!;
    public SceneObject level5complete = null!;
    public SceneObject level5Directions1 = null!;
    public SceneObject level5Directions2 = null!;
    public SceneObject PositionForLevel5 = null!;
    private bool screncheck = true;
    public SceneObject[] players = [];
    public SceneObject textures = null!;
    public SceneObject[] dumpTruckbarrels = [];
    public SceneObject[] roadBarrels = [];
    public SceneObject[] cubesForBarrels = [];
    public SceneObject[] roadBarrelslevel15 = [];
    public SceneObject[] cubesForBarrelslevel15 = [];
    public GameManagerGP GameManagerGPScript = null!;
    public SceneObject[] cutcubes = [];
    public SceneObject[] PicesOfRoads = [];
    public SceneObject[] PicesOfRoadsLevel5 = [];
    public Material brokenRoadPieces = null!;
    public Slider roadHealth = null!;
    public Label progresstext = null!;
    public Slider textureprogress = null!;
    public Label textureprogresstext = null!;
    public int texturecounter;
    public Slider paintprogress = null!;
    public Label paintprogresstext = null!;
    public int paintcounter;
    private bool completeonce;
    public SceneObject dumpTruckRoadPieces = null!;
    public SceneObject Level6Directions = null!;
    public SceneObject dumpTruckmud = null!;
    public SceneObject[] drumptruckmudparts = [];
    public SceneObject[] mudonBreakable = [];
    public SceneObject[] mudtriggercubes = [];
    public SceneObject Level7Directions = null!;
    public SceneObject dumpTruckcement = null!;
    public SceneObject[] drumptruckcementparts = [];
    public SceneObject[] cementonBreakable = [];
    public SceneObject[] cementtriggercubes = [];
    public SceneObject Level8Directions = null!;
    public SceneObject waterTankWater = null!;
    public SceneObject Level10Directions = null!;
    public SceneObject dumpTruckgravel = null!;
    public SceneObject[] drumptruckgravelparts = [];
    public SceneObject[] gravelonBreakable = [];
    public SceneObject[] graveltriggercubes = [];
    public SceneObject Level11Directions = null!;
    public SceneObject Level12Directions = null!;
    public SceneObject dumpTruckasphalt = null!;
    public SceneObject[] drumptruckaspparts = [];
    public SceneObject[] asponBreakable = [];
    public SceneObject[] asptriggercubes = [];
    public SceneObject Level13Directions = null!;
    public SceneObject Level14Directions = null!;
    public SceneObject level15complete = null!;
    public SceneObject level15Directions1 = null!;
    public SceneObject level15Directions2 = null!;

    /// <summary>The failure routine has not been started by a "Gameover" collision yet.</summary>
    internal bool Screncheck => screncheck;

    /// <summary>A meter has started the completion in this run.</summary>
    internal bool CompleteOnce => completeonce;

    /// <summary>The level being played, read afresh from the stored preferences at every test.</summary>
    private int LevelIndex => Engine.Prefs.GetInt(PrefKeys.UnlockLevel);

    protected override void OnCreated() => screncheck = true;

    protected override void OnTriggerEntered(Collider other) => TriggerEnter(other.Owner);

    protected override void OnTriggerInside(Collider other) => TriggerInside(other.Owner);

    protected override void OnTriggerExited(Collider other) => TriggerExit(other.Owner);

    protected override void OnCollisionEntered(Collider other) => CollisionEnter(other.Owner);

    /// <summary>Collision with another body: a "Gameover" body fails the level, once.</summary>
    internal void CollisionEnter(SceneObject other)
    {
        if (other.Tag == Tags.Gameover && screncheck)
        {
            StartRoutine(GameFailRoutine());
            screncheck = false;
        }
    }

    /// <summary>Leaving a volume: the four exits that start the surfacing levels' sequences.</summary>
    internal void TriggerExit(SceneObject other)
    {
        string tag = other.Tag;
        if (tag == Tags.Level8Exit)
        {
            other.Remove();
            StartRoutine(Level8Sequence());
        }
        else if (tag == Tags.Level11Exit)
        {
            other.Remove();
            StartRoutine(Level11Sequence());
        }
        else if (tag == Tags.Level13Exit)
        {
            other.Remove();
            StartRoutine(Level13Sequence());
        }
        else if (tag == Tags.Level14Exit)
        {
            other.Remove();
            StartRoutine(Level14Sequence());
        }
    }
}
