using System.Globalization;
using RoadCrew.Game.Controls;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Records;

/// <summary>
/// The closing screen: after the last level is finished for the first time, the next time level
/// select opens it first shows the finished road, the crew's total time and the stars collected.
/// Shown once; Continue or the back control (Escape, B on a pad) closes it onto level select.
/// </summary>
public sealed class EndingScreen : Behaviour
{
    /// <summary>The screen, inactive until due.</summary>
    public SceneObject? Screen { get; set; }

    /// <summary>The crew's total time (every level's best time added up).</summary>
    public Label? TotalTimeText { get; set; }

    /// <summary>"N of 45".</summary>
    public Label? StarsText { get; set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        var book = RecordsBook.Of(Engine);
        if (book is null || !book.EndingPending || Screen is null) return;
        if (TotalTimeText is not null) TotalTimeText.Text = RunTimeText.Format(book.TotalBestMs);
        if (StarsText is not null)
        {
            StarsText.Text = string.Create(CultureInfo.InvariantCulture, $"{book.TotalStars} of {PrefKeys.LevelCount * StarRating.Max}");
        }
        Screen.SetActive(true);
        book.EndingShown();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // Level select itself does nothing on the back control, so it can close this screen.
        if (Screen is not { ActiveInHierarchy: true }) return;

        if (PlayerControls.WentDown(Engine.Input, GameAction.Back)) Close();
    }

    /// <summary>Closes the screen onto level select.</summary>
    public void Close() => Screen?.SetActive(false);
}
