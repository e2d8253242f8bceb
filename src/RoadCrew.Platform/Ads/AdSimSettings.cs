using System.Globalization;
using System.Text.Json;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Platform.Ads;

/// <summary>
/// How the simulated ad networks behave: how often and how fast loads succeed, how long full-screen
/// ads last, and failures a tester can force. The same keys work in the settings file
/// (<see cref="FileName"/> in the data folder), on the command line and in scenarios.
/// </summary>
public sealed class AdSimSettings
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "ads.json";

    /// <summary>The keys, as written in the file and on the command line.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "fill-rate", "secondary-fill-rate", "load-delay", "show-seconds", "close-after",
        "fail-loads", "fail-secondary-loads", "fail-shows", "fail-secondary-init",
    ];

    /// <summary>Share of main-network loads that get an ad (0..1).</summary>
    public double FillRate { get; set; } = 1.0;

    /// <summary>Share of secondary-network loads that get an ad (0..1).</summary>
    public double SecondaryFillRate { get; set; } = 1.0;

    /// <summary>Real seconds from a load (or the secondary network's start) to its result.</summary>
    public double LoadDelaySeconds { get; set; } = 1.0;

    /// <summary>Real seconds a rewarded ad runs before the reward is earned and it may be closed.</summary>
    public double ShowSeconds { get; set; } = 5.0;

    /// <summary>Real seconds before an interstitial or app-open ad may be closed.</summary>
    public double CloseAfterSeconds { get; set; } = 3.0;

    /// <summary>Every main-network load fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>Every secondary-network load fails.</summary>
    public bool FailSecondaryLoads { get; set; }

    /// <summary>Every show on either network fails to appear.</summary>
    public bool FailShows { get; set; }

    /// <summary>The secondary network fails to start.</summary>
    public bool FailSecondaryInit { get; set; }

    /// <summary>A copy.</summary>
    public AdSimSettings Clone() => (AdSimSettings)MemberwiseClone();

    /// <summary>Sets one value by its key; returns a reason when the key or value is not accepted, else null.</summary>
    public string? TrySet(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        switch (key)
        {
            case "fill-rate": return SetFraction(value, v => FillRate = v);
            case "secondary-fill-rate": return SetFraction(value, v => SecondaryFillRate = v);
            case "load-delay": return SetSeconds(value, v => LoadDelaySeconds = v);
            case "show-seconds": return SetSeconds(value, v => ShowSeconds = v);
            case "close-after": return SetSeconds(value, v => CloseAfterSeconds = v);
            case "fail-loads": return SetFlag(value, v => FailLoads = v);
            case "fail-secondary-loads": return SetFlag(value, v => FailSecondaryLoads = v);
            case "fail-shows": return SetFlag(value, v => FailShows = v);
            case "fail-secondary-init": return SetFlag(value, v => FailSecondaryInit = v);
            default: return $"unknown ad setting \"{key}\" (known: {string.Join(", ", Keys)})";
        }
    }

    /// <summary>
    /// Reads the settings file. A missing file gives the defaults; a file that cannot be read, or
    /// a value that is not accepted, gives the defaults for what it could not use and one warning each.
    /// </summary>
    public static AdSimSettings Load(string path, Action<string>? warn = null)
    {
        var settings = new AdSimSettings();
        string text;
        try
        {
            text = CappedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return settings;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = Directory.Exists(path) ? "is a folder, not a file" : $"could not be read ({e.Message})";
            warn?.Invoke($"ad settings {path} {why}; using the defaults");
            return settings;
        }

        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn?.Invoke($"ad settings {path}: expected an object of settings; using the defaults");
                return settings;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string value = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
                var problem = settings.TrySet(p.Name, value);
                if (problem is not null) warn?.Invoke($"ad settings {path}: {problem}");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            warn?.Invoke($"ad settings {path} could not be read ({e.Message}); using the defaults");
            return new AdSimSettings();
        }
        return settings;
    }

    private static string? SetFraction(string text, Action<double> set)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v >= 0 && v <= 1))
        {
            return $"\"{text}\" is not a fraction from 0 to 1";
        }
        set(v);
        return null;
    }

    private static string? SetSeconds(string text, Action<double> set)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !(v >= 0 && v <= 3600))
        {
            return $"\"{text}\" is not a number of seconds from 0 to 3600";
        }
        set(v);
        return null;
    }

    private static string? SetFlag(string text, Action<bool> set)
    {
        switch (text)
        {
            case "true" or "1" or "yes" or "on": set(true); return null;
            case "false" or "0" or "no" or "off": set(false); return null;
            default: return $"\"{text}\" is not true or false";
        }
    }
}
