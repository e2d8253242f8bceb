/*
 * Looks up a scene by its exact name and records it in the context's StartSceneName; it loads
 * nothing itself.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>start-scene NAME</c>: the game starts in this scene instead of build index 0.</summary>
public sealed class StartSceneCommand : ScenarioCommand
{
    public StartSceneCommand()
        : base("start-scene", "start-scene NAME", 1, 1)
    {
    }

    public override bool RunsBeforeStart => true;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var definitions = context.Engine.Scenes.Definitions;
        foreach (var d in definitions)
        {
            if (d.Name == args[0])
            {
                context.StartSceneName = d.Name;
                return;
            }
        }
        // Reached only when no definition matched. The message lists the known names, so a
        // misspelt or wrongly cased one is easy to correct.
        var names = string.Join(", ", definitions.Select(d => d.Name));
        throw new ScenarioFailureException($"no scene named \"{args[0]}\" (scenes: {names})");
    }
}
