using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// Names a shared meter for the job of the level it comes on in: the texturing meter reads "SAND
/// LAID" behind the finisher and "ROAD WETTED" behind the tanker. Only the caption changes.
/// </summary>
public sealed class MeterCaption : Behaviour
{
    /// <summary>The caption per level index (null or empty: leave the built one).</summary>
    public string?[] ByLevel { get; set; } = [];

    /// <summary>The caption written.</summary>
    public Label? Caption { get; set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        if (Caption is not null && level >= 0 && level < ByLevel.Length && ByLevel[level] is { Length: > 0 } text) Caption.Text = text;
    }
}
