using System.Globalization;
using RoadCrew.Game.Driving;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// The random player's next move, as a scenario line: taps on the controls on screen, keys, pad
/// buttons and sticks, driving, heading for a mission point, waits (now and then long ones, so
/// countdowns run out), dealing with ads, and now and then a change to how the ad networks behave.
/// Every line it writes is one the runner accepts and none of them can fail.
/// </summary>
internal sealed class MonkeyMoves(Engine engine, Func<Engine> shown, Random random)
{
    // How long this player lets things run: a patient one sits out countdowns (offers, time-outs).
    private readonly double _patience = random.NextDouble();

    private static readonly string[] Keys =
        ["Escape", "Escape", "Escape", "Enter", "Space", "Tab", "Up", "Down", "Left", "Right", "W", "A", "S", "D", "C", "E", "Q", "R", "P", "F1", "Backspace"];

    private static readonly string[] DrivingKeys = ["W", "S", "A", "D", "Up", "Down", "Left", "Right", "Space"];

    private static readonly string[] PadButtons = ["A", "B", "X", "Y", "Start", "Select", "DPadUp", "DPadDown", "DPadLeft", "DPadRight", "LeftShoulder", "RightShoulder"];

    private static readonly string[] PadSticks = ["LeftX", "LeftY", "RightX", "RightY"];

    private static readonly (string Key, string[] Values)[] AdSettings =
    [
        ("fail-shows", ["true", "false", "false"]),
        ("fail-loads", ["true", "false", "false"]),
        ("fail-secondary-loads", ["true", "false", "false"]),
        ("fill-rate", ["0", "0.5", "1", "1"]),
        ("secondary-fill-rate", ["0", "0.5", "1", "1"]),
        ("load-delay", ["0.2", "1", "3"]),
        ("show-seconds", ["1", "3", "5"]),
        ("close-after", ["0", "1", "3"]),
    ];

    /// <summary>A move of a random player.</summary>
    public string Next()
    {
        // Away from the window now and then; back to it soon (where an app-open ad may wait).
        if (engine.App.State == AppState.Background && random.NextDouble() < 0.6) return "app-state foreground";
        var overlay = engine.Ads.Overlay;
        if (overlay.IsShowing) return UnderAnAd(overlay);

        // While a replay plays its screen is the one on show: taps go to what it shows.
        var controls = MonkeyControls.Pressable(shown());
        bool driving = shown() == engine && HasActiveVehicle();
        double r = random.NextDouble();
        if (r < 0.40 && controls.Count > 0) return TapOn(Choose(controls));
        if (r < 0.55) return "key " + Pick(Keys);
        if (r < 0.62) return $"hold-key {Pick(DrivingKeys)} {Seconds(0.2, 3)}";
        if (r < 0.69 && driving) return $"drive {Number(-1, 1)} {Number(-1, 1)} {Seconds(0.3, 4)}";
        if (r < 0.80 && driving && HeadFor() is { } headFor) return headFor;
        if (r < 0.79) return Pad();
        if (r < 0.81) return $"tap {Number(0, shown().Ui.CanvasWidth, "0")} {Number(0, shown().Ui.CanvasHeight, "0")}";
        if (r < 0.82) return AdSetting();
        if (r < 0.83) return "app-state background";
        if (r < 0.85 + 0.1 * _patience) return $"wait {Seconds(5, 40)}";
        return $"wait {Seconds(0.05, 3)}";
    }

    /// <summary>A control to tap, the ones that move the game on more often than links out or quitting.</summary>
    private MonkeyControls.Control Choose(List<MonkeyControls.Control> controls)
    {
        double total = 0;
        foreach (var c in controls) total += Weight(c.Handler);
        double at = random.NextDouble() * total;
        foreach (var c in controls)
        {
            at -= Weight(c.Handler);
            if (at < 0) return c;
        }
        return controls[^1];
    }

    private static double Weight(string? handler) => handler switch
    {
        null => 1,
        "playButton" or "startButton" or "NextButton" or "RestartButton" or "WatchExtraTimeVideo" or "Canceladplay" => 4,
        "QuitYes" or "RateUs" or "moreGames" => 0.3,
        _ when handler.StartsWith("InGameAd", StringComparison.Ordinal) => 0.3,
        _ when handler.StartsWith("Level", StringComparison.Ordinal) => 3,
        _ => 1,
    };

    /// <summary>A tap on the centre of a button, or somewhere along a slider (which moves its knob there).</summary>
    public string TapOn(MonkeyControls.Control control)
    {
        var rect = control.Widget.CanvasRect;
        float x = rect.Center.X, y = rect.Center.Y;
        if (control.Widget is Slider) x = rect.X + (float)random.NextDouble() * rect.Width;
        string held = control.Widget is Button && random.NextDouble() < 0.1 ? " " + Seconds(0.2, 2) : "";
        return string.Create(CultureInfo.InvariantCulture, $"tap {x:0.#} {y:0.#}{held} # {control.Selector}");
    }

    private string UnderAnAd(AdOverlay overlay)
    {
        double r = random.NextDouble();
        if (r < 0.55) return "ad-close 60";
        if (r < 0.70 && overlay.SkipAvailable) return "ad-skip";
        if (r < 0.80) return "key " + Pick(Keys);
        if (r < 0.88) return $"tap {Number(0, shown().Ui.CanvasWidth, "0")} {Number(0, shown().Ui.CanvasHeight, "0")}";
        if (r < 0.92) return Pad();
        return $"wait {Seconds(0.2, 4)}";
    }

    private string Pad()
    {
        double r = random.NextDouble();
        if (r < 0.5) return "pad " + Pick(PadButtons);
        if (r < 0.7) return $"hold-pad {Pick(PadButtons)} {Seconds(0.2, 2)}";
        if (r < 0.85) return $"pad-axis {Pick(PadSticks)} {Number(-1, 1)} {Seconds(0.2, 3)}";
        return $"pad-axis {(random.Next(2) == 0 ? "LeftTrigger" : "RightTrigger")} {Number(0, 1)} {Seconds(0.2, 3)}";
    }

    private string? HeadFor()
    {
        var tags = MonkeyControls.TargetTags(engine);
        if (tags.Count == 0) return null;
        return $"head-for \"tag:{tags[random.Next(tags.Count)]}\" {Seconds(2, 25)}";
    }

    private string AdSetting()
    {
        var (key, values) = AdSettings[random.Next(AdSettings.Length)];
        return $"ad-setting {key} {Pick(values)}";
    }

    private bool HasActiveVehicle()
    {
        var list = new List<VehicleController>();
        engine.FindComponents(list);
        foreach (var v in list)
        {
            if (v.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private string Pick(string[] from) => from[random.Next(from.Length)];

    private string Seconds(double min, double max) => Number(min, max, "0.##");

    private string Number(double min, double max, string format = "0.##") =>
        (min + random.NextDouble() * (max - min)).ToString(format, CultureInfo.InvariantCulture);
}
