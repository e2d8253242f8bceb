using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Controls;

/// <summary>
/// A hint that names the player's own keys: each time its object comes on, the label's text is
/// built from the current bindings (see <see cref="ControlNames.Fill"/>), with an extra line for
/// the level that has the excavator's tools.
/// </summary>
public sealed class ControlHintText : Behaviour
{
    /// <summary>The label written.</summary>
    public Label? Target { get; set; }

    /// <summary>The hint, with "{Action}" where a key goes.</summary>
    public string Format { get; set; } = "";

    /// <summary>Added on a new line when the running level is <see cref="ToolLevelIndex"/>.</summary>
    public string ToolFormat { get; set; } = "";

    /// <summary>The level index whose machine has the arm and the cutter (-1: never).</summary>
    public int ToolLevelIndex { get; set; } = -1;

    /// <inheritdoc />
    protected override void OnActivated() => Refresh();

    /// <summary>Writes the hint for the bindings in force now.</summary>
    public void Refresh()
    {
        if (Target is null) return;
        var map = PlayerControls.Of(Engine.Input);
        string text = ControlNames.Fill(Format, map);
        if (ToolFormat.Length > 0 && Engine.Prefs.GetInt(PrefKeys.UnlockLevel) == ToolLevelIndex)
        {
            text += (text.Length > 0 ? "\n" : "") + ControlNames.Fill(ToolFormat, map);
        }
        Target.Text = text;
    }
}
