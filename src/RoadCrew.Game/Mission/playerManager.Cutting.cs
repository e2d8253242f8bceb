using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Mission;

public sealed partial class playerManager
{
    /// <summary>Cutting work (physics steps inside a cut volume) at which the road's last section breaks.</summary>
    internal const float FullCut = SiteCounts.CuttingSteps;

    private static readonly string CutCube1 = Tags.CutCube(0);
    private static readonly string CutCube2 = Tags.CutCube(1);
    private static readonly string CutCube3 = Tags.CutCube(2);
    private static readonly string CutCube4 = Tags.CutCube(3);
    private static readonly string CutCube5 = Tags.CutCube(4);

    /// <summary>
    /// Once per physics step for each volume the vehicle is inside. With the cutter running, a cut
    /// volume adds one step of work to the shared total and breaks its section at its threshold
    /// ("cut cube 1" only at exactly 5000, which also completes the level). A "buldozer" heap loses
    /// 0.01 of height per step until it is 0.1 or lower, then it is switched off.
    /// </summary>
    internal void TriggerInside(SceneObject other)
    {
        string tag = other.Tag;
        // The cutter flag is read only once a cut volume's tag matched.
        if (tag == CutCube5 && GameManagerGPScript.cuttermover)
        {
            Cut(other, 4, 1000f, exact: false);
        }
        else if (tag == CutCube4 && GameManagerGPScript.cuttermover)
        {
            Cut(other, 3, 2000f, exact: false);
        }
        else if (tag == CutCube3 && GameManagerGPScript.cuttermover)
        {
            Cut(other, 2, 3000f, exact: false);
        }
        else if (tag == CutCube2 && GameManagerGPScript.cuttermover)
        {
            Cut(other, 1, 4000f, exact: false);
        }
        else if (tag == CutCube1 && GameManagerGPScript.cuttermover && Cut(other, 0, FullCut, exact: true))
        {
            StartRoutine(GameCompleteRoutine());
        }

        if (tag == Tags.Bulldozer)
        {
            var t = other.Transform;
            var scale = t.LocalScale;
            if (scale.Y <= 0.1f) other.SetActive(false);
            else t.LocalScale = new Vector3(scale.X, scale.Y - 0.01f, scale.Z);
        }
    }

    /// <summary>One step of cutting; breaks the section when the total read back meets its threshold.</summary>
    private bool Cut(SceneObject volume, int section, float threshold, bool exact)
    {
        roadHealth.Value = roadHealth.Value + 1f;
        float value = roadHealth.Value;
        bool breaks = exact ? value == threshold : value >= threshold;
        if (breaks) BreakSection(volume, section);
        return breaks;
    }

    /// <summary>Shake the camera, give the section's pieces the broken material, remove the cut volume, show the rubble.</summary>
    private void BreakSection(SceneObject volume, int section)
    {
        vehicleCam.GetChild(0).GetChild(0).GetComponent<CameraShake>()!.shakeDuration = 0.5f;
        var pieces = cutcubes[section];
        for (int c = 0; c < SiteCounts.PiecesPerSection; c++) pieces.GetChild(c).GetComponent<MeshRenderer>()!.Material = brokenRoadPieces;
        volume.Remove();
        PicesOfRoads[section].SetActive(true);
    }
}
