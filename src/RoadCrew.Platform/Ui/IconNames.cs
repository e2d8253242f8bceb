namespace RoadCrew.Platform.Ui;

/// <summary>
/// Names of the icons the host draws in code (use them in a <see cref="Sprite"/>). A name the host
/// does not know draws as a neutral placeholder.
/// </summary>
public static class IconNames
{
    /// <summary>Triangle pointing right.</summary>
    public const string Play = "play";
    /// <summary>Two bars.</summary>
    public const string Pause = "pause";
    /// <summary>Speaker with waves.</summary>
    public const string SoundOn = "sound-on";
    /// <summary>Speaker with a cross.</summary>
    public const string SoundOff = "sound-off";
    /// <summary>Padlock.</summary>
    public const string Lock = "lock";
    /// <summary>Five-pointed star, filled.</summary>
    public const string Star = "star";
    /// <summary>Five-pointed star, outline only.</summary>
    public const string StarEmpty = "star-empty";
    /// <summary>Arrow pointing left (steer left, back).</summary>
    public const string ArrowLeft = "arrow-left";
    /// <summary>Arrow pointing right (steer right).</summary>
    public const string ArrowRight = "arrow-right";
    /// <summary>Arrow pointing up.</summary>
    public const string ArrowUp = "arrow-up";
    /// <summary>Arrow pointing down.</summary>
    public const string ArrowDown = "arrow-down";
    /// <summary>Accelerator pedal.</summary>
    public const string Gas = "gas";
    /// <summary>Brake pedal.</summary>
    public const string Brake = "brake";
    /// <summary>House.</summary>
    public const string Home = "home";
    /// <summary>Circular arrow.</summary>
    public const string Restart = "restart";
    /// <summary>Triangle with a bar (skip ahead).</summary>
    public const string Next = "next";
    /// <summary>Cross.</summary>
    public const string Close = "close";
    /// <summary>Clock face.</summary>
    public const string Clock = "clock";
    /// <summary>Toothed cutter drum.</summary>
    public const string Cutter = "cutter";
    /// <summary>Lit lamp.</summary>
    public const string LampOn = "lamp-on";
    /// <summary>Unlit lamp.</summary>
    public const string LampOff = "lamp-off";
    /// <summary>Tick mark.</summary>
    public const string Check = "check";
    /// <summary>Back (an arrow pointing left).</summary>
    public const string Back = "back";
    /// <summary>Video screen with a play mark (watch a video).</summary>
    public const string Video = "video";

    /// <summary>Every name above.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Play, Pause, SoundOn, SoundOff, Lock, Star, StarEmpty, ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
        Gas, Brake, Home, Restart, Next, Close, Clock, Cutter, LampOn, LampOff, Check, Back, Video,
    ];
}
