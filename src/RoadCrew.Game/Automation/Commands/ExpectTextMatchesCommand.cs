/*
 * Tests the text that SelectorText reads from the selector against a pattern. Check vets the
 * pattern through ScenarioArgs, so a malformed one is reported as a script error and Run is left
 * with only the match itself to judge.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-text-matches SELECTOR "REGEX"</c>: the text shown matches a pattern (anywhere, unless anchored).</summary>
public sealed class ExpectTextMatchesCommand : ScenarioCommand
{
    public ExpectTextMatchesCommand()
        : base("expect-text-matches", "expect-text-matches SELECTOR \"REGEX\"", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckPattern(args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string actual = SelectorText.Read(context.Resolve(args[0]));
        if (!ScenarioArgs.Matches(actual, args[1]))
        {
            throw new ScenarioFailureException($"text \"{actual}\" does not match \"{args[1]}\"");
        }
    }
}
