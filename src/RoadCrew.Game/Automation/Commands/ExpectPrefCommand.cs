/*
 * Compares an integer preference with the number in the script; Check vets that number, which Run
 * then parses without handling a bad one.
 */
using System.Globalization;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-pref KEY INT</c>: a stored preference (a missing key reads as 0, as the game reads it).</summary>
public sealed class ExpectPrefCommand : ScenarioCommand
{
    public ExpectPrefCommand()
        : base("expect-pref", "expect-pref KEY INT", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckInteger(args[1], "the value");

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var prefs = context.Engine.Prefs;
        int expected = ScenarioArgs.ParsedInteger(args[1]);
        int actual = prefs.GetInt(args[0]);
        if (actual != expected)
        {
            // HasKey shapes only the message. A missing key passes when 0 is expected; with 3
            // expected the failure reads "not set (reads 0), expected 3".
            string shown = prefs.HasKey(args[0]) ? actual.ToString(CultureInfo.InvariantCulture) : "not set (reads 0)";
            throw new ScenarioFailureException($"pref {args[0]} is {shown}, expected {args[1]}");
        }
    }
}
