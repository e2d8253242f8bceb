/*
 * Reads the selector's text through SelectorText and compares it by ordinal string equality, so
 * case, spaces and line breaks all count and no part match is enough.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-text SELECTOR "TEXT"</c>: the exact text shown.</summary>
public sealed class ExpectTextCommand : ScenarioCommand
{
    public ExpectTextCommand()
        : base("expect-text", "expect-text SELECTOR \"TEXT\"", 2, 2)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string actual = SelectorText.Read(context.Resolve(args[0]));
        if (actual != args[1]) throw new ScenarioFailureException($"text is \"{actual}\", expected \"{args[1]}\"");
    }
}
