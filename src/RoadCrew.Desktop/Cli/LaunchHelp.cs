using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;
using System.Globalization;

namespace RoadCrew.Desktop.Cli;

/// <summary>
/// The help texts: --help shows what players use and the exit codes; the options for testing
/// and development are hidden there and listed, with everything else, by --help-all.
/// </summary>
internal static class LaunchHelp
{
    public const string HelpAllName = "--help-all";

    /// <summary>
    /// Hides <paramref name="developerOptions"/> from --help, gives --help our text and adds
    /// --help-all to <paramref name="root"/>.
    /// </summary>
    public static void Configure(RootCommand root, IReadOnlyList<Option> developerOptions)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(developerOptions);
        foreach (Option option in developerOptions) option.Hidden = true;

        // Help and version go last, after the options a player came for.
        HelpOption help = root.Options.OfType<HelpOption>().Single();
        VersionOption version = root.Options.OfType<VersionOption>().Single();
        root.Options.Remove(help);
        root.Options.Remove(version);
        help.Description = "Show this help.";
        help.Action = new HelpTextAction(root, all: false);
        version.Description = "Show the version.";
        root.Options.Add(help);
        root.Options.Add(new Option<bool>(HelpAllName)
        {
            Description = "Show this help with the developer and testing options too.",
            Action = new HelpTextAction(root, all: true),
        });
        root.Options.Add(version);
    }

    /// <summary>The whole help text of <paramref name="root"/>; with <paramref name="all"/>, the hidden options too.</summary>
    public static string Text(RootCommand root, bool all)
    {
        ArgumentNullException.ThrowIfNull(root);
        var player = new List<(string Name, string Description)>();
        var developer = new List<(string Name, string Description)>();
        foreach (Option option in root.Options)
        {
            (option.Hidden ? developer : player).Add((Usage(option), option.Description ?? string.Empty));
        }

        var exits = new List<(string Name, string Description)>();
        foreach (var (code, meaning) in ExitCodes.Meanings) exits.Add((code.ToString(CultureInfo.InvariantCulture), meaning));

        int width = 0;
        foreach (var row in all ? [.. player, .. developer] : player) width = Math.Max(width, row.Name.Length);

        var text = new HelpWriter(width + 2);
        text.Line(root.Description ?? string.Empty);
        text.Line();
        text.Line("Usage: roadcrew [options]");
        text.Section("Options:", player);
        if (all) text.Section("Developer and testing options:", developer);

        text.Section("Exit codes:", exits, exits[^1].Name.Length + 2);
        if (!all)
        {
            text.Line();
            text.Line("Options for testing and development (scenario scripts, screenshots, simulated ads): roadcrew " + HelpAllName);
        }

        return text.ToString();
    }

    private static string Usage(Option option)
    {
        var names = new List<string>(option.Aliases.Count + 1);
        foreach (string alias in option.Aliases)
        {
            // -? and the Windows-style /h, /? work too; the text shows the usual spelling.
            if (alias.StartsWith("--", StringComparison.Ordinal) || (alias.Length == 2 && alias[0] == '-' && char.IsLetter(alias[1])))
            {
                names.Add(alias);
            }
        }

        // Short aliases first, then the long name: "-h, --help".
        names.Sort((a, b) => a.Length.CompareTo(b.Length));
        names.Add(option.Name);
        string usage = string.Join(", ", names);
        if (option.Arity.MaximumNumberOfValues == 0 || option.ValueType == typeof(bool)) return usage;

        string value = "<" + (option.HelpName ?? option.Name.TrimStart('-').ToUpperInvariant()) + ">";
        return usage + " " + (option.Arity.MinimumNumberOfValues == 0 ? "[" + value + "]" : value);
    }

    /// <summary>Writes the help to the run's output and ends the run with exit code 0.</summary>
    private sealed class HelpTextAction(RootCommand root, bool all) : SynchronousCommandLineAction
    {
        public override bool ClearsParseErrors => true;

        public override int Invoke(ParseResult parseResult)
        {
            ArgumentNullException.ThrowIfNull(parseResult);
            parseResult.InvocationConfiguration.Output.Write(Text(root, all));
            return ExitCodes.Success;
        }
    }
}
