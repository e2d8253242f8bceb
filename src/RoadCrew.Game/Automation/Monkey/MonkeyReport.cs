using System.Globalization;
using System.Text;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// What a random player's run came to: passed, or the first failure with every action up to it as
/// a scenario that replays it; and what it saw on the way (the outcomes it does not fail on).
/// </summary>
public sealed class MonkeyReport
{
    internal MonkeyReport(MonkeyOptions options) => Options = options;

    /// <summary>The run's options (its seed first of all).</summary>
    public MonkeyOptions Options { get; }

    /// <summary>Null when the run passed, else what went wrong.</summary>
    public string? Failure { get; internal set; }

    /// <summary>True when nothing went wrong.</summary>
    public bool Passed => Failure is null;

    /// <summary>The actions, one scenario line each, in the order played.</summary>
    public List<string> Actions { get; } = [];

    /// <summary>The check that ends the replay, showing the failure (empty when the run passed).</summary>
    public string FinalCheck { get; internal set; } = "";

    /// <summary>Frames played.</summary>
    public long Frames { get; internal set; }

    /// <summary>What the player saw and does not fail on, counted: quits asked for, web links opened, scenes entered, panels and ads seen.</summary>
    public SortedDictionary<string, long> Seen { get; } = new(StringComparer.Ordinal);

    internal void Count(string what, long n = 1) => Seen[what] = Seen.GetValueOrDefault(what) + n;

    /// <summary>A scenario that replays the run up to its failure and fails where it did.</summary>
    public string ReplayScript()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# Random player, seed {Options.Seed}: {Failure ?? "passed"}\n");
        text.Append(CultureInfo.InvariantCulture, $"# {Actions.Count} actions, {Frames} frames ({Frames / 60.0:0.#} s) on a fresh data folder.\n");
        // The player's rule on the clock holds over the whole replay (after the set-up lines, which
        // come first); a game failure fails its line anyway.
        int setUp = Actions.FindIndex(a => !a.StartsWith("pref ", StringComparison.Ordinal));
        if (setUp < 0) setUp = Actions.Count;
        for (int i = 0; i < setUp; i++) text.Append(Actions[i]).Append('\n');
        text.Append("watch-clock\n");
        for (int i = setUp; i < Actions.Count; i++) text.Append(Actions[i]).Append('\n');
        if (FinalCheck.Length > 0) text.Append(FinalCheck).Append('\n');
        return text.ToString();
    }

    /// <summary>One line: seed, result, frames and what was seen.</summary>
    public string Summary()
    {
        var seen = string.Join(", ", Seen.Select(kv => kv.Key + " " + kv.Value.ToString(CultureInfo.InvariantCulture)));
        return string.Create(CultureInfo.InvariantCulture, $"seed {Options.Seed}: {(Passed ? "ok" : "FAIL " + Failure)} ({Actions.Count} actions, {Frames / 60.0:0} s; {seen})");
    }
}
