/*
 * Maps the first word of a script line to the one command object that handles it.
 * ScenarioScript.Parse looks each word up here to check the line's arguments and position, and
 * ScenarioRunner looks the same word up again to run it, relying on the parse to have ruled out
 * unknown names. The objects are shared by all scripts in the process, so state kept in a command
 * would carry over from one run to the next.
 */
using RoadCrew.Game.Automation.Commands;

namespace RoadCrew.Game.Automation;

/// <summary>The command table: every command the scenario language knows, one line each.</summary>
public static class ScenarioCommands
{
    private static readonly Dictionary<string, ScenarioCommand> Table = Build();

    /// <summary>The commands, in table order.</summary>
    public static IEnumerable<ScenarioCommand> All => Table.Values;

    /// <summary>The command with this name, or null.</summary>
    public static ScenarioCommand? Find(string name) => Table.GetValueOrDefault(name);

    private static Dictionary<string, ScenarioCommand> Build()
    {
        // Ordinal comparison makes names case-sensitive: "Wait" does not find a command named
        // "wait".
        var table = new Dictionary<string, ScenarioCommand>(StringComparer.Ordinal);
        // The key is the command's own Name; a second command with the same name makes Add throw,
        // which fails the type's initialization on first use.
        void Add(ScenarioCommand c) => table.Add(c.Name, c);

        // Setup, before the first frame.
        Add(new PrefCommand());
        Add(new SettingCommand());
        Add(new StartSceneCommand());
        // Time.
        Add(new WaitCommand());
        Add(new FramesCommand());
        Add(new UntilCommand());
        // Acting as the player.
        Add(new ClickCommand());
        Add(new TapCommand());
        Add(new HoldCommand());
        Add(new KeyCommand());
        Add(new HoldKeyCommand());
        Add(new PadCommand());
        Add(new HoldPadCommand());
        Add(new PadAxisCommand());
        Add(new SliderCommand());
        Add(new WheelCommand());
        Add(new RightDragCommand());
        Add(new AppStateCommand());
        // Driving.
        Add(new DriveCommand());
        Add(new DriveToCommand());
        Add(new DriveToPointCommand());
        Add(new StopCommand());
        Add(new HeadForCommand());
        // Expectations.
        Add(new ExpectActiveCommand("expect-active", wantActive: true));
        Add(new ExpectActiveCommand("expect-inactive", wantActive: false));
        Add(new ExpectMissingCommand());
        Add(new ExpectInteractableCommand("expect-interactable", wantInteractable: true));
        Add(new ExpectInteractableCommand("expect-not-interactable", wantInteractable: false));
        Add(new ExpectSceneCommand());
        Add(new ExpectPrefCommand());
        Add(new ExpectSettingCommand());
        Add(new ExpectTextCommand());
        Add(new ExpectTextMatchesCommand());
        Add(new ExpectTimeScaleCommand());
        Add(new ExpectClockStillCommand());
        Add(new WatchClockCommand());
        // ScenarioRunner gathers the first argument of every "expect-log" line before running any,
        // so a failure may be logged ahead of the line that names it.
        Add(new ExpectLogCommand());
        Add(new ExpectFocusCommand());
        Add(new ExpectNoteCommand());
        Add(new ExpectNoteMatchesCommand());
        // Ads.
        Add(new AdCloseCommand());
        Add(new AdSkipCommand());
        Add(new ExpectAdCommand());
        Add(new AdSettingCommand());
        // Output.
        Add(new PrintCommand());
        Add(new DumpCommand());
        Add(new ScreenshotCommand());
        return table;
    }
}
