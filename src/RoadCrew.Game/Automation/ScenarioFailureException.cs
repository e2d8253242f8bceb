namespace RoadCrew.Game.Automation;

/// <summary>Thrown by a command when its expectation does not hold or it cannot do what it says.</summary>
public sealed class ScenarioFailureException : Exception
{
    public ScenarioFailureException()
    {
    }

    public ScenarioFailureException(string message)
        : base(message)
    {
    }

    public ScenarioFailureException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
