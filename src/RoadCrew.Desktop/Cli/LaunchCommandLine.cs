/*
 * Turns raw arguments into a ParseOutcome that either exits with a code or carries LaunchOptions
 * to run. Parse declares the options, has LaunchHelp arrange them, and parses. Library errors are
 * handled first, then a help or version action, and what is left becomes LaunchOptions. Validate
 * checks those, and AdSettingOptions.Read adds its own findings to the same list. Messages from
 * either stage end in Reject, with exit code 2.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace RoadCrew.Desktop.Cli;

/// <summary>The executable's command line: parsing, validation, help and version.</summary>
internal static class LaunchCommandLine
{
    private const string UsageHint = "Run 'roadcrew --help' for usage.";

    /// <summary>
    /// Parses <paramref name="args"/>. Help and version are written to <paramref name="output"/>
    /// (exit 0); every problem goes to <paramref name="error"/> with exit code 2.
    /// </summary>
    public static ParseOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var windowed = new Option<bool>("--windowed") { Description = "Keep a window, even when full screen is asked for." };
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start in borderless full screen." };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for settings, progress, records, best runs, logs and screenshots (default: the user data folder).",
            HelpName = "DIR",
        };
        var script = new Option<string?>("--script")
        {
            Description = "Run a scenario file and exit: 0 when it passes, 1 when it fails.",
            HelpName = "FILE",
        };
        var show = new Option<bool>("--show") { Description = "Run the scenario in a window instead of headless." };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after N frames.",
            HelpName = "N",
            CustomParser = ParseFrameCount,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "With --frames: save the last frame as a PNG.",
            HelpName = "FILE",
        };

        var replay = new Option<string?>("--replay")
        {
            Description = "Watch a recorded level run (a .rcreplay file from the data folder's replays folder), then exit.",
            HelpName = "FILE",
        };

        var demo = new Option<bool>("--demo") { Description = "Show the drawing test scene (lit shapes, text, buttons) instead of the game." };

        var verbose = new Option<bool>("--verbose") { Description = "Add debug lines to the log file (logs/roadcrew.log in the data folder) and show every log line here." };

        var adSettings = new AdSettingOptions();

        var root = new RootCommand("RoadCrew: drive the construction machines and finish each road job in time.")
        {
            windowed, fullScreen, dataDir, verbose, replay, script, show, frames, screenshot, demo,
        };
        // These are the same objects the root holds, so hiding them in LaunchHelp.Configure takes
        // them out of --help while they still parse. A new testing option has to be in both lists.
        List<Option> developer = [script, show, frames, screenshot, demo];
        foreach (Option option in adSettings.All)
        {
            root.Options.Add(option);
            developer.Add(option);
        }

        // Runs after the last option is added, because it moves help and version to the end of the
        // list, and before Parse, because it sets the actions that print the help.
        LaunchHelp.Configure(root, developer);

        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            var messages = new List<string>(parsed.Errors.Count);
            foreach (ParseError parseError in parsed.Errors) messages.Add(parseError.Message);

            // A suggestion follows the library's own messages, and only for a token that starts
            // with a dash and is within two edits of a long option: '--windowd' is one edit from
            // '--windowed'.
            foreach (string token in parsed.UnmatchedTokens)
            {
                string? suggestion = OptionSuggester.Suggest(token, root.Options);
                if (suggestion is not null)
                {
                    messages.Add(string.Create(CultureInfo.InvariantCulture, $"Did you mean '{suggestion}' instead of '{token}'?"));
                }
            }

            return Reject(messages, error);
        }

        // The root command has no action of its own: any action here is help or version.
        if (parsed.Action is not null)
        {
            // The action writes to the caller's writers, and its return value becomes the exit
            // code.
            return ParseOutcome.Exit(parsed.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        // For the path options, null means "not given" and an empty string means "given without a
        // usable value". Validate relies on the difference: an empty path is refused instead of
        // being taken for an absent option.
        var options = new LaunchOptions(
            Windowed: parsed.GetValue(windowed),
            FullScreen: parsed.GetValue(fullScreen),
            DataDirectory: parsed.GetResult(dataDir) is null ? null : parsed.GetValue(dataDir) ?? string.Empty,
            ScriptFile: parsed.GetResult(script) is null ? null : parsed.GetValue(script) ?? string.Empty,
            Show: parsed.GetValue(show),
            Frames: parsed.GetValue(frames),
            ScreenshotFile: parsed.GetResult(screenshot) is null ? null : parsed.GetValue(screenshot) ?? string.Empty,
            Demo: parsed.GetValue(demo),
            Verbose: parsed.GetValue(verbose),
            ReplayFile: parsed.GetResult(replay) is null ? null : parsed.GetValue(replay) ?? string.Empty);

        List<string> problems = Validate(options);
        // Read appends to the list Validate returned, so it has to run before the count is tested;
        // that way bad combinations and bad ad settings are reported together.
        options = options with { AdSettings = adSettings.Read(parsed, problems) };
        return problems.Count > 0 ? Reject(problems, error) : ParseOutcome.Run(options);
    }

    /// <summary>
    /// Handles the number's form only: '0' passes here and is refused by Validate, while 'ten' or a
    /// value too large for an int gets the message below. The null returned after AddError is not
    /// used, since Parse rejects on the error first.
    /// </summary>
    private static int? ParseFrameCount(ArgumentResult result)
    {
        if (result.Tokens.Count == 0) return null;

        string text = result.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;

        result.AddError(string.Create(CultureInfo.InvariantCulture, $"--frames needs a whole number of frames (got '{text}')."));
        return null;
    }

    /// <summary>Checks the combinations a single option's parser cannot see.</summary>
    private static List<string> Validate(LaunchOptions options)
    {
        // Problems are collected rather than returned at the first one, so a player can correct
        // them all in one go.
        var problems = new List<string>();
        if (options.Windowed && options.FullScreen) problems.Add("--windowed and --fullscreen cannot be used together.");

        if (options.Demo && options.ScriptFile is not null) problems.Add("--demo and --script cannot be used together.");

        if (options.ReplayFile is not null)
        {
            if (string.IsNullOrWhiteSpace(options.ReplayFile))
            {
                problems.Add("--replay needs a file path.");
            }
            else if (!File.Exists(options.ReplayFile))
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Replay file not found: {options.ReplayFile}"));
            }

            // Stands apart from the path checks, so a missing replay file combined with --demo
            // gives two messages.
            if (options.ScriptFile is not null || options.Demo) problems.Add("--replay cannot be used with --script or --demo.");
        }

        if (options.DataDirectory is not null && string.IsNullOrWhiteSpace(options.DataDirectory))
        {
            problems.Add("--data-dir needs a folder path.");
        }

        // Tests for null, not for blank: an empty --script still counts as given and gets the path
        // message, not the one about --show. Only the file's existence is checked here; its
        // content is not read.
        if (options.ScriptFile is not null)
        {
            if (string.IsNullOrWhiteSpace(options.ScriptFile))
            {
                problems.Add("--script needs a file path.");
            }
            else if (!File.Exists(options.ScriptFile))
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"Scenario file not found: {options.ScriptFile}"));
            }
        }
        else if (options.Show)
        {
            problems.Add("--show only applies to a --script run.");
        }

        // The range comes first, so '--frames 0' on a headless script reports just the range.
        // '--frames 60 --script FILE' reaches the second branch, and adding --show clears it
        // because IsHeadlessScript turns false.
        if (options.Frames is int count && count < 1)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"--frames must be at least 1 (got {count})."));
        }
        else if (options.Frames is not null && options.IsHeadlessScript)
        {
            problems.Add("--frames needs a window: a headless --script run lasts as long as its script (add --show).");
        }

        if (options.ScreenshotFile is not null)
        {
            if (string.IsNullOrWhiteSpace(options.ScreenshotFile)) problems.Add("--screenshot needs a file path.");

            // The missing --frames is reported before the missing window: a headless script with
            // --screenshot alone hears only about --frames, and once that is added, both options
            // ask for --show.
            if (options.Frames is null)
            {
                problems.Add("--screenshot needs --frames N: it saves the last of those frames.");
            }
            else if (options.IsHeadlessScript)
            {
                problems.Add("--screenshot needs a window: add --show to the --script run.");
            }
        }

        return problems;
    }

    /// <summary>
    /// Shared by parse errors and Validate's findings so that both look alike: one prefixed line
    /// per message, then the usage hint once.
    /// </summary>
    private static ParseOutcome Reject(List<string> messages, TextWriter error)
    {
        foreach (string message in messages) error.WriteLine("roadcrew: " + message);

        error.WriteLine(UsageHint);
        return ParseOutcome.Exit(ExitCodes.Usage);
    }
}
