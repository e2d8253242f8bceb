/*
 * Builds a minimal scene in code so that mission handlers can be tested without a level's content.
 * The constructor stores the level number, registers Build under a scene name and loads that
 * scene; Build then fills the properties and wires the playerManager, so both are ready when the
 * constructor returns. No frame has run by then: tests either call handlers straight away or step
 * time with Frames and FramesUntil. The fixture owns the engine and the temporary folder, and must
 * be disposed.
 */
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests.Mission;

/// <summary>
/// A small running scene with one vehicle carrying a fully wired <see cref="playerManager"/>: every
/// panel, hint and array entry is its own object, in the start state a level expects (hints, loads
/// and later points off; the first point of each run on; barrels on the truck).
/// </summary>
internal sealed class MissionFixture : IDisposable
{
    /// <summary>
    /// Length of a frame in seconds, so 60 calls to RunFrame stand for one second of real time.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Holds the preferences of this fixture alone, so the level stored by one test does not reach
    /// another.
    /// </summary>
    private readonly TempDataFolder _folder = new("roadcrew-mission-");

    public MissionFixture(int level)
    {
        var prefs = _folder.NewPrefs();
        // The level must be in the preferences before the scene loads, because the mission takes
        // its level from there. It is zero-based, as in the level tests.
        prefs.SetInt(PrefKeys.UnlockLevel, level);
        Engine = new Engine(prefs, new AdNetworks());
        Engine.Scenes.Register("Mission", Build);
        Engine.Scenes.LoadNow("Mission");
    }

