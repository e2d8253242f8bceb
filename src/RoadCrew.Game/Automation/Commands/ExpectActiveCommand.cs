namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>expect-active SELECTOR</c> / <c>expect-inactive SELECTOR</c>: the object is there and on / off.
/// A selector that finds nothing (or a removed object) fails both: that is what
/// <c>expect-missing</c> is for.
/// </summary>
public sealed class ExpectActiveCommand : ScenarioCommand
{
    private readonly bool _wantActive;

    public ExpectActiveCommand(string name, bool wantActive)
        : base(name, name + " SELECTOR", 1, 1) => _wantActive = wantActive;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        if (match.IsValue) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}, not an object");
        if (!match.Exists)
        {
            throw new ScenarioFailureException($"expected {(_wantActive ? "active" : "inactive")}, but {args[0]} {match.DescribeState()}{MissingHint(_wantActive)}");
        }
        if (match.IsActive != _wantActive)
        {
            throw new ScenarioFailureException($"expected {(_wantActive ? "active" : "inactive")}, but {args[0]} {match.DescribeState()}");
        }
    }

    /// <summary>Points a failing inactive check at the command that means "no such object".</summary>
    internal static string MissingHint(bool wantActive) => wantActive ? "" : " (expect-missing checks that nothing matches)";
}
