using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Feedback;

/// <summary>Writes why the level was lost on the fail panel, under the level's own fail text, as the panel comes up.</summary>
public sealed class FailReasonText : Behaviour
{
    /// <summary>Where the reason is kept.</summary>
    public FailCause? Cause { get; set; }

    /// <summary>The line written.</summary>
    public Label? Target { get; set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        if (Target is not null) Target.Text = Cause?.Reason ?? "";
    }
}
