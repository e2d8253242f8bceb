using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Levels;

/// <summary>The looks of the levels' own objects: hints that glow, loads, barrels, obstacles.</summary>
internal static class LevelMaterials
{
    /// <summary>Direction arrows and the trail to the next objective: bright and unlit, seen from afar.</summary>
    public static readonly Material Hint = new("hint", ColorRgba.FromHex("#2FE35A")) { Unlit = true };

    /// <summary>Goal beacons (finish, hand-over).</summary>
    public static readonly Material Goal = new("goal", ColorRgba.FromHex("#FFD21F")) { Unlit = true };

    /// <summary>Points of a run (barrels, drops): cyan rings and poles.</summary>
    public static readonly Material Point = new("point", ColorRgba.FromHex("#2CC8F5")) { Unlit = true };

    /// <summary>Warning red of "keep away" posts.</summary>
    public static readonly Material Danger = new("danger", ColorRgba.FromHex("#E8352E")) { Unlit = true };

    /// <summary>Barrel orange.</summary>
    public static readonly Material Barrel = new("barrel", ColorRgba.FromHex("#F25C05"));

    /// <summary>Barrel reflective band.</summary>
    public static readonly Material BarrelBand = new("barrelband", ColorRgba.FromHex("#F5F5F0"));

    /// <summary>Wet cement.</summary>
    public static readonly Material Cement = new("cementload", ColorRgba.FromHex("#B9B6AE"), SurfaceTexture.Concrete);

    /// <summary>Gravel.</summary>
    public static readonly Material Gravel = new("gravelload", ColorRgba.FromHex("#9A9790"), SurfaceTexture.Gravel);

    /// <summary>Water from the tanker's spray bar.</summary>
    public static readonly Material Water = new("water", ColorRgba.FromHex("#6FB7E8").WithAlpha(0.75f)) { Unlit = true };

    /// <summary>Soil heaps the excavator flattens.</summary>
    public static readonly Material Soil = new("soil", ColorRgba.FromHex("#7A5A3A"), SurfaceTexture.Sand);

    /// <summary>Car paint.</summary>
    public static readonly Material CarPaint = new("carpaint", ColorRgba.FromHex("#2E5EAA"));

    /// <summary>Second car paint.</summary>
    public static readonly Material CarPaint2 = new("carpaint2", ColorRgba.FromHex("#B8322B"));

    /// <summary>Tyres, trench walls.</summary>
    public static readonly Material Dark = new("dark", ColorRgba.FromHex("#2A2B2E"));

    /// <summary>The dump site's ground.</summary>
    public static readonly Material DumpGround = new("dumpground", ColorRgba.FromHex("#7D6B55"), SurfaceTexture.Gravel);
}
