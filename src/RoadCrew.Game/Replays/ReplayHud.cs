using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>
/// What a replay shows over the game: which run this is, when an ad covered the game at that
/// point, that the replay has ended, and how to leave. None of it takes the recorded pointer.
/// </summary>
public sealed class ReplayHud : Behaviour
{
    private int _shownState = -1;

    /// <summary>Which run this is; hidden once the run's result panel is up.</summary>
    public SceneObject? Banner { get; set; }

    /// <summary>The line under the leave control: "Ad break" or "Replay finished".</summary>
    public Label? StateText { get; set; }

    /// <summary>The box under <see cref="StateText"/>.</summary>
    public SceneObject? StateBox { get; set; }

    /// <summary>The leave control (pressed by the viewer, not by the replay).</summary>
    public Widget? Leave { get; set; }

    /// <summary>Where the leave control sits on the canvas now (it keeps to the top right corner of any window).</summary>
    public UiRect LeaveRect => Leave?.CanvasRect ?? default;

    /// <summary>"Ad break" while covered, "Replay finished" at the end (without the banner), nothing otherwise.</summary>
    public void Show(bool covered, bool finished)
    {
        int state = finished ? 2 : covered ? 1 : 0;
        if (state == _shownState) return;
        _shownState = state;
        StateBox?.SetActive(state != 0);
        Banner?.SetActive(state != 2);
        if (StateText is not null) StateText.Text = state == 2 ? "REPLAY FINISHED" : state == 1 ? "AD BREAK" : "";
    }
}
