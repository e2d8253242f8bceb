using System.Globalization;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Names;

/// <summary>
/// Every tag the game places on its objects and reacts to, in one place: the content tags its
/// volumes, bodies and parts with these, and the mission, the machines and the controller compare
/// with the same names. Tags compare exactly and case-sensitively, so a tag is only ever written here.
/// </summary>
public static class Tags
{
    /// <summary>A finish volume: the slow-motion finish.</summary>
    public const string LevelComplete = "levelcomplete";

    /// <summary>The first level's goal: the finish with the camera on the parked excavator.</summary>
    public const string LevelComplete1 = "LevelComplete1";

    /// <summary>Level 2's crew point: the hand-over to the dump truck.</summary>
    public const string Medium = "medium";

    /// <summary>Level 5's loading point half way up the road.</summary>
    public const string Level5Middle = "Level5Middle";

    /// <summary>The mud pick-up in the supply yard.</summary>
    public const string Dirt = "dirt";

    /// <summary>The cement pick-up in the supply yard.</summary>
    public const string Cement = "cement";

    /// <summary>The water tanker's fill point.</summary>
    public const string Water = "water";

    /// <summary>The gravel pick-up in the supply yard.</summary>
    public const string Concrete = "concrete";

    /// <summary>The asphalt pick-up in the supply yard.</summary>
    public const string Look = "look";

    /// <summary>Mud drop volumes are this followed by 1..5.</summary>
    public const string MudDrops = "mud";

    /// <summary>Cement drop volumes are this followed by 1..5.</summary>
    public const string CementDrops = "cement";

    /// <summary>Gravel drop volumes are this followed by 1..5.</summary>
    public const string GravelDrops = "gravel";

    /// <summary>Asphalt drop volumes are this followed by 1..5.</summary>
    public const string AsphaltDrops = "asp";

    /// <summary>A road section's cutting volume is this followed by its number 1..5.</summary>
    public const string CutCubes = "cut cube ";

    /// <summary>Soil that a machine driving over it flattens.</summary>
    public const string Bulldozer = "buldozer";

    /// <summary>Leaving level 8's start area.</summary>
    public const string Level8Exit = "Level 8 Trigger Exit";

    /// <summary>Leaving level 11's start area.</summary>
    public const string Level11Exit = "Level 11 Trigger Exit";

    /// <summary>Leaving level 13's start area.</summary>
    public const string Level13Exit = "Level 13 Trigger Exit";

    /// <summary>Leaving level 14's start area.</summary>
    public const string Level14Exit = "Level 14 Trigger Exit";

    /// <summary>A body that fails the level when a machine hits it.</summary>
    public const string Gameover = "Gameover";

    /// <summary>A road tile the texturing tools count.</summary>
    public const string SurfaceTile = "a";

    /// <summary>A centre-line dash the painting tool counts.</summary>
    public const string LineSegment = "b";

    /// <summary>What a counted tile or dash becomes.</summary>
    public const string Untagged = SceneObject.DefaultTag;

    /// <summary>The excavator's cutter drum (its animator spins it).</summary>
    public const string Cutter = "Cutter";

    /// <summary>The excavator's boom (the boom slider's joint).</summary>
    public const string HorizontalPart = "HorizontalPart";

    /// <summary>The excavator's arm (the arm slider's joint).</summary>
    public const string VerticalPart = "VerticalPart";

    /// <summary>The excavator's turning body (the turn slider's joint).</summary>
    public const string Body = "body";

    private static readonly string[] PointTags = Numbered("", SiteCounts.BarrelPoints);

    /// <summary>The tag of barrel point k (1..33): the number in plain decimal.</summary>
    public static string Point(int k) => PointTags[k - 1];

    /// <summary>The number 1..33 of a point's tag, or 0 when the tag is not one of "1".."33" ("01" is not point 1).</summary>
    public static int PointNumber(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (tag.Length is < 1 or > 2) return 0;
        for (int k = 0; k < PointTags.Length; k++)
        {
            if (string.Equals(tag, PointTags[k], StringComparison.Ordinal)) return k + 1;
        }
        return 0;
    }

    /// <summary>The tag of drop k (1..5) of a material's drops.</summary>
    public static string Drop(string material, int k) => material + k.ToString(CultureInfo.InvariantCulture);

    /// <summary>The drop number 1..5 when the tag is the material's name followed by it, else 0.</summary>
    public static int DropNumber(string tag, string material)
    {
        ArgumentNullException.ThrowIfNull(tag);
        ArgumentNullException.ThrowIfNull(material);
        if (tag.Length != material.Length + 1 || !tag.StartsWith(material, StringComparison.Ordinal)) return 0;
        int k = tag[^1] - '0';
        return k is >= 1 and <= SiteCounts.PortionsPerLoad ? k : 0;
    }

    /// <summary>The cutting volume's tag of road section s (0..4).</summary>
    public static string CutCube(int section) => CutCubes + (section + 1).ToString(CultureInfo.InvariantCulture);

    private static string[] Numbered(string prefix, int count)
    {
        var tags = new string[count];
        for (int k = 1; k <= count; k++) tags[k - 1] = prefix + k.ToString(CultureInfo.InvariantCulture);
        return tags;
    }
}
