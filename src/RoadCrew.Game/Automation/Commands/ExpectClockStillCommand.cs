namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>expect-clock-still</c>: runs one frame and fails if game time passed in it (the game is
/// paused, frozen behind a panel, or in the background behind a full-screen ad).
/// </summary>
public sealed class ExpectClockStillCommand : ScenarioCommand
{
    public ExpectClockStillCommand()
        : base("expect-clock-still", "expect-clock-still", 0, 0)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        context.RunFrame();
        var clock = context.Engine.Clock;
        if (clock.DeltaTime > 0f)
        {
            throw new ScenarioFailureException($"{ScenarioArgs.Show(clock.DeltaTime)} s of game time passed in the frame (time scale {ScenarioArgs.Show(clock.TimeScale)})");
        }
    }
}
