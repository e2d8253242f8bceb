using System.Text.RegularExpressions;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-text-matches SELECTOR "REGEX"</c>: the text shown matches a pattern (anywhere, unless anchored).</summary>
public sealed class ExpectTextMatchesCommand : ScenarioCommand
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1);

    public ExpectTextMatchesCommand()
        : base("expect-text-matches", "expect-text-matches SELECTOR \"REGEX\"", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args)
    {
        try
        {
            _ = new Regex(args[1], RegexOptions.CultureInvariant, Timeout);
            return null;
        }
        catch (ArgumentException e)
        {
            return $"bad pattern \"{args[1]}\": {e.Message}";
        }
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string actual = SelectorText.Read(context.Resolve(args[0]));
        if (!Regex.IsMatch(actual, args[1], RegexOptions.CultureInvariant, Timeout))
        {
            throw new ScenarioFailureException($"text \"{actual}\" does not match \"{args[1]}\"");
        }
    }
}
