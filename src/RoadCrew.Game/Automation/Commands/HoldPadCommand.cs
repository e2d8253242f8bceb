/*
 * Keeps one gamepad button down while frames run, then lifts it. Run unwraps the button name
 * without a test and so depends on Check.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>hold-pad BUTTON SECONDS</c>: holds a gamepad button down for a span, then lets it go.</summary>
public sealed class HoldPadCommand : ScenarioCommand
{
    public HoldPadCommand()
        : base("hold-pad", "hold-pad BUTTON SECONDS", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckPadButton(args[0]) ?? ScenarioArgs.CheckSeconds(args[1]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var button = ScenarioArgs.PadButtonNamed(args[0])!.Value;
        int frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[1])));
        var input = context.Engine.Input;
        // The pad is marked as connected before the first press, and stays so after the command
        // ends.
        input.PadConnected = true;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                input.SetPadButton(button, true);
                context.RunFrame();
            }
        }
        finally
        {
            // Lifts the button even when a frame throws, so it does not stay down.
            input.SetPadButton(button, false);
        }
    }
}
