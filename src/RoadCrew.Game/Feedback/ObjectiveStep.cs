using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// One stage of a level's way: where the player has to go while it lasts. It lasts while any of its
/// targets is shown (and, with a <see cref="Tag"/>, still carries it: a tile or line not worked
/// yet), until <see cref="DoneWhenShown"/> comes on. The nearest target that lasts is the one shown.
/// </summary>
/// <param name="Targets">the places, in any number (one zone, a run of points, every tile of the road)</param>
/// <param name="Tag">a target counts only while it carries this tag (null: any)</param>
/// <param name="DoneWhenShown">the stage is over once this object is on (the tanker's water), or null</param>
public sealed record ObjectiveStep(IReadOnlyList<SceneObject> Targets, string? Tag = null, SceneObject? DoneWhenShown = null)
{
    /// <summary>True while the stage lasts.</summary>
    public bool Lasts => DoneWhenShown is not { ActiveInHierarchy: true };

    /// <summary>Whether a target still counts.</summary>
    public bool Counts(SceneObject target) =>
        target.ActiveInHierarchy && !target.IsDestroyed && (Tag is null || target.Tag == Tag);
}
