/*
 * Keeps one key down while frames run, then lifts it. Run unwraps the key name without a test and
 * so depends on Check having accepted it.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>hold-key KEY SECONDS</c>: holds a key down for a span, then lets it go.</summary>
public sealed class HoldKeyCommand : ScenarioCommand
{
    public HoldKeyCommand()
        : base("hold-key", "hold-key KEY SECONDS", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckKey(args[0]) ?? ScenarioArgs.CheckSeconds(args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var key = ScenarioArgs.KeyNamed(args[0])!.Value;
        // A span that rounds to no frames still gives one frame of key press.
        int frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[1])));
        var input = context.Engine.Input;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                input.SetKey(key, true);
                context.RunFrame();
            }
        }
        finally
        {
            // In the finally block, so a frame that throws does not leave the key down.
            input.SetKey(key, false);
        }
    }
}
