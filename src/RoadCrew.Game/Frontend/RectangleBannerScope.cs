using RoadCrew.Game.Ads;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Frontend;

/// <summary>
/// Ties the rectangle banner to the dialog that offered it: when the dialog closes, the banner goes
/// too, so it never sits over the controls of the screen behind.
/// </summary>
public sealed class RectangleBannerScope : Behaviour
{
    /// <inheritdoc />
    protected override void OnDeactivated() => Engine.FindComponent<AdsDemoScript>()?.RemoveRectangleBanner();
}
