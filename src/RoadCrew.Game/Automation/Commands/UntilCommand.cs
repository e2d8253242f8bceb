namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>until SELECTOR active|inactive|missing SECONDS</c>: runs frames until the state holds; fails on
/// time-out. Waiting for "inactive" needs the object to be there: a selector that finds nothing
/// (or a removed object) fails at once, since only "missing" means that.
/// </summary>
public sealed class UntilCommand : ScenarioCommand
{
    public UntilCommand()
        : base("until", "until SELECTOR active|inactive|missing SECONDS", 3, 3)
    {
    }

    public override bool IsCheck => true;

    public override string? Check(IReadOnlyList<string> args)
    {
        if (args[1] is not ("active" or "inactive" or "missing")) return $"\"{args[1]}\" must be active, inactive or missing";
        return ScenarioArgs.CheckSeconds(args[2]);
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string want = args[1];
        float seconds = ScenarioArgs.ParsedNumber(args[2]);
        int limit = ScenarioContext.FramesFor(seconds);
        for (int frame = 0; ; frame++)
        {
            var match = context.Resolve(args[0]);
            if (match.IsValue) throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}, not an object");
            if (want == "inactive" && !match.Exists)
            {
                throw new ScenarioFailureException($"{args[0]} {match.DescribeState()}{ExpectActiveCommand.MissingHint(wantActive: false)}");
            }
            bool holds = want switch
            {
                "active" => match.IsActive,
                "inactive" => !match.IsActive,
                _ => !match.Exists,
            };
            if (holds) return;
            if (frame >= limit)
            {
                string still = want switch { "active" => "still not active", "inactive" => "still active", _ => "still there" };
                throw new ScenarioFailureException($"{args[0]} {still} after {ScenarioArgs.Seconds(seconds)} ({match.DescribeState()})");
            }
            context.RunFrame();
        }
    }
}
