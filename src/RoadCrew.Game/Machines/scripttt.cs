using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Machines;

/// <summary>
/// The texturing tool (tanker spray bar, finisher screed): the first touch of a road piece tagged
/// "a" on a texturing level gives it that level's new surface, counts it once on the vehicle's
/// `playerManager` (three levels up) and untags it.
/// </summary>
public sealed class scripttt : Behaviour
{
    public Material sandmat = null!;
    public Material SandWaterMat = null!;
    public Material gravelMat = null!;
    public Material lookMat = null!;

    protected override void OnTriggerEntered(Collider other) => Touch(other.Owner);

    /// <summary>The texturing contact with a touched piece.</summary>
    internal void Touch(SceneObject piece)
    {
        if (piece.Tag != Tags.SurfaceTile) return;
        Material chosen;
        switch (Engine.Prefs.GetInt(PrefKeys.UnlockLevel))
        {
            case 7: chosen = sandmat; break;
            case 8: chosen = SandWaterMat; break;
            case 10: chosen = gravelMat; break;
            case 12: chosen = lookMat; break;
            default: return;
        }
        piece.GetComponent<MeshRenderer>()!.Material = chosen;
        var manager = Owner.Parent!.Parent!.Parent!.GetComponent<playerManager>()!;
        manager.texturecounter++;
        manager.textureprogress.Value = manager.textureprogress.Value + 1f;
        piece.Tag = Tags.Untagged;
    }
}
