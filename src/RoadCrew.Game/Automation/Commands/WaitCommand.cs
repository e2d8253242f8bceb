namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>wait SECONDS</c>: lets frames of 1/60 s pass (real time: a paused game still counts).</summary>
public sealed class WaitCommand : ScenarioCommand
{
    public WaitCommand()
        : base("wait", "wait SECONDS", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckSeconds(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args) =>
        context.RunFrames(ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[0])));
}
