namespace RoadCrew.Game.Automation;

/// <summary>The outcome of a run: exit code 0 with "ok", or 1 with "FAIL line N: command: why".</summary>
/// <param name="ExitCode">0 when every command passed, else 1</param>
/// <param name="Summary">"ok" or the FAIL line</param>
/// <param name="Output">every line the run printed, the summary last</param>
/// <param name="FailedLine">the failing line's number, or 0</param>
public sealed record ScenarioResult(int ExitCode, string Summary, IReadOnlyList<string> Output, int FailedLine)
{
    /// <summary>True when the script passed.</summary>
    public bool Passed => ExitCode == 0;

    /// <summary>The output as one text, one line each.</summary>
    public string OutputText => string.Join(Environment.NewLine, Output);
}
