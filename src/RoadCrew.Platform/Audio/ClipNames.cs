namespace RoadCrew.Platform.Audio;

/// <summary>
/// Names of the sounds the host synthesises (use them in an <see cref="AudioClip"/>). The host
/// also understands near names ("engine-hum", "button-click", "level-complete"); anything else
/// stays silent and is logged once.
/// </summary>
public static class ClipNames
{
    /// <summary>Short button click.</summary>
    public const string Click = "click";
    /// <summary>Diesel engine hum, loops seamlessly; pitch follows the revs.</summary>
    public const string Engine = "engine";
    /// <summary>Road cutter buzz, loops.</summary>
    public const string Cutter = "cutter";
    /// <summary>Water spray hiss, loops.</summary>
    public const string Spray = "spray";
    /// <summary>Truck horn.</summary>
    public const string Horn = "horn";
    /// <summary>Rising jingle for a finished job.</summary>
    public const string Success = "success";
    /// <summary>Falling sting for a failed job.</summary>
    public const string Fail = "fail";
    /// <summary>Short beep (countdown, pick-up).</summary>
    public const string Beep = "beep";

    /// <summary>A machine backing up: half a second of beep, half a second of quiet; loops.</summary>
    public const string ReverseBeep = "reverse-beep";

    /// <summary>A load or a barrel set down: a short thud.</summary>
    public const string Drop = "drop";

    /// <summary>Calm background tune for the menus, loops.</summary>
    public const string Music = "music";

    /// <summary>Every name above.</summary>
    public static readonly IReadOnlyList<string> All = [Click, Engine, Cutter, Spray, Horn, Success, Fail, Beep, ReverseBeep, Drop, Music];
}
