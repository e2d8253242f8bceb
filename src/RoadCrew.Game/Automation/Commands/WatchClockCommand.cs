using RoadCrew.Game.Automation.Monkey;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>watch-clock</c>: from this line on, the script fails at the first frame in which game time
/// passes behind the pause, fail or complete panel, the start panel, the extra-time offer or a
/// full-screen ad; the one exception is what closing the pause panel does on purpose (see
/// <see cref="ClockWatch"/>). The random player's rule, for any script.
/// </summary>
public sealed class WatchClockCommand : ScenarioCommand
{
    public WatchClockCommand()
        : base("watch-clock", "watch-clock", 0, 0)
    {
    }

    public override bool IsCheck => true;

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var watch = new ClockWatch(context.Engine);
        watch.AfterFrame();
        var before = context.AfterFrame;
        context.AfterFrame = () =>
        {
            before?.Invoke();
            if (watch.AfterFrame() is { } problem) throw new ScenarioFailureException(problem);
        };
    }
}
