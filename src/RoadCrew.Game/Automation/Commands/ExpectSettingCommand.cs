using System.Globalization;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>expect-setting KEY VALUE</c>: one of the player's settings as stored: a number, <c>true</c> /
/// <c>false</c>, text, a list as its texts joined by commas, or <c>unset</c> when nothing is stored.
/// </summary>
public sealed class ExpectSettingCommand : ScenarioCommand
{
    public ExpectSettingCommand()
        : base("expect-setting", "expect-setting KEY VALUE|unset", 2, 2)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        string actual = Text(context.Engine.Settings, args[0]);
        if (!string.Equals(actual, args[1], StringComparison.Ordinal))
        {
            throw new ScenarioFailureException($"setting {args[0]} is {actual}, expected {args[1]}");
        }
    }

    /// <summary>The stored value as a script writes it.</summary>
    public static string Text(SettingsStore settings, string key)
    {
        if (!settings.HasKey(key)) return "unset";
        if (settings.GetString(key) is { } text) return text;
        if (settings.GetStrings(key) is { } list) return string.Join(",", list);
        if (settings.GetBool(key) is { } flag) return flag ? "true" : "false";
        return settings.GetInt(key, 0).ToString(CultureInfo.InvariantCulture);
    }
}
