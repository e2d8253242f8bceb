using RoadCrew.Game.Names;
using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// Rides on a machine beside its mission and tells <see cref="FailCause"/> what the machine hit
/// when it runs into a "Gameover" body: the mission fails the level on the first such collision,
/// so the first one is the reason.
/// </summary>
public sealed class CrashWitness : Behaviour
{
    private FailCause? _cause;

    /// <inheritdoc />
    protected override void OnCollisionEntered(Collider other)
    {
        if (other.Owner.Tag != Tags.Gameover) return;
        _cause ??= Engine.FindComponent<FailCause>();
        _cause?.Report(NoteOf(other.Owner) ?? FailCause.HitSomething);
    }

    private static string? NoteOf(SceneObject hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CrashNote>() is { Text.Length: > 0 } note) return note.Text;
        }
        return null;
    }
}
