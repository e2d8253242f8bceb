/*
 * Writes an integer preference into the engine's store; RunsBeforeStart marks it as a step that
 * comes ahead of the game's start, so start-up code can read the value.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>pref KEY INT</c>: stores a preference before the game starts.</summary>
public sealed class PrefCommand : ScenarioCommand
{
    public PrefCommand()
        : base("pref", "pref KEY INT", 2, 2)
    {
    }

    public override bool RunsBeforeStart => true;

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckInteger(args[1], "the value");

    public override void Run(ScenarioContext context, IReadOnlyList<string> args) =>
        context.Engine.Prefs.SetInt(args[0], ScenarioArgs.ParsedInteger(args[1]));
}
