using System.CommandLine;
using System.Globalization;
using RoadCrew.Platform.Ads;

namespace RoadCrew.Desktop.Cli;

/// <summary>
/// One command-line option per setting of the simulated ad networks (<c>--ad-</c> + the key of the
/// ads settings file), so a player can run with short ads and a tester can force each path.
/// </summary>
internal sealed class AdSettingOptions
{
    private const string Prefix = "--ad-";

    private readonly List<(string Key, Option<string?> Option)> _options = [];

    public AdSettingOptions()
    {
        foreach (string key in AdSimSettings.Keys)
        {
            bool flag = key.StartsWith("fail-", StringComparison.Ordinal);
            var option = new Option<string?>(Prefix + key)
            {
                Description = Describe(key),
                HelpName = flag ? "true|false" : key.EndsWith("fill-rate", StringComparison.Ordinal) ? "RATE" : "SECONDS",
                // A flag alone means "on"; "--ad-fail-loads false" turns off what the file turned on.
                Arity = flag ? ArgumentArity.ZeroOrOne : ArgumentArity.ExactlyOne,
            };
            _options.Add((key, option));
        }
    }

    /// <summary>The options, in the order of the settings file's keys.</summary>
    public IEnumerable<Option> All
    {
        get
        {
            foreach (var (_, option) in _options)
            {
                yield return option;
            }
        }
    }

    /// <summary>
    /// The settings given, in key order, checked with the settings' own rules; each value that is
    /// not accepted adds a message to <paramref name="problems"/>.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>>? Read(ParseResult parsed, List<string> problems)
    {
        List<KeyValuePair<string, string>>? given = null;
        var check = new AdSimSettings();
        foreach (var (key, option) in _options)
        {
            if (parsed.GetResult(option) is null) continue;

            string value = parsed.GetValue(option) ?? "true";
            if (check.TrySet(key, value) is { } problem)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{option.Name}: {problem}."));
                continue;
            }

            (given ??= []).Add(new(key, value));
        }

        return given;
    }

    /// <summary>Applies settings read by <see cref="Read"/> over <paramref name="settings"/> (the file's).</summary>
    public static void Apply(AdSimSettings settings, IReadOnlyList<KeyValuePair<string, string>>? given)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (given is null) return;

        foreach (var (key, value) in given)
        {
            if (settings.TrySet(key, value) is { } problem)
            {
                throw new InvalidOperationException($"{Prefix}{key} was checked when parsed but is refused now: {problem}");
            }
        }
    }

    private static string Describe(string key) => key switch
    {
        "fill-rate" => "Simulated ads: share of main-network loads that get an ad, 0 to 1 (default 1).",
        "secondary-fill-rate" => "Simulated ads: the same for the secondary network (default 1).",
        "load-delay" => "Simulated ads: seconds a load takes (default 1).",
        "show-seconds" => "Simulated ads: seconds a rewarded ad runs (default 5).",
        "close-after" => "Simulated ads: seconds before other full-screen ads can be closed (default 3).",
        "fail-loads" => "Simulated ads: every main-network load fails (alone: true).",
        "fail-secondary-loads" => "Simulated ads: every secondary-network load fails (alone: true).",
        "fail-shows" => "Simulated ads: every show fails (alone: true).",
        "fail-secondary-init" => "Simulated ads: the secondary network fails to start (alone: true).",
        _ => "Simulated ads: the ads.json setting " + key + ".",
    };
}
