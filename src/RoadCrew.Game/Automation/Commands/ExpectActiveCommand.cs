namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-active SELECTOR</c> / <c>expect-inactive SELECTOR</c> (nothing found or removed counts as inactive).</summary>
public sealed class ExpectActiveCommand : ScenarioCommand
{
    private readonly bool _wantActive;

    public ExpectActiveCommand(string name, bool wantActive)
        : base(name, name + " SELECTOR", 1, 1) => _wantActive = wantActive;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        if (match.IsValue) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}, not an object");
        if (match.IsActive != _wantActive)
        {
            throw new ScenarioFailureException($"expected {(_wantActive ? "active" : "inactive")}, but {args[0]} {match.DescribeState()}");
        }
    }
}