    public Engine Engine { get; }
    /// <summary>
    /// The properties marked null! are assigned in Build, which runs during LoadNow, so they are
    /// set by the time a test can read them.
    /// </summary>
    public Scene Scene { get; private set; } = null!;
    public SceneObject Vehicle { get; private set; } = null!;
    public playerManager Pm { get; private set; } = null!;
    public RigidBody Body { get; private set; } = null!;
    public GameManagerGP Gm { get; private set; } = null!;
    public CameraShake Shake { get; private set; } = null!;
    public Material Broken { get; } = new("broken", Platform.Ui.ColorRgba.White);
    public Material Fresh { get; } = new("fresh", Platform.Ui.ColorRgba.White);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame(Frame);
    }

    /// <summary>Runs frames until the condition holds; returns the frames it took (or -1 after the limit).</summary>
    public int FramesUntil(Func<bool> condition, int limit = 2000)
    {
        // Runs a frame before each check, so the smallest result is 1 even if the condition held
        // beforehand. The default limit of 2000 frames is about 33 s of real time.
        for (int i = 1; i <= limit; i++)
        {
            Engine.RunFrame(Frame);
            if (condition()) return i;
        }
        return -1;
    }

    /// <summary>A new object with a tag in the running scene.</summary>
    public SceneObject Tagged(string tag, string name = "Volume")
    {
        // The object is not wired to anything: handlers are passed it directly and go by its tag,
        // so a test can enter any point, even one whose own object is hidden.
        var o = Scene.CreateObject(name);
        o.Tag = tag;
        return o;
    }

    public void Dispose()
    {
        // The engine goes first, so that it is no longer running on the preferences when their
        // folder is removed.
        Engine.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Objects start switched off unless asked otherwise, which suits the many hints and panels
    /// that the mission has to turn on itself.
    /// </summary>
    private SceneObject Obj(string name, bool active = false, SceneObject? parent = null)
    {
        var o = Scene.CreateObject(name, parent);
        o.SetActive(active);
        return o;
    }

    /// <summary>
    /// Creates separate objects named with a zero-based index; the callback decides for each index
    /// whether it starts shown. With i =&gt; i == 0 only the first is on, the state a run of points
    /// begins in.
    /// </summary>
    private SceneObject[] Many(string name, int count, Func<int, bool> active)
    {
        var list = new SceneObject[count];
        for (int i = 0; i < count; i++) list[i] = Obj(name + i, active(i));
        return list;
    }

    /// <summary>
    /// The maximum is what counts as 100 %, so it has to match the figures the tests calculate
    /// with.
    /// </summary>
    private Slider Meter(string name, float max)
    {
        var s = Scene.CreateObject(name).AddComponent<Slider>();
        s.MinValue = 0f;
        s.MaxValue = max;
        return s;
    }

    private Label Text(string name) => Scene.CreateObject(name).AddComponent<Label>();

    private void Build(Scene scene)
    {
        // Has to come first, because Obj, Many, Meter and Text create their objects through this
        // property.
        Scene = scene;
        var gm = Obj("GameManager", active: true);
        Gm = gm.AddComponent<GameManagerGP>();
        // Only its cutter flag is read here; its own set-up is not part of these tests.
        Gm.Enabled = false;

        // The camera sits two levels below the rig, rig to Pivot to Camera, with its own local
        // offset. Only the rig is handed to the mission as vehicleCam; the shake component is on
        // the innermost object.
        var rig = Obj("vehicleCam", active: true);
        var pivot = Obj("Pivot", active: true, parent: rig);
        var camera = Obj("Camera", active: true, parent: pivot);
        camera.Transform.LocalPosition = new(0f, 3f, -8f);
        Shake = camera.AddComponent<CameraShake>();

        var players = new SceneObject[7];
        for (int i = 0; i < players.Length; i++) players[i] = Obj("Player" + i, active: i is 0 or 1 or 5);
        // The vehicle under test is also entry 1 of the players array, and it is one of those that
        // start active.
        Vehicle = players[1];
        Body = Vehicle.AddComponent<RigidBody>();
        Pm = Vehicle.AddComponent<playerManager>();
        var pm = Pm;

        pm.levelCompletePanel = Obj("GameCompletePanel");
        pm.Loading = Obj("Loading");
        pm.PopUp = Obj("PopUp");
        pm.PopupText = Text("PopupText");
        pm.GameOver = Obj("GameFailPanel");
        // The pedals start shown so that a test can see a finish hide them and an unfinished run
        // leave them alone.
        pm.Gas = Obj("Gas", active: true);
        pm.Brake = Obj("Brake", active: true);
        pm.vehicleCam = rig;
        pm.Level1Cam = Obj("Level1Cam");
        pm.level2complete = Obj("level2complete");
        pm.level2Directions1 = Obj("level2Directions1", active: true);
        pm.level2Directions2 = Obj("level2Directions2");
        pm.PositionForLevel2 = Obj("PositionForLevel2", active: true);
        // The two target places differ in both position and heading, (10, 0, 50) at 90 degrees
        // here and (-20, 0, 120) at 180 degrees for level 5, so that one cannot be mistaken for
        // the other.
        pm.PositionForLevel2.Transform.Position = new(10f, 0f, 50f);
        pm.PositionForLevel2.Transform.LocalEulerAngles = new(0f, 90f, 0f);
        pm.level5complete = Obj("level5complete");
        pm.level5Directions1 = Obj("level5Directions1", active: true);
        pm.level5Directions2 = Obj("level5Directions2");
        pm.PositionForLevel5 = Obj("PositionForLevel5", active: true);
        pm.PositionForLevel5.Transform.Position = new(-20f, 0f, 120f);
        pm.PositionForLevel5.Transform.LocalEulerAngles = new(0f, 180f, 0f);
        pm.players = players;
        pm.textures = Obj("textures");
        // For the placing run the truck is full and the road empty. The pick-up run below has its
        // barrels standing on the road, but shares this truck array, so a pick-up test has to
        // empty the truck first.
        pm.dumpTruckbarrels = Many("TruckBarrel", 33, _ => true);
        pm.roadBarrels = Many("RoadBarrel", 33, _ => false);
        pm.cubesForBarrels = Many("DropPoint", 33, i => i == 0);
        pm.roadBarrelslevel15 = Many("StandingBarrel", 33, _ => true);
        pm.cubesForBarrelslevel15 = Many("PickupPoint", 33, i => i == 0);
        pm.GameManagerGPScript = Gm;
        pm.cutcubes = new SceneObject[5];
        for (int s = 0; s < 5; s++)
        {
            // Each section is a parent with its pieces as children, and each piece has a renderer
            // showing Fresh, so a swap to Broken can be seen piece by piece.
            var section = Obj("Section" + s, active: true);
            // One piece more than a section's 60, to show that only 0..59 change.
            for (int c = 0; c < 61; c++) Obj("Piece" + c, active: true, parent: section).AddComponent<MeshRenderer>().Material = Fresh;
            pm.cutcubes[s] = section;
        }
        pm.PicesOfRoads = Many("Rubble", 5, _ => false);
        pm.PicesOfRoadsLevel5 = Many("Debris", 5, _ => true);
        pm.brokenRoadPieces = Broken;
        // Full values of the three meters: 5000 for road health, 300 for texture and 75 for paint.
        // The last two equal the counter targets.
        pm.roadHealth = Meter("roadHealth", 5000f);
        pm.progresstext = Text("progresstext");
        pm.textureprogress = Meter("textureprogress", 300f);
        pm.textureprogresstext = Text("textureprogresstext");
        pm.paintprogress = Meter("paintprogress", 75f);
        pm.paintprogresstext = Text("paintprogresstext");
        pm.dumpTruckRoadPieces = Obj("dumpTruckRoadPieces");
        pm.Level6Directions = Obj("Level6Directions");
        pm.dumpTruckmud = Obj("dumpTruckmud");
        // The same pattern holds for mud, cement, gravel and asphalt: five portions on the truck,
        // five hidden on the road and five drop points with only the first shown. Entry k - 1 of
        // each array belongs to drop k.
        pm.drumptruckmudparts = Many("TruckMud", 5, _ => true);
        pm.mudonBreakable = Many("RoadMud", 5, _ => false);
        pm.mudtriggercubes = Many("MudDrop", 5, i => i == 0);
        pm.Level7Directions = Obj("Level7Directions");
        pm.dumpTruckcement = Obj("dumpTruckcement");
        pm.drumptruckcementparts = Many("TruckCement", 5, _ => true);
        pm.cementonBreakable = Many("RoadCement", 5, _ => false);
        pm.cementtriggercubes = Many("CementDrop", 5, i => i == 0);
        pm.Level8Directions = Obj("Level8Directions");
        pm.waterTankWater = Obj("waterTankWater");
        pm.Level10Directions = Obj("Level10Directions");
        pm.dumpTruckgravel = Obj("dumpTruckgravel");
        pm.drumptruckgravelparts = Many("TruckGravel", 5, _ => true);
        pm.gravelonBreakable = Many("RoadGravel", 5, _ => false);
        pm.graveltriggercubes = Many("GravelDrop", 5, i => i == 0);
        pm.Level11Directions = Obj("Level11Directions");
        pm.Level12Directions = Obj("Level12Directions");
        pm.dumpTruckasphalt = Obj("dumpTruckasphalt");
        pm.drumptruckaspparts = Many("TruckAsp", 5, _ => true);
        pm.asponBreakable = Many("RoadAsp", 5, _ => false);
        pm.asptriggercubes = Many("AspDrop", 5, i => i == 0);
        pm.Level13Directions = Obj("Level13Directions");
        pm.Level14Directions = Obj("Level14Directions");
        // Starts closed; the 33rd pick-up opens it and swaps the two direction hints below.
        pm.level15complete = Obj("level15complete");
        pm.level15Directions1 = Obj("level15Directions1", active: true);
        pm.level15Directions2 = Obj("level15Directions2");
    }
}
