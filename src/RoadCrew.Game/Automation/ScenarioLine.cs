namespace RoadCrew.Game.Automation;

/// <summary>One command of a script: where it stands, the text as written, and its parts.</summary>
/// <param name="Number">1-based line number in the file</param>
/// <param name="Text">the line as written, without a trailing comment</param>
/// <param name="Command">the command's name</param>
/// <param name="Args">the arguments, quotes removed</param>
public sealed record ScenarioLine(int Number, string Text, string Command, IReadOnlyList<string> Args);
