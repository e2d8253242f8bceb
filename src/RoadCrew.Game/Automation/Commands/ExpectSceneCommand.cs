/*
 * Compares the active scene's name with the argument, case included.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-scene NAME</c>: the scene that runs now.</summary>
public sealed class ExpectSceneCommand : ScenarioCommand
{
    public ExpectSceneCommand()
        : base("expect-scene", "expect-scene NAME", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        // With no active scene a placeholder stands in, so the message still has a name to show.
        string actual = context.Engine.ActiveScene?.Name ?? "(none)";
        if (actual != args[0]) throw new ScenarioFailureException($"the scene is \"{actual}\", expected \"{args[0]}\"");
    }
}
