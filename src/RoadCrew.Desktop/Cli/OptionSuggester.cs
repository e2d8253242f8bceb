using System.CommandLine;

namespace RoadCrew.Desktop.Cli;

/// <summary>Finds the option a mistyped token most likely meant.</summary>
internal static class OptionSuggester
{
    private const int MaxDistance = 2;

    /// <summary>The closest option name within two edits of <paramref name="token"/>, or null.</summary>
    public static string? Suggest(string token, IEnumerable<Option> options)
    {
        if (!token.StartsWith('-')) return null;

        string? best = null;
        int bestDistance = MaxDistance + 1;
        foreach (Option option in options)
        {
            // Options hidden from --help are suggested too: whoever mistyped one was using it.
            if (!option.Name.StartsWith("--", StringComparison.Ordinal)) continue;

            int distance = EditDistance(token, option.Name);
            if (distance < bestDistance)
            {
                best = option.Name;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Levenshtein distance, case-insensitive.</summary>
    public static int EditDistance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;

        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }

            (previous, current) = (current, previous);
        }

        return previous[b.Length];
    }
}
