using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// The pause panel opened over the extra-time offer lies on top of it and can be read in full; the
/// offer's two answers wait in a strip under the pause panel, so the offer can still be answered
/// while paused. They are the offer's own buttons, moved into the strip while both panels are up
/// and back into the offer afterwards: what they do is not touched.
/// </summary>
/// <remarks>
/// Runs late in the frame, after the pointer, the Escape key and the countdown have opened or
/// closed either panel, so the panels are drawn and reached in their final place the same frame.
/// </remarks>
public sealed class OfferUnderPause : Behaviour
{
    private Widget? _pauseBox;
    private SceneObject? _offer, _pause, _offerBox, _strip;
    private Button? _watch, _cancel;
    private UiRect _pauseBoxRect, _watchRect, _cancelRect;
    private bool _docked;

    /// <summary>Where the pause panel's box goes while the strip is under it: moved up, so both fit the screen.</summary>
    public static readonly UiRect RaisedPauseBox = new(300, 12, 680, 640);

    /// <summary>The strip under the raised pause panel, holding the offer's answers.</summary>
    public static readonly UiRect StripRect = new(300, 664, 680, 128);

    /// <summary>Ties the layout to the panels it moves between; the strip starts hidden.</summary>
    public void Wire(SceneObject offer, SceneObject offerBox, Button watch, Button cancel, SceneObject pause, Widget pauseBox, SceneObject strip)
    {
        (_offer, _offerBox, _watch, _cancel, _pause, _pauseBox, _strip) = (offer, offerBox, watch, cancel, pause, pauseBox, strip);
        (_pauseBoxRect, _watchRect, _cancelRect) = (pauseBox.Rect, watch.Rect, cancel.Rect);
        strip.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_offer is null || _pause is null) return;
        bool both = _offer.ActiveInHierarchy && _pause.ActiveInHierarchy;
        if (both != _docked) Dock(both);
    }

    private void Dock(bool docked)
    {
        _docked = docked;
        _pauseBox!.Rect = docked ? RaisedPauseBox : _pauseBoxRect;
        _strip!.SetActive(docked);
        var home = docked ? _strip : _offerBox!;
        _watch!.Owner.SetParent(home);
        _cancel!.Owner.SetParent(home);
        _watch.Rect = docked ? _watchRect with { Y = 40 } : _watchRect;
        _cancel.Rect = docked ? _cancelRect with { Y = 40 } : _cancelRect;
    }
}
