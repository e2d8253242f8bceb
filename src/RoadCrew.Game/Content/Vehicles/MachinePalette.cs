using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>The shared looks of the machines: site yellow paint, dark rubber, steel, glass, lamps.</summary>
public static class MachinePalette
{
    /// <summary>Site yellow body paint.</summary>
    public static readonly Material Paint = new("machine-yellow", ColorRgba.FromHex("#F2B705"));

    /// <summary>A deeper yellow for panels next to the main paint, so shapes read apart.</summary>
    public static readonly Material PaintDark = new("machine-yellow-dark", ColorRgba.FromHex("#D99A00"));

    /// <summary>Tyres and tracks.</summary>
    public static readonly Material Rubber = new("rubber", ColorRgba.FromHex("#1F1F21"));

    /// <summary>Wheel hubs and small metal parts.</summary>
    public static readonly Material Hub = new("hub", ColorRgba.FromHex("#B8BEC4"));

    /// <summary>Frames, rams and tools.</summary>
    public static readonly Material Steel = new("steel", ColorRgba.FromHex("#5D646B"));

    /// <summary>Dark machinery (engine grilles, undercarriage).</summary>
    public static readonly Material Iron = new("iron", ColorRgba.FromHex("#33373B"));

    /// <summary>Cab windows.</summary>
    public static readonly Material Glass = new("glass", ColorRgba.FromHex("#3E6F8E"));

    /// <summary>White paint (tanks, roofs).</summary>
    public static readonly Material White = new("white-paint", ColorRgba.FromHex("#E8E8E4"));

    /// <summary>Water tank blue.</summary>
    public static readonly Material TankBlue = new("tank-blue", ColorRgba.FromHex("#2F7FC1"));

    /// <summary>Bumpers and edges with hazard stripes.</summary>
    public static readonly Material Hazard = new("hazard", ColorRgba.FromHex("#F2B705"), SurfaceTexture.Hazard);

    /// <summary>Head lamps (drawn unlit so they glow).</summary>
    public static readonly Material Lamp = new("lamp", ColorRgba.FromHex("#FFF6D0")) { Unlit = true };

    /// <summary>Tail lamps.</summary>
    public static readonly Material TailLamp = new("tail-lamp", ColorRgba.FromHex("#D8261C")) { Unlit = true };

    /// <summary>The orange warning beacon on the roof.</summary>
    public static readonly Material Beacon = new("beacon", ColorRgba.FromHex("#FF8A00")) { Unlit = true };

    /// <summary>Road paint white for the painter's tanks and gun.</summary>
    public static readonly Material LinePaint = new("line-paint", ColorRgba.FromHex("#F4F4F0"));

    /// <summary>Asphalt in the finisher's hopper.</summary>
    public static readonly Material Asphalt = new("hopper-asphalt", ColorRgba.FromHex("#2A2A2A"), SurfaceTexture.Asphalt);
}
