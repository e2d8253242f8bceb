namespace RoadCrew.Game.Automation;

/// <summary>A parsed scenario: its commands in order, each checked against the command table.</summary>
public sealed class ScenarioScript
{
    private ScenarioScript(IReadOnlyList<ScenarioLine> lines) => Lines = lines;

    /// <summary>What a complaint about the script as a whole names instead of a line.</summary>
    public const string WholeScript = "(the whole script)";

    /// <summary>The commands, blank lines and comments left out.</summary>
    public IReadOnlyList<ScenarioLine> Lines { get; }

    /// <summary>
    /// Parses a script. Every line is checked (known command, argument count and form, setup
    /// commands before the first frame) so a faulty script fails before it runs; so does a script
    /// without a single check (expect-... or until).
    /// </summary>
    /// <exception cref="ScenarioParseException">naming the first faulty line</exception>
    public static ScenarioScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = new List<ScenarioLine>();
        // An editor's byte-order mark is not part of the first command.
        var rawLines = text.TrimStart('\uFEFF').Split('\n');
        bool gameCommandSeen = false;
        bool checks = false;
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
                ?? throw new ScenarioParseException(number, written, $"unknown command \"{ScenarioArgs.Clip(name)}\"");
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
            checks |= command.IsCheck;
        }
        // A script that checks nothing passes whatever the game does: refuse it.
        if (!checks) throw new ScenarioParseException(0, WholeScript, "the script checks nothing: add an expect-... or until line");
        return new ScenarioScript(lines);
    }
}
