namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>frames N</c>: runs N frames.</summary>
public sealed class FramesCommand : ScenarioCommand
{
    public FramesCommand()
        : base("frames", "frames N", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        ScenarioArgs.Integer(args[0]) is >= 0 ? null : $"\"{args[0]}\" is not a number of frames";

    public override void Run(ScenarioContext context, IReadOnlyList<string> args) =>
        context.RunFrames(ScenarioArgs.ParsedInteger(args[0]));
}
