
/*
 * Ends a skippable full-screen ad by pressing the centre of its skip control for one frame and
 * releasing it in the next, then checks that the overlay has gone.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>ad-skip</c>: presses the skip control of the rewarded ad on screen; fails when none is offered.</summary>
public sealed class AdSkipCommand : ScenarioCommand
{
    public AdSkipCommand()
        : base("ad-skip", "ad-skip", 0, 0)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.EnsureStarted();
        var overlay = context.Engine.Ads.Overlay;
        if (!overlay.SkipAvailable)
        {
            throw new ScenarioFailureException(overlay.IsShowing
                ? $"the {AdNames.Of(overlay.Kind)} ad on screen offers no skip"
                : "no ad is on screen");
        }
        AdNames.Press(context, overlay.SkipRect.Center);
        if (overlay.IsShowing) throw new ScenarioFailureException("pressing the skip control did not end the ad");
        // As after ad-close, the network's events reach the game only at the start of the next
        // frame, so the following command sees their effects.
        context.RunFrame();
    }
}
