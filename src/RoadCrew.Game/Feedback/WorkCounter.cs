using System.Globalization;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Mission;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Feedback;

/// <summary>
/// The HUD counter of the levels that count: barrels set out or picked up (of 33) and loads dropped
/// (of 5). It reads the mission's own state each frame, the objects the barrel and delivery runs
/// show, so it can never tell another story than the mission; it changes nothing.
/// </summary>
public sealed class WorkCounter : Behaviour
{
    private WorkCount _count;
    private int _shown = -1;
    private string[] _texts = [];

    /// <summary>What each level counts, by level index.</summary>
    public WorkCount[] ByLevel { get; set; } = [];

    /// <summary>The mission whose objects are counted (every machine's is wired to the same ones).</summary>
    public playerManager? Mission { get; set; }

    /// <summary>The counter's group, shown on the levels that count.</summary>
    public SceneObject? Group { get; set; }

    /// <summary>Its caption.</summary>
    public Label? Caption { get; set; }

    /// <summary>Its bar.</summary>
    public Slider? Bar { get; set; }

    /// <summary>Its "x/33" text.</summary>
    public Label? Text { get; set; }

    /// <summary>A thud played as each barrel or load is set down (its clip is the sound), or none.</summary>
    public AudioSource? DropSound { get; set; }

    /// <summary>The count shown now (-1 before the first frame of a counting level).</summary>
    public int Shown => _shown;

    /// <summary>The caption of a kind of count.</summary>
    public static string CaptionOf(WorkCount count) => count switch
    {
        WorkCount.BarrelsSetOut => "BARRELS SET OUT",
        WorkCount.BarrelsPickedUp => "BARRELS PICKED UP",
        WorkCount.MudDropped => "MUD DROPPED",
        WorkCount.CementDropped => "CEMENT DROPPED",
        WorkCount.GravelDropped => "GRAVEL DROPPED",
        WorkCount.AsphaltDropped => "ASPHALT DROPPED",
        _ => "",
    };

    /// <inheritdoc />
    protected override void OnStarted()
    {
        int level = Engine.Prefs.GetInt(PrefKeys.UnlockLevel);
        _count = level >= 0 && level < ByLevel.Length ? ByLevel[level] : WorkCount.None;
        Group?.SetActive(_count != WorkCount.None);
        if (_count == WorkCount.None) return;
        int of = Of(_count);
        _texts = new string[of + 1];
        for (int i = 0; i <= of; i++) _texts[i] = i.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
        if (Caption is not null) Caption.Text = CaptionOf(_count);
        if (Bar is not null) Bar.MaxValue = of;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_count == WorkCount.None || Mission is null) return;
        int n = Math.Clamp(Counted(Mission, _count), 0, _texts.Length - 1);
        if (n == _shown) return;
        if (_shown >= 0 && n > _shown && DropSound?.Clip is { } thud) DropSound.PlayOneShot(thud);
        _shown = n;
        if (Text is not null) Text.Text = _texts[n];
        if (Bar is not null) Bar.Value = n;
    }

    /// <summary>How many of a count are done now, by what the mission shows.</summary>
    public static int Counted(playerManager mission, WorkCount count)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return count switch
        {
            WorkCount.BarrelsSetOut => ShownCount(mission.roadBarrels),
            WorkCount.BarrelsPickedUp => ShownCount(mission.dumpTruckbarrels),
            WorkCount.MudDropped => ShownCount(mission.mudonBreakable),
            WorkCount.CementDropped => ShownCount(mission.cementonBreakable),
            WorkCount.GravelDropped => ShownCount(mission.gravelonBreakable),
            WorkCount.AsphaltDropped => ShownCount(mission.asponBreakable),
            _ => 0,
        };
    }

    private static int Of(WorkCount count) =>
        count is WorkCount.BarrelsSetOut or WorkCount.BarrelsPickedUp ? Names.SiteCounts.BarrelPoints : Names.SiteCounts.PortionsPerLoad;

    private static int ShownCount(SceneObject[] objects)
    {
        int n = 0;
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] is { ActiveSelf: true }) n++;
        }
        return n;
    }
}
