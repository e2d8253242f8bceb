/*
 * Passes when the selector resolves to no existing object, and otherwise reports the state of what
 * was found.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-missing SELECTOR</c>: nothing matches the selector, or what it found was removed.</summary>
public sealed class ExpectMissingCommand : ScenarioCommand
{
    public ExpectMissingCommand()
        : base("expect-missing", "expect-missing SELECTOR", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        // A value is refused before the existence test, so a selector of the wrong sort cannot
        // pass as a missing object.
        if (match.IsValue) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}, not an object");
        if (match.Exists) throw new ScenarioFailureException($"expected nothing to match, but {args[0]} {match.DescribeState()}");
    }
}
