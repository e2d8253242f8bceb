namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>wheel NOTCHES</c>: turns the mouse wheel by a number of notches in one frame (positive: away from the player).</summary>
public sealed class WheelCommand : ScenarioCommand
{
    public WheelCommand()
        : base("wheel", "wheel NOTCHES", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckRange(args[0], "notches", -100f, 100f);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var input = context.Engine.Input;
        input.SetMouseExtras(input.SecondaryPointerHeld, ScenarioArgs.ParsedNumber(args[0]));
        context.RunFrame();
    }
}
