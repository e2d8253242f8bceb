using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Machines;

/// <summary>
/// The line painter's nozzle: the first touch of a line segment tagged "b" on the painting level
/// paints it, counts it once on the vehicle's `playerManager` (the nozzle's parent) and untags it.
/// </summary>
public sealed class paintScript : Behaviour
{
    public Material paintmat = null!;

    protected override void OnTriggerEntered(Collider other) => Touch(other.Owner);

    /// <summary>The painting contact with a touched segment.</summary>
    internal void Touch(SceneObject segment)
    {
        if (segment.Tag != Tags.LineSegment || Engine.Prefs.GetInt(PrefKeys.UnlockLevel) != 13) return;
        segment.GetComponent<MeshRenderer>()!.Material = paintmat;
        var manager = Owner.Parent!.GetComponent<playerManager>()!;
        manager.paintcounter++;
        manager.paintprogress.Value = manager.paintprogress.Value + 1f;
        segment.Tag = Tags.Untagged;
    }
}
