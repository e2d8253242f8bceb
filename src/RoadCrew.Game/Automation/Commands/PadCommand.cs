namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>pad BUTTON</c>: a gamepad button press lasting one frame (it goes down and up within the frame).</summary>
public sealed class PadCommand : ScenarioCommand
{
    public PadCommand()
        : base("pad", "pad BUTTON", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckPadButton(args[0]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var input = context.Engine.Input;
        input.PadConnected = true;
        input.TapPadButton(ScenarioArgs.PadButtonNamed(args[0])!.Value);
        context.RunFrame();
    }
}
