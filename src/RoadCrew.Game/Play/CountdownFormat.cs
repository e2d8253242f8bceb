using System.Globalization;

namespace RoadCrew.Game.Play;

/// <summary>
/// The countdown's "m:ss" text: whole minutes (floored), then whole seconds floored within the
/// minute, so negative times read as in "-1:59" for -0.5 s. Texts of common values are made once
/// so the per-frame display allocates nothing.
/// </summary>
public static class CountdownFormat
{
    private const int CachedFrom = -600;
    private const int CachedTo = 3600;
    private static readonly string?[] Cache = new string?[CachedTo - CachedFrom + 1];

    /// <summary>The display text for a remaining time in seconds.</summary>
    public static string Format(float seconds)
    {
        float m = MathF.Floor(seconds / 60f);
        float s = MathF.Floor(seconds - 60f * m);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", m, s);
    }

    /// <summary>Like <see cref="Format"/>, from a table of texts made once per whole second.</summary>
    public static string Text(float seconds)
    {
        if (!(seconds >= CachedFrom && seconds < CachedTo + 1)) return Format(seconds);
        float m = MathF.Floor(seconds / 60f);
        float s = MathF.Floor(seconds - 60f * m);
        // The floored parts identify the text exactly; s can reach 60 through float rounding.
        int key = (int)m * 60 + (int)s - CachedFrom;
        if ((uint)key >= (uint)Cache.Length || s >= 60f) return Format(seconds);
        return Cache[key] ??= Format(seconds);
    }

    /// <summary>Makes every cached text now (so a level run never allocates one).</summary>
    public static void Warm()
    {
        for (int i = 0; i < Cache.Length; i++) Cache[i] ??= Format(i + CachedFrom);
    }
}
