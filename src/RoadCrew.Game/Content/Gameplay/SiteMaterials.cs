using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The looks of the road works site, shared by every object that wears them.</summary>
public static class SiteMaterials
{
    /// <summary>The old road as the scene starts.</summary>
    public static readonly Material Road = new("road", ColorRgba.FromHex("#5B5E63"), SurfaceTexture.Asphalt);

    /// <summary>Cracked, broken road.</summary>
    public static readonly Material BrokenRoad = new("brokenRoadPieces", ColorRgba.FromHex("#6E6A64"), SurfaceTexture.BrokenRoad);

    /// <summary>Dry sand bed.</summary>
    public static readonly Material Sand = new("sandmat", ColorRgba.FromHex("#D9BE85"), SurfaceTexture.Sand);

    /// <summary>Sand wetted by the tanker.</summary>
    public static readonly Material WetSand = new("watersandmat", ColorRgba.FromHex("#A98D5E"), SurfaceTexture.WetSand);

    /// <summary>Spread gravel.</summary>
    public static readonly Material Gravel = new("gravelmat", ColorRgba.FromHex("#9A9790"), SurfaceTexture.Gravel);

    /// <summary>Fresh black asphalt.</summary>
    public static readonly Material Asphalt = new("lookmat", ColorRgba.FromHex("#2E3033"), SurfaceTexture.Asphalt);

    /// <summary>White road paint.</summary>
    public static readonly Material Paint = new("paintmat", ColorRgba.FromHex("#F4F4F0"), SurfaceTexture.Paint);

    /// <summary>A dash not painted yet: a faint chalk guide.</summary>
    public static readonly Material UnpaintedLine = new("chalk", ColorRgba.FromHex("#66665F"));

    /// <summary>Broken slabs of old road.</summary>
    public static readonly Material Rubble = new("rubble", ColorRgba.FromHex("#57524C"), SurfaceTexture.BrokenRoad);

    /// <summary>Grass around the site.</summary>
    public static readonly Material Grass = new("grass", ColorRgba.FromHex("#6E9A48"), SurfaceTexture.Grass);

    /// <summary>Gravel verge beside the road.</summary>
    public static readonly Material Verge = new("verge", ColorRgba.FromHex("#9C8F78"), SurfaceTexture.Gravel);

    /// <summary>Packed dirt of the yard.</summary>
    public static readonly Material Dirt = new("dirt", ColorRgba.FromHex("#8A6A48"), SurfaceTexture.Sand);

    /// <summary>Concrete (kerbs, cabin bases, barrier blocks).</summary>
    public static readonly Material Concrete = new("concrete", ColorRgba.FromHex("#BDB9B0"), SurfaceTexture.Concrete);

    /// <summary>Yellow and black hazard stripes.</summary>
    public static readonly Material Hazard = new("hazard", ColorRgba.FromHex("#F2C200"), SurfaceTexture.Hazard);

    /// <summary>Traffic orange (cones, barrels).</summary>
    public static readonly Material Orange = new("orange", ColorRgba.FromHex("#F06A14"));

    /// <summary>White paint of signs, barrier stripes.</summary>
    public static readonly Material White = new("white", ColorRgba.FromHex("#F2F2EE"));

    /// <summary>Red of signs and barriers.</summary>
    public static readonly Material Red = new("red", ColorRgba.FromHex("#C8302C"));

    /// <summary>Galvanised metal (fences, posts).</summary>
    public static readonly Material Metal = new("metal", ColorRgba.FromHex("#A4ABB2"));

    /// <summary>Dark metal and tyres.</summary>
    public static readonly Material DarkMetal = new("darkmetal", ColorRgba.FromHex("#33363A"));

    /// <summary>Site cabin walls.</summary>
    public static readonly Material Cabin = new("cabin", ColorRgba.FromHex("#E8E2D2"));

    /// <summary>Cabin trim and doors.</summary>
    public static readonly Material CabinTrim = new("cabintrim", ColorRgba.FromHex("#2F6FA8"));

    /// <summary>Window glass.</summary>
    public static readonly Material Glass = new("glass", ColorRgba.FromHex("#9CC4DE"));

    /// <summary>Tree bark.</summary>
    public static readonly Material Bark = new("bark", ColorRgba.FromHex("#6B4A2E"));

    /// <summary>Tree leaves.</summary>
    public static readonly Material Leaves = new("leaves", ColorRgba.FromHex("#3F7A34"));

    /// <summary>Dark leaves for variety.</summary>
    public static readonly Material DarkLeaves = new("darkleaves", ColorRgba.FromHex("#2F5E2A"));

    /// <summary>Distant buildings of the skyline.</summary>
    public static readonly Material Skyline = new("skyline", ColorRgba.FromHex("#8E9AA8"));

    /// <summary>Darker distant buildings.</summary>
    public static readonly Material SkylineDark = new("skylinedark", ColorRgba.FromHex("#6F7B8A"));

    /// <summary>Mud heap.</summary>
    public static readonly Material Mud = new("mud", ColorRgba.FromHex("#5E4630"), SurfaceTexture.Sand);

    /// <summary>Cement bags / heap.</summary>
    public static readonly Material Cement = new("cement", ColorRgba.FromHex("#C9C6BE"), SurfaceTexture.Concrete);

    /// <summary>Asphalt heap, steaming black.</summary>
    public static readonly Material AsphaltHeap = new("asphaltheap", ColorRgba.FromHex("#232427"), SurfaceTexture.Gravel);
}
