namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>key KEY</c>: a key press lasting one frame (it goes down and up within the frame).</summary>
public sealed class KeyCommand : ScenarioCommand
{
    public KeyCommand()
        : base("key", "key KEY", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckKey(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.Engine.Input.Tap(ScenarioArgs.KeyNamed(args[0])!.Value);
        context.RunFrame();
    }
}
