using RoadCrew.Game.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// Ties the rectangle banner to the screen that offered it: when this object starts, a banner left
/// over from another screen or scene goes, and when it is switched off its own banner goes too, so
/// the banner never sits over the controls of the screen behind.
/// </summary>
public sealed class RectangleBannerScope : Behaviour
{
    /// <inheritdoc />
    protected override void OnStarted() => Remove();

    /// <inheritdoc />
    protected override void OnDeactivated() => Remove();

    private void Remove() => Engine.FindComponent<AdsDemoScript>()?.RemoveRectangleBanner();
}
