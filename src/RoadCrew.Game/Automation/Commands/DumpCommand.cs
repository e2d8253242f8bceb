/*
 * Resolves the file argument through the context and has StateDump write the engine's state there,
 * without running a frame.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>dump FILE</c>: writes the game's state as JSON (see <see cref="StateDump"/>).</summary>
public sealed class DumpCommand : ScenarioCommand
{
    public DumpCommand()
        : base("dump", "dump FILE", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string path = context.ResolvePath(args[0]);
        try
        {
            StateDump.WriteFile(context.Engine, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScenarioFailureException($"could not write {path}: {e.Message}");
        }
    }
}
