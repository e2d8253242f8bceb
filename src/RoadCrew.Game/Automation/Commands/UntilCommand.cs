namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>until SELECTOR active|inactive SECONDS</c>: runs frames until the state holds; fails on time-out.</summary>
public sealed class UntilCommand : ScenarioCommand
{
    public UntilCommand()
        : base("until", "until SELECTOR active|inactive SECONDS", 3, 3)
    {
    }

    public override string? Check(IReadOnlyList<string> args)
    {
        if (args[1] is not ("active" or "inactive")) return $"\"{args[1]}\" must be active or inactive";
        return ScenarioArgs.CheckSeconds(args[2]);
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        bool wantActive = args[1] == "active";
        float seconds = ScenarioArgs.ParsedNumber(args[2]);
        int limit = ScenarioContext.FramesFor(seconds);
        for (int frame = 0; ; frame++)
        {
            var match = context.Resolve(args[0]);
            if (match.IsValue) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}, not an object");
            if (match.IsActive == wantActive) return;
            if (frame >= limit)
            {
                throw new ScenarioFailureException($"{args[0]} still {(wantActive ? "not active" : "active")} after {ScenarioArgs.Seconds(seconds)} ({match.DescribeState()})");
            }
            context.RunFrame();
        }
    }
}
