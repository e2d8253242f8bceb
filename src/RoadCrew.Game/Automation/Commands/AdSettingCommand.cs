using RoadCrew.Platform.Ads;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>ad-setting KEY VALUE</c>: changes how the simulated ad networks behave from the next load or
/// show on (the keys of the ads settings file: fill-rate, load-delay, show-seconds, fail-loads, ...).
/// </summary>
public sealed class AdSettingCommand : ScenarioCommand
{
    public AdSettingCommand()
        : base("ad-setting", "ad-setting KEY VALUE", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => new AdSimSettings().TrySet(args[0], args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var problem = context.Engine.Ads.Settings.TrySet(args[0], args[1]);
        if (problem is not null) throw new ScenarioFailureException(problem);
    }
}
