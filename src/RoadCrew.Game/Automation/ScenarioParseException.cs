namespace RoadCrew.Game.Automation;

/// <summary>A script line that cannot be understood; the script is rejected before anything runs.</summary>
public sealed class ScenarioParseException : Exception
{
    public ScenarioParseException()
    {
    }

    public ScenarioParseException(string message)
        : base(message)
    {
    }

    public ScenarioParseException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ScenarioParseException(int lineNumber, string lineText, string reason)
        : base($"line {lineNumber}: {lineText}: {reason}")
    {
        LineNumber = lineNumber;
        LineText = lineText;
        Reason = reason;
    }

    /// <summary>1-based number of the faulty line.</summary>
    public int LineNumber { get; }

    /// <summary>The faulty line as written.</summary>
    public string LineText { get; } = "";

    /// <summary>What is wrong with it.</summary>
    public string Reason { get; } = "";
}
