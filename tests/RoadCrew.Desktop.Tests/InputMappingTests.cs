/*
 * Checks the small pure mappings between the game and its window layer: keys, gamepad axes, the
 * choice of camera and the icon names. They are called directly with plain values, so no window or
 * gamepad is needed.
 */
using Raylib_cs;
using RoadCrew.Desktop.Input;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Desktop.Ui;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;
using Camera = RoadCrew.Platform.Rendering.Camera;

namespace RoadCrew.Desktop.Tests;

public sealed class InputMappingTests
{
    [Fact]
    public void Every_game_key_has_a_physical_key_that_maps_back()
    {
        foreach (Key key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            ReadOnlySpan<KeyboardKey> physical = KeyMap.For(key);
            Assert.True(physical.Length > 0, $"{key} has no physical key");
            // A game key may have several physical keys, and each must lead back to it, or a press
            // of that key would act as another one.
            foreach (KeyboardKey p in physical) Assert.Equal(key, KeyMap.ToGame(p));
        }

        Assert.Equal(Key.None, KeyMap.ToGame(KeyboardKey.F12));
        Assert.Equal(Key.Enter, KeyMap.ToGame(KeyboardKey.KpEnter));
    }

    /// <summary>
    /// The range beyond the 0.15 dead zone is stretched to start at 0, so there is no jump at its
    /// edge: (0.575 - 0.15) / 0.85 = 0.5. Values past 1 are clamped, and NaN reads as centred.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(1.3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Sticks_have_a_dead_zone_and_stay_continuous(float raw, float expected)
    {
        Assert.Equal(expected, GamepadAxes.Stick(raw), 3);
    }

    /// <summary>
    /// Raw -1 is rest and 1 is full pull, so the result is (raw + 1) / 2, and 0 gives 0.5. By that
    /// sum -0.95 would give 0.025, but so near to rest it must read 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(-0.95f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Triggers_run_from_rest_to_full_pull(float raw, float expected)
    {
        Assert.Equal(expected, GamepadAxes.Trigger(raw), 3);
    }

    [Fact]
    public void The_enabled_camera_with_the_highest_priority_draws()
    {
        var low = new Camera { Priority = 1 };
        var high = new Camera { Priority = 5 };
        var tie = new Camera { Priority = 5 };
        var off = new Camera { Priority = 9, Enabled = false };

        // The disabled camera loses despite its priority of 9, and of the two with priority 5 the
        // earlier in the list wins.
        Assert.Same(high, ViewCamera.Pick([low, high, tie, off]));
        Assert.Same(low, ViewCamera.Pick([off, low]));
        Assert.Null(ViewCamera.Pick([off]));
        Assert.Null(ViewCamera.Pick([]));
    }

    [Fact]
    public void Every_named_icon_has_its_own_drawing()
    {
        Assert.All(IconNames.All, name => Assert.True(IconPainter.IsKnown(name), name));
        Assert.False(IconPainter.IsKnown("no-such-icon"));
        Assert.Equal(IconNames.All.Count, IconNames.All.Distinct().Count());
    }
}
