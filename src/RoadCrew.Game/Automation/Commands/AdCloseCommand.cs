
namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>ad-close [SECONDS]</c>: waits (60 s at most unless told) until the full-screen ad may be
/// closed, then presses its close control as a player would; a rewarded ad is thereby watched to
/// the end. With no ad on screen it returns at once.
/// </summary>
public sealed class AdCloseCommand : ScenarioCommand
{
    private const float DefaultLimit = 60f;

    public AdCloseCommand()
        : base("ad-close", "ad-close [SECONDS]", 0, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => args.Count == 0 ? null : ScenarioArgs.CheckSeconds(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.EnsureStarted();
        var overlay = context.Engine.Ads.Overlay;
        if (!overlay.IsShowing) return;
        float seconds = args.Count == 0 ? DefaultLimit : ScenarioArgs.ParsedNumber(args[0]);
        int limit = ScenarioContext.FramesFor(seconds);
        for (int frame = 0; !overlay.CloseAllowed; frame++)
        {
            if (frame >= limit)
            {
                throw new ScenarioFailureException($"the {AdNames.Of(overlay.Kind)} ad could not be closed within {ScenarioArgs.Seconds(seconds)} ({overlay.CountdownSeconds} s left)");
            }
            context.RunFrame();
        }
        AdNames.Press(context, overlay.CloseRect.Center);
        if (overlay.IsShowing) throw new ScenarioFailureException("pressing the close control did not close the ad");
        // One more frame: the network's events reach the game at the start of the next frame.
        context.RunFrame();
    }
}
