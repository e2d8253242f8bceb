/*
 * Compares the clock's time scale with a number from the script, without running a frame.
 */
namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-timescale FLOAT</c>: the game clock's time scale.</summary>
public sealed class ExpectTimeScaleCommand : ScenarioCommand
{
    public ExpectTimeScaleCommand()
        : base("expect-timescale", "expect-timescale FLOAT", 1, 1)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckNumber(args[0], "the time scale");

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        float expected = ScenarioArgs.ParsedNumber(args[0]);
        float actual = context.Engine.Clock.TimeScale;
        // The margin absorbs float rounding: with 0.5 expected, 0.50005 passes and 0.501 fails.
        // Exact equality could fail on a scale that was computed.
        if (MathF.Abs(actual - expected) > 1e-4f)
        {
            throw new ScenarioFailureException($"time scale is {ScenarioArgs.Show(actual)}, expected {ScenarioArgs.Show(expected)}");
        }
    }
}
