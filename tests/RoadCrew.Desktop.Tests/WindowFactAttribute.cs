namespace RoadCrew.Desktop.Tests;

/// <summary>
/// A test that opens a real window: skipped, with the reason, where no display can be had, or
/// where a tool it needs (<see cref="Needs"/>) is not installed.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (GameProcess.WhyNoWindow() is { } why) Skip = why;
    }

    /// <summary>A program the test runs besides the game (e.g. xdotool to send input).</summary>
    public string? Needs
    {
        get => null;
        init
        {
            if (Skip is null && value is not null && !GameProcess.IsOnPath(value))
            {
                Skip = value + " is not installed: it sends the real input this test needs";
            }
        }
    }
}
