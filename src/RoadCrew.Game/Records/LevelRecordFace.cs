using RoadCrew.Game.Content.Menu;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Records;

/// <summary>
/// The records strip on a level button: the stars and best time of a finished level, shown while
/// the button is open. Follows the button's interactable flag, whoever sets it.
/// </summary>
public sealed class LevelRecordFace : Behaviour
{
    private bool? _shown;

    /// <summary>The level button.</summary>
    public Button? Target { get; set; }

    /// <summary>The level index the button starts.</summary>
    public int Level { get; set; }

    /// <summary>The strip: stars and best time together.</summary>
    public SceneObject? Strip { get; set; }

    /// <summary>The star images, left to right.</summary>
    public Image[] Stars { get; set; } = [];

    /// <summary>The best time.</summary>
    public Label? BestText { get; set; }

    /// <summary>The "Watch best run" control, shown while a best run of the level that this build can play is kept.</summary>
    public SceneObject? WatchButton { get; set; }

    /// <summary>How long the note saying why a best run cannot be played stays, real seconds.</summary>
    public const float RefusalNoteSeconds = 5f;

    /// <summary>Colour of an earned star on the open button's face.</summary>
    public ColorRgba EarnedColor { get; set; } = MenuStyle.Ink;

    /// <summary>Colour of a missing star on the open button's face.</summary>
    public ColorRgba MissingColor { get; set; } = MenuStyle.Ink.WithAlpha(0.3f);

    /// <summary>The stars shown now (0 while the strip is hidden).</summary>
    public int ShownStars { get; private set; }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        _shown = null;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => Refresh();

    /// <summary>Plays the level's best run over the game; a run that cannot be played is refused with a short note saying why.</summary>
    public void WatchBestRun()
    {
        var theatre = ReplayTheatre.Of(Engine);
        if (theatre is null || theatre.WatchBest(Level)) return;
        if (theatre.Problem is { } problem) Engine.Ui.Notes.Post(problem, RefusalNoteSeconds);
    }

    private void Refresh()
    {
        bool open = Target?.Interactable ?? false;
        if (_shown == open) return;
        _shown = open;
        var record = open ? RecordsBook.Of(Engine)?.Level(Level) : null;
        Strip?.SetActive(record is not null);
        ShownStars = record?.Stars ?? 0;
        WatchButton?.SetActive(record is not null && (ReplayShelf.Of(Engine)?.CanPlay(Level) ?? false));
        if (record is not { } r) return;
        StarRow.Show(Stars, r.Stars, EarnedColor, MissingColor);
        if (BestText is not null) BestText.Text = RunTimeText.Format(r.BestTakenMs);
    }
}
