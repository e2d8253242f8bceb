/*
 * Compares the ad overlay's state with the kind of ad a script names. Check accepts BANNER or a
 * word that AdNames.KindNamed knows, and Run unwraps that same lookup without a test, so Run
 * counts on Check having passed. BANNER has its own branch in both methods because it is judged by
 * the banner list, not by the overlay's Kind.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>expect-ad NONE|BANNER|INTERSTITIAL|REWARDED|REWARDED_INTERSTITIAL|APP_OPEN</c>: which
/// full-screen ad is on screen (NONE: none), or BANNER: that at least one banner is shown.
/// </summary>
public sealed class ExpectAdCommand : ScenarioCommand
{
    private const string Kinds = "NONE|BANNER|INTERSTITIAL|REWARDED|REWARDED_INTERSTITIAL|APP_OPEN";

    public ExpectAdCommand()
        : base("expect-ad", "expect-ad " + Kinds, 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        args[0] == "BANNER" || AdNames.KindNamed(args[0]) is not null ? null : $"\"{args[0]}\" is not one of {Kinds}";

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.EnsureStarted();
        var overlay = context.Engine.Ads.Overlay;
        if (args[0] == "BANNER")
        {
            if (overlay.Banners.Count == 0) throw new ScenarioFailureException("no banner is shown");
            return;
        }
        var want = AdNames.KindNamed(args[0])!.Value;
        if (overlay.Kind != want)
        {
            // With NONE wanted, a showing ad takes the first text, which then ends in "is on
            // screen, not NONE".
            throw new ScenarioFailureException(overlay.IsShowing
                ? $"a {AdNames.Of(overlay.Kind)} ad of the {overlay.Network} network is on screen, not {args[0]}"
                : $"no full-screen ad is on screen, not {args[0]}");
        }
    }
}
