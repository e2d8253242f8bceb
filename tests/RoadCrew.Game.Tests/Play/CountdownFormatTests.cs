/*
 * Checks that countdown texts round down to whole minutes and seconds, negative times included,
 * and that Text and Format agree.
 */
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Tests.Play;

public sealed class CountdownFormatTests
{
    /// <summary>
    /// Flooring also applies below zero: -0.5 s is minute -1 plus 59.5 s, giving "-1:59", and -60.5
    /// s is minute -2 plus 59.5 s, giving "-2:59".
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15")]
    [InlineData(9.2f, "0:09")]
    [InlineData(0f, "0:00")]
    [InlineData(-0.5f, "-1:59")]
    [InlineData(59.99f, "0:59")]
    [InlineData(60f, "1:00")]
    [InlineData(600f, "10:00")]
    [InlineData(-1.5f, "-1:58")]
    [InlineData(-60f, "-1:00")]
    [InlineData(-60.5f, "-2:59")]
    public void Minutes_and_seconds_are_floored(float seconds, string expected)
    {
        Assert.Equal(expected, CountdownFormat.Format(seconds));
        Assert.Equal(expected, CountdownFormat.Text(seconds));
    }

    [Fact]
    public void Cached_texts_agree_with_the_formula_across_the_range()
    {
        // The range runs from below -11 minutes to above an hour, and the 0.37 step lands mostly
        // between whole seconds, where rounding could differ.
        for (float t = -700f; t < 3700f; t += 0.37f) Assert.Equal(CountdownFormat.Format(t), CountdownFormat.Text(t));
    }
}
