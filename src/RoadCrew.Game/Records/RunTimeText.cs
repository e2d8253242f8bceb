using System.Globalization;

namespace RoadCrew.Game.Records;

/// <summary>How records show a time: minutes, seconds and tenths ("1:05.3"), rounded down to the tenth.</summary>
public static class RunTimeText
{
    /// <summary>The text for a time in milliseconds (negative times read as 0).</summary>
    public static string Format(long ms)
    {
        if (ms < 0) ms = 0;
        long tenths = ms / 100;
        long minutes = tenths / 600;
        long seconds = tenths / 10 % 60;
        long tenth = tenths % 10;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{seconds:00}.{tenth}");
    }
}
