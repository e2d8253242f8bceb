using System.Numerics;
using P = RoadCrew.Game.Content.Vehicles.MachinePalette;
using RoadCrew.Game.Driving;
using RoadCrew.Game.Effects;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using static RoadCrew.Game.Content.Vehicles.MachineParts;
using static RoadCrew.Game.Content.Vehicles.RunningGear;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>
/// The tracked excavator with its road cutter. The joints are empty objects at the hinge points
/// with the parts' shapes baked in at their rest pose, so a joint's local angle is the hinge angle:
/// at zero the boom points up and forward, the arm hangs forward and down, the drum rides clear of
/// the road.
/// </summary>
internal static class ExcavatorBuilder
{
    public const float BoomLength = 3.4f;
    public const float BoomRestPitch = -40f;
    public const float ArmLength = 2.2f;
    public const float ArmRestPitch = 65f;

    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = Root(scene, parent, name, new Vector3(2.9f, 2.7f, 4.2f), 1400f, out var drive);
        // The camera higher and further back than the trucks', so the cutter ahead of the cab stays in view.
        new DriveTuning(5f, 2.5f, 2.2f, 8f, 2.6f, 34f, 0.6f, CameraDistance: 11f, CameraHeight: 7.5f, CoastDeceleration: 2f).ApplyTo(drive);

