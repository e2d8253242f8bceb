using RoadCrew.Game.Content.Menu;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// Makes a level button's locked state obvious: a locked button is grey with a padlock, an open
/// one shows its number on a bright face. Follows the button's interactable flag, whoever sets it.
/// </summary>
public sealed class LevelButtonFace : Behaviour
{
    private bool? _shownOpen;

    /// <summary>The level button this face belongs to.</summary>
    public Button? Target;

    /// <summary>The small caption under the number (the level's job), dimmed while locked.</summary>
    public Label? Subtitle;

    /// <summary>The number shown while open.</summary>
    public string Number = "";

    /// <summary>Face colour while open.</summary>
    public ColorRgba OpenColor = MenuStyle.Yellow;

    /// <summary>Text colour while open.</summary>
    public ColorRgba OpenText = MenuStyle.Ink;

    /// <summary>Face colour while locked.</summary>
    public ColorRgba LockedColor = MenuStyle.Locked;

    /// <summary>Text colour while locked.</summary>
    public ColorRgba LockedText = MenuStyle.LockedText;

    /// <summary>The padlock badge, shown only while locked.</summary>
    public SceneObject? LockBadge;

    /// <inheritdoc />
    protected override void OnActivated() => Refresh();

    /// <inheritdoc />
    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        var b = Target;
        if (b is null) return;
        bool open = b.Interactable;
        if (_shownOpen == open) return;
        _shownOpen = open;
        b.Color = open ? OpenColor : LockedColor;
        b.TextColor = open ? OpenText : LockedText;
        b.Caption = open ? Number : null;
        LockBadge?.SetActive(!open);
        if (Subtitle is not null) Subtitle.Color = open ? OpenText : LockedText;
    }
}
