/*
 * Advances the game by a whole number of frames; Check vets the count with CheckFrames before Run
 * parses it and hands it to the context.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>frames N</c>: runs N frames.</summary>
public sealed class FramesCommand : ScenarioCommand
{
    public FramesCommand()
        : base("frames", "frames N", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckFrames(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args) =>
        context.RunFrames(ScenarioArgs.ParsedInteger(args[0]));
}
