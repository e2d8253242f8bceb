namespace RoadCrew.Game.Records;

/// <summary>Stars for a finish: three with at least two thirds of the countdown left, two with at least a third, one otherwise.</summary>
public static class StarRating
{
    /// <summary>The most stars a level can earn.</summary>
    public const int Max = 3;

    /// <summary>The stars for <paramref name="leftMs"/> of a countdown of <paramref name="countdownMs"/>.</summary>
    public static int For(long leftMs, long countdownMs)
    {
        if (countdownMs <= 0) return 1;
        // Whole numbers: 3 × left against 2 × countdown, so a third is exact.
        if (3 * leftMs >= 2 * countdownMs) return 3;
        if (3 * leftMs >= countdownMs) return 2;
        return 1;
    }
}
