namespace RoadCrew.Game.Automation;

/// <summary>A parsed scenario: its commands in order, each checked against the command table.</summary>
public sealed class ScenarioScript
{
    private ScenarioScript(IReadOnlyList<ScenarioLine> lines) => Lines = lines;

    /// <summary>The commands, blank lines and comments left out.</summary>
    public IReadOnlyList<ScenarioLine> Lines { get; }

    /// <summary>
    /// Parses a script. Every line is checked (known command, argument count and form, setup
    /// commands before the first frame) so a faulty script fails before it runs.
    /// </summary>
    /// <exception cref="ScenarioParseException">naming the first faulty line</exception>
    public static ScenarioScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<ScenarioLine>();
        // An editor's byte-order mark is not part of the first command.
        var rawLines = text.TrimStart('\uFEFF').Split('\n');
        bool gameCommandSeen = false;
        for (int n = 0; n < rawLines.Length; n++)
        {
            string raw = rawLines[n].TrimEnd('\r');
            int number = n + 1;
            List<string> words;
            string written;
            try
            {
                words = ScenarioTokenizer.Split(raw, out written);
            }
            catch (FormatException e)
            {
                throw new ScenarioParseException(number, raw.Trim(), e.Message);
            }
            if (words.Count == 0) continue;

            string name = words[0];
            var args = words.GetRange(1, words.Count - 1);
            var command = ScenarioCommands.Find(name)
                ?? throw new ScenarioParseException(number, written, $"unknown command \"{name}\"");
            if (args.Count < command.MinArgs || args.Count > command.MaxArgs)
            {
                throw new ScenarioParseException(number, written, $"wrong number of arguments; usage: {command.Usage}");
            }
            if (command.RunsBeforeStart && gameCommandSeen)
            {
                throw new ScenarioParseException(number, written, $"{name} must come before the first frame (put it at the top of the script)");
            }
            if (!command.RunsBeforeStart) gameCommandSeen = true;
            if (command.Check(args) is { } problem)
            {
                throw new ScenarioParseException(number, written, $"{problem}; usage: {command.Usage}");
            }
            lines.Add(new ScenarioLine(number, written, name, args));
        }
        return new ScenarioScript(lines);
    }
}
