namespace RoadCrew.Game.Automation;

/// <summary>
/// One command of the scenario language. <see cref="Check"/> validates the arguments when the
/// script is parsed; <see cref="Run"/> carries the command out, advancing frames as it needs, and
/// throws <see cref="ScenarioFailureException"/> with the reason when it cannot.
/// </summary>
public abstract class ScenarioCommand
{
    protected ScenarioCommand(string name, string usage, int minArgs, int maxArgs)
    {
        Name = name;
        Usage = usage;
        MinArgs = minArgs;
        MaxArgs = maxArgs;
    }

    /// <summary>The word that starts the line.</summary>
    public string Name { get; }

    /// <summary>How the command is written, for error messages ("until SELECTOR active|inactive SECONDS").</summary>
    public string Usage { get; }

    /// <summary>Fewest arguments.</summary>
    public int MinArgs { get; }

    /// <summary>Most arguments.</summary>
    public int MaxArgs { get; }

    /// <summary>Setup commands run before the game starts and must precede every other command.</summary>
    public virtual bool RunsBeforeStart => false;

    /// <summary>True for the commands that check the game (every expect-..., and until): a script needs one.</summary>
    public virtual bool IsCheck => Name.StartsWith("expect-", StringComparison.Ordinal);

    /// <summary>A problem with the arguments found without running the game, or null.</summary>
    public virtual string? Check(IReadOnlyList<string> args) => null;

    /// <summary>Carries the command out.</summary>
    public abstract void Run(ScenarioContext context, IReadOnlyList<string> args);
}
