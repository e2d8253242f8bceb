/*
 * Checks how a remembered window position and size are fitted to the monitors present, and how
 * they are saved to and loaded from the settings. FitTo is tested on fixed monitor rectangles, so
 * no display is needed. A null position leaves the placing to the system.
 */
using RoadCrew.Desktop.Windowing;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Desktop.Tests;

/// <summary>A remembered window comes back where it was, unless today's monitors cannot show it there.</summary>
public sealed class WindowPlacementTests
{
    private static readonly (int X, int Y, int Width, int Height)[] OneMonitor = [(0, 0, 1920, 1080)];
    /// <summary>
    /// The second monitor continues to the right of the first, covering x from 1920 up to 4480.
    /// </summary>
    private static readonly (int X, int Y, int Width, int Height)[] TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 2560, 1440)];

    /// <summary>
    /// At x -200 much of the title bar still shows; at -1250 only 30 px would, so the position is
    /// dropped but the size kept. A top edge above the monitors, or 30 px from the bottom, drops it
    /// too. Sizes are held between 320 × 200 and, here, the larger monitor's 2560 × 1440.
    /// </summary>
    [Theory]
    // remembered x, y, width, height -> placed x, y (null: the system places it), width, height
    [InlineData(100, 50, 1280, 800, 100, 50, 1280, 800)]
    [InlineData(-200, 40, 1280, 800, -200, 40, 1280, 800)]
    [InlineData(1900, 40, 900, 600, 1900, 40, 900, 600)]
    [InlineData(-1250, 40, 1280, 800, null, null, 1280, 800)]
    [InlineData(3000, 100, 1280, 800, 3000, 100, 1280, 800)]
    [InlineData(5000, 100, 1280, 800, null, null, 1280, 800)]
    [InlineData(100, -30, 1280, 800, null, null, 1280, 800)]
    [InlineData(100, 1050, 1280, 800, null, null, 1280, 800)]
    [InlineData(0, 0, 4000, 3000, 0, 0, 2560, 1440)]
    [InlineData(0, 0, 10, 10, 0, 0, 320, 200)]
    public void A_remembered_place_is_used_only_where_the_title_bar_stays_on_a_monitor(
        int x, int y, int width, int height, int? placedX, int? placedY, int placedWidth, int placedHeight)
    {
        // The constructor takes the size before the position, the reverse of the test's
        // parameters.
        WindowPlacement placed = new WindowPlacement(width, height, x, y).FitTo(TwoMonitors);

        Assert.Equal(new WindowPlacement(placedWidth, placedHeight, placedX, placedY), placed);
    }

    [Fact]
    public void A_window_wider_than_the_only_monitor_shrinks_to_it_and_keeps_its_place()
    {
        WindowPlacement placed = new WindowPlacement(2560, 1440, 10, 10).FitTo(OneMonitor);

        // Only the size is cut: the window keeps x 10 and so reaches 10 px past the right edge.
        Assert.Equal(new WindowPlacement(1920, 1080, 10, 10), placed);
    }

    [Fact]
    public void The_place_round_trips_through_the_settings_and_a_first_start_uses_the_layout_size()
    {
        var settings = new SettingsStore(null);
        // With nothing stored yet, Load gives the default size and no position.
        Assert.Equal(new WindowPlacement(1280, 800, null, null), WindowPlacement.Load(settings));

        new WindowPlacement(1500, 900, -40, 25).Save(settings);

        Assert.Equal(new WindowPlacement(1500, 900, -40, 25), WindowPlacement.Load(settings));
    }

    [Fact]
    public void A_hand_edited_size_is_held_to_what_a_window_can_be_and_half_a_position_is_none()
    {
        var settings = new SettingsStore(null);
        settings.SetInt(WindowPlacement.WidthKey, 5);
        settings.SetInt(WindowPlacement.HeightKey, 99_999);
        settings.SetInt(WindowPlacement.XKey, 300);

        // 5 rises to 320 and 99,999 drops to 16384; X was set without Y, so both come back null.
        Assert.Equal(new WindowPlacement(320, 16384, null, null), WindowPlacement.Load(settings));
    }
}
