using System.Numerics;
using RoadCrew.Platform.Ads;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>Names of the full-screen ad kinds in scripts, and pressing the ad's controls.</summary>
internal static class AdNames
{
    public static AdOverlayKind? KindNamed(string name) => name switch
    {
        "NONE" => AdOverlayKind.None,
        "INTERSTITIAL" => AdOverlayKind.Interstitial,
        "REWARDED" => AdOverlayKind.Rewarded,
        "REWARDED_INTERSTITIAL" => AdOverlayKind.RewardedInterstitial,
        "APP_OPEN" => AdOverlayKind.AppOpen,
        _ => null,
    };

    public static string Of(AdOverlayKind kind) => kind switch
    {
        AdOverlayKind.Interstitial => "INTERSTITIAL",
        AdOverlayKind.Rewarded => "REWARDED",
        AdOverlayKind.RewardedInterstitial => "REWARDED_INTERSTITIAL",
        AdOverlayKind.AppOpen => "APP_OPEN",
        _ => "NONE",
    };

    /// <summary>Presses and releases the pointer at a point, one frame each, as on any button.</summary>
    public static void Press(ScenarioContext context, Vector2 point)
    {
        UiPointer.Step(context, point, held: true);
        UiPointer.Step(context, point, held: false);
    }
}
