using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Records;

/// <summary>
/// The records block of the level-complete panel: books the finish the first time the panel comes
/// up in a run, then shows its time, the level's best time and the stars it earned. The panel's
/// own completion text is left to its own component.
/// </summary>
public sealed class CompleteRecordView : Behaviour
{
    /// <summary>The run's watch on the gameplay controller.</summary>
    public LevelRunWatch? Watch { get; set; }

    /// <summary>"TIME m:ss.t".</summary>
    public Label? TimeText { get; set; }

    /// <summary>"BEST m:ss.t" (hidden where no records are kept, as in a replay).</summary>
    public Label? BestText { get; set; }

    /// <summary>Shown when this finish beat the level's best (or was its first).</summary>
    public SceneObject? NewBestBadge { get; set; }

    /// <summary>The star images, left to right.</summary>
    public Image[] Stars { get; set; } = [];

    /// <summary>The stars shown now (0 before the panel first came up).</summary>
    public int ShownStars { get; private set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        var watch = Watch;
        if (watch is null) return;
        if (watch.Finish is null)
        {
            // A second completion in the same run (two finish routines) books nothing more.
            if (watch.Measure() is not { } figures) return;
            watch.Finish = figures;
            var book = RecordsBook.Of(Engine);
            watch.FinishWasBest = book?.Submit(figures.Level, figures.TakenMs, figures.LeftMs, figures.Stars) ?? false;
        }
        Show(watch.Finish.Value, watch.FinishWasBest);
    }

    private void Show(RunFigures figures, bool best)
    {
        if (TimeText is not null) TimeText.Text = "TIME " + RunTimeText.Format(figures.TakenMs);
        var record = RecordsBook.Of(Engine)?.Level(figures.Level);
        if (BestText is not null)
        {
            BestText.Owner.SetActive(record is not null);
            if (record is { } r) BestText.Text = "BEST " + RunTimeText.Format(r.BestTakenMs);
        }
        NewBestBadge?.SetActive(best);
        StarRow.Show(Stars, figures.Stars);
        ShownStars = figures.Stars;
    }
}