        root.AddComponent<CutterEffects>();
        BuildTracks(scene, root, drive);
        var body = Kit.Empty(scene, "Body", root, new Vector3(0f, 1.05f, 0f));
        body.Tag = Tags.Body;
        BuildUpperBody(scene, body);
        // At work with its tools the camera stands high off the boom's side, looking at the cutter:
        // the boom, the arm and the drum stay in view past the cab instead of hiding behind it.
        drive.ToolCamera = new CameraFraming(Distance: 8f, Height: 8f, Side: 5f, Focus: BuildArm(scene, body), FocusWeight: 0.7f);
        return root;
    }

    private static void BuildTracks(Scene scene, SceneObject root, VehicleController drive)
    {
        var under = Kit.Empty(scene, "Undercarriage", root);
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            float x = side * 1.05f;
            Track(scene, under, s, new Vector3(x, 0.45f, 0f), new Vector3(0.75f, 0.85f, 3.1f), "Idler", "Sprocket", drive);
            Box(scene, "TrackFrame" + s, under, new Vector3(x, 0.45f, 0f), new Vector3(0.8f, 0.4f, 2.6f), P.Iron);
            for (int i = 0; i < 4; i++)
            {
                CylinderX(scene, "Roller" + s + i, under, new Vector3(x + side * 0.41f, 0.3f, -1.05f + i * 0.7f), 0.3f, 0.04f, P.Hub);
            }
        }
        Box(scene, "CarBody", under, new Vector3(0f, 0.62f, 0f), new Vector3(1.4f, 0.45f, 2.2f), P.Iron);
        CylinderY(scene, "SlewRing", under, new Vector3(0f, 0.95f, 0f), 1.7f, 0.2f, P.Steel);
    }

    private static void BuildUpperBody(Scene scene, SceneObject body)
    {
        Box(scene, "Deck", body, new Vector3(0f, 0.45f, -0.35f), new Vector3(2.7f, 0.8f, 3.0f), P.Paint);
        RoundBox(scene, "EngineHood", body, new Vector3(0.3f, 1.05f, -1.15f), new Vector3(2.1f, 0.45f, 1.2f), P.PaintDark);
        Box(scene, "EngineGrille", body, new Vector3(1.36f, 0.6f, -1.1f), new Vector3(0.04f, 0.45f, 1.0f), P.Iron);
        RoundBox(scene, "Counterweight", body, new Vector3(0f, 0.55f, -2.05f), new Vector3(2.7f, 0.95f, 0.6f), P.PaintDark);
        Box(scene, "RearStripe", body, new Vector3(0f, 0.55f, -2.36f), new Vector3(2.5f, 0.3f, 0.04f), P.Hazard);
        TailLamps(scene, body, -2.36f, 0.85f, 2.6f);
        Exhaust(scene, body, new Vector3(0.95f, 1.55f, -1.2f), 0.7f);

        var cab = Kit.Empty(scene, "Cab", body, new Vector3(-0.7f, 0.85f, 0.55f));
        RoundBox(scene, "Shell", cab, new Vector3(0f, 0.78f, 0f), new Vector3(1.1f, 1.55f, 1.4f), P.Paint);
        RoundBox(scene, "Roof", cab, new Vector3(0f, 1.56f, 0f), new Vector3(1.0f, 0.08f, 1.3f), P.White);
        RoundBox(scene, "Windscreen", cab, new Vector3(0f, 1.0f, 0.71f), new Vector3(0.8f, 0.9f, 0.05f), P.Glass);
        RoundBox(scene, "WindowL", cab, new Vector3(-0.56f, 1.0f, 0.05f), new Vector3(0.05f, 0.8f, 1.0f), P.Glass);
        RoundBox(scene, "WindowR", cab, new Vector3(0.56f, 1.0f, 0.05f), new Vector3(0.05f, 0.8f, 1.0f), P.Glass);
        Box(scene, "WorkLamp", cab, new Vector3(0.3f, 1.5f, 0.73f), new Vector3(0.2f, 0.12f, 0.04f), P.Lamp);
        Beacon(scene, cab, new Vector3(-0.25f, 1.61f, -0.3f));
    }

    // Returns the cutter, which the camera keeps in view.
    private static SceneObject BuildArm(Scene scene, SceneObject body)
    {
        var boom = Kit.Empty(scene, "Boom", body, new Vector3(0.35f, 1.15f, 1.05f));
        boom.Tag = Tags.HorizontalPart;
        var boomDir = Direction(BoomRestPitch);
        TiltedBox(scene, "BoomBeam", boom, boomDir * (BoomLength / 2f), new Vector3(0.5f, 0.55f, BoomLength), P.Paint, BoomRestPitch);
        CylinderX(scene, "BoomFoot", boom, Vector3.Zero, 0.5f, 0.62f, P.Steel);
        // The ram that lifts the boom: from a bracket at the front of the deck to a pin under the beam.
        var up = new Vector3(0f, MathF.Cos(SceneMath.ToRadians(BoomRestPitch)), MathF.Sin(SceneMath.ToRadians(BoomRestPitch)));
        var bracket = Kit.Empty(scene, "BoomRamBase", body, boom.Transform.LocalPosition + new Vector3(0f, -0.7f, 0.25f));
        Box(scene, "Bracket", bracket, new Vector3(0f, 0.1f, -0.1f), new Vector3(0.3f, 0.3f, 0.25f), P.Iron);
        var lifted = Kit.Empty(scene, "BoomRamTip", boom, boomDir * (BoomLength * 0.5f) - up * 0.42f);
        Ram(scene, body, "BoomRam", bracket, lifted, 0.22f);
        var arm = Kit.Empty(scene, "Arm", boom, boomDir * BoomLength);
        arm.Tag = Tags.VerticalPart;
        var armDir = Direction(ArmRestPitch);
        TiltedBox(scene, "ArmBeam", arm, armDir * (ArmLength / 2f), new Vector3(0.4f, 0.45f, ArmLength), P.Paint, ArmRestPitch);
        CylinderX(scene, "ArmPin", arm, Vector3.Zero, 0.45f, 0.56f, P.Steel);
        // The arm's ram rides on top of the boom and pushes a lever above the arm's pin.
        var lever = Kit.Empty(scene, "ArmRamTip", arm, -armDir * 0.5f);
        TiltedBox(scene, "Lever", arm, -armDir * 0.25f, new Vector3(0.3f, 0.25f, 0.6f), P.PaintDark, ArmRestPitch);
        var seat = Kit.Empty(scene, "ArmRamBase", boom, boomDir * (BoomLength * 0.35f) + up * 0.55f);
        Box(scene, "Bracket", seat, new Vector3(0f, -0.12f, 0f), new Vector3(0.28f, 0.25f, 0.3f), P.Iron);
        Ram(scene, boom, "ArmRam", seat, lever, 0.18f);
        var tip = armDir * ArmLength;
        // A hood over the back of the drum and two cheek plates on its axle: the teeth stay in view.
        Box(scene, "Hood", arm, tip + new Vector3(0f, 0.45f, -0.18f), new Vector3(1.3f, 0.1f, 0.6f), P.PaintDark);
        Box(scene, "CheekL", arm, tip + new Vector3(-0.66f, 0.18f, -0.05f), new Vector3(0.06f, 0.6f, 0.45f), P.PaintDark);
        Box(scene, "CheekR", arm, tip + new Vector3(0.66f, 0.18f, -0.05f), new Vector3(0.06f, 0.6f, 0.45f), P.PaintDark);

        var cutter = Kit.Empty(scene, "Cutter", arm, tip);
        cutter.Tag = Tags.Cutter;
        MachineParts.OnMachine<CutterEffects>(arm)!.Drum = cutter;
        var spin = cutter.AddComponent<Animator>();
        spin.Axis = Vector3.UnitX;
        spin.DegreesPerSecond = 600f;
        spin.Enabled = false;
        Kit.Audio(cutter, MachineBuilder.CutterClip, loop: true, volume: 0.8f).Channel = AudioChannel.Engine;
        CylinderX(scene, "Drum", cutter, Vector3.Zero, 0.72f, 1.15f, P.Iron);
        // Rows of picks around the drum make its spin plain to see.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var row = Box(scene, "Picks" + i, cutter, new Vector3(0f, 0.38f * MathF.Sin(a), 0.38f * MathF.Cos(a)), new Vector3(1.1f, 0.1f, 0.1f), i % 2 == 0 ? P.Hub : P.Paint);
            row.Transform.LocalEulerAngles = new Vector3(i * -60f, 0f, 0f);
        }
        return cutter;
    }

    // A two-stage ram (barrel and rod) between two pins, laid out again every frame.
    private static void Ram(Scene scene, SceneObject holder, string name, SceneObject from, SceneObject to, float diameter)
    {
        var barrel = CylinderY(scene, name + "Barrel", holder, Vector3.Zero, diameter, 1f, P.Steel);
        var rod = CylinderY(scene, name + "Rod", holder, Vector3.Zero, diameter * 0.55f, 1f, P.Hub);
        var ram = barrel.AddComponent<HydraulicRam>();
        ram.Base = from;
        ram.Tip = to;
        ram.Stages = [barrel, rod];
        ram.Place();
    }

    // The unit vector along a part pitched by the given angle (negative points up).
    private static Vector3 Direction(float pitchDegrees)
    {
        float r = SceneMath.ToRadians(pitchDegrees);
        return new Vector3(0f, -MathF.Sin(r), MathF.Cos(r));
    }
}
