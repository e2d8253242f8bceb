using System.Globalization;
using System.Text.RegularExpressions;
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Automation;

/// <summary>Reading arguments: numbers in invariant culture, keys by name.</summary>
public static class ScenarioArgs
{
    /// <summary>A finite number, or null.</summary>
    public static float? Number(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        return null;
    }

    /// <summary>A whole number, or null.</summary>
    public static int? Integer(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>The longest span a command may wait: a day of game time (a longer wait is a typo that never ends).</summary>
    public const float MaxSeconds = 86400f;

    /// <summary>The most frames a command may run: a day of 1/60 s frames.</summary>
    public const int MaxFrames = 86400 * 60;

    /// <summary>Null when the text is a number of seconds (zero up to a day), else the problem.</summary>
    public static string? CheckSeconds(string text) => Number(text) switch
    {
        > MaxSeconds => $"\"{Clip(text)}\" is more than a day ({MaxSeconds:0} s)",
        >= 0f => null,
        _ => $"\"{Clip(text)}\" is not a number of seconds",
    };

    /// <summary>Null when the text is a number of frames (zero up to a day of frames), else the problem.</summary>
    public static string? CheckFrames(string text) => Integer(text) switch
    {
        > MaxFrames => $"\"{Clip(text)}\" is more than a day of frames ({MaxFrames})",
        >= 0 => null,
        _ => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n > 0
            ? $"\"{Clip(text)}\" is more than a day of frames ({MaxFrames})"
            : $"\"{Clip(text)}\" is not a number of frames",
    };

    /// <summary>The longest text a message echoes from the script.</summary>
    public const int MaxEcho = 200;

    /// <summary>Text from the script cut to <see cref="MaxEcho"/> characters for a message ("..." marks the cut).</summary>
    public static string Clip(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length <= MaxEcho ? text : string.Concat(text.AsSpan(0, MaxEcho - 3), "...");
    }

    /// <summary>Null when the text is a number, else the problem.</summary>
    public static string? CheckNumber(string text, string what) =>
        Number(text) is null ? $"\"{Clip(text)}\" is not a number ({what})" : null;

    /// <summary>Null when the text is a number in [min, max], else the problem.</summary>
    public static string? CheckRange(string text, string what, float min, float max) =>
        Number(text) is { } v && v >= min && v <= max
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"\"{Clip(text)}\" is not a number from {min} to {max} ({what})");

    /// <summary>Null when the text is a whole number, else the problem.</summary>
    public static string? CheckInteger(string text, string what) =>
        Integer(text) is null ? $"\"{Clip(text)}\" is not a whole number ({what})" : null;

    /// <summary>A number already checked at parse time.</summary>
    public static float ParsedNumber(string text) => Number(text) ?? throw new ScenarioFailureException($"\"{text}\" is not a number");

    /// <summary>A whole number already checked at parse time.</summary>
    public static int ParsedInteger(string text) => Integer(text) ?? throw new ScenarioFailureException($"\"{text}\" is not a whole number");

    /// <summary>A key by its name (case ignored), or null.</summary>
    public static Key? KeyNamed(string text)
    {
        if (int.TryParse(text, out _)) return null;
        return Enum.TryParse(text, ignoreCase: true, out Key k) && k != Key.None && Enum.IsDefined(k) ? k : null;
    }

    /// <summary>Null when the text names a key, else the problem with the list of keys.</summary>
    public static string? CheckKey(string text) =>
        KeyNamed(text) is null ? $"unknown key \"{Clip(text)}\" (keys: {string.Join(", ", Enum.GetNames<Key>().Skip(1))})" : null;

    /// <summary>A gamepad button by its name (case ignored), or null.</summary>
    public static PadButton? PadButtonNamed(string text)
    {
        if (int.TryParse(text, out _)) return null;
        return Enum.TryParse(text, ignoreCase: true, out PadButton b) && b != PadButton.None && Enum.IsDefined(b) ? b : null;
    }

    /// <summary>Null when the text names a pad button, else the problem with the list of buttons.</summary>
    public static string? CheckPadButton(string text) =>
        PadButtonNamed(text) is null ? $"unknown pad button \"{text}\" (buttons: {string.Join(", ", Enum.GetNames<PadButton>().Skip(1))})" : null;

    /// <summary>A gamepad axis by its name (case ignored), or null.</summary>
    public static PadAxis? PadAxisNamed(string text)
    {
        if (int.TryParse(text, out _)) return null;
        return Enum.TryParse(text, ignoreCase: true, out PadAxis a) && Enum.IsDefined(a) ? a : null;
    }

    /// <summary>Null when the text names a pad axis, else the problem with the list of axes.</summary>
    public static string? CheckPadAxis(string text) =>
        PadAxisNamed(text) is null ? $"unknown pad axis \"{text}\" (axes: {string.Join(", ", Enum.GetNames<PadAxis>())})" : null;

    private static readonly TimeSpan PatternTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Null when the text is a pattern the <c>-matches</c> commands can use, else the problem.</summary>
    public static string? CheckPattern(string pattern)
    {
        try
        {
            _ = new Regex(pattern, RegexOptions.CultureInvariant, PatternTimeout);
            return null;
        }
        catch (ArgumentException e)
        {
            return $"bad pattern \"{pattern}\": {e.Message}";
        }
    }

    /// <summary>True when the pattern matches the text anywhere (unless anchored).</summary>
    public static bool Matches(string text, string pattern) => Regex.IsMatch(text, pattern, RegexOptions.CultureInvariant, PatternTimeout);

    /// <summary>Seconds as a number for messages ("2.5 s").</summary>
    public static string Seconds(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";

    /// <summary>A value for messages, in invariant culture.</summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => s,
        float f => f.ToString("0.####", CultureInfo.InvariantCulture),
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
