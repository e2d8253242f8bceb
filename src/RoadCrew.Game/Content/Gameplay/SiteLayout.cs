using System.Numerics;
using RoadCrew.Game.Feedback;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// Where things are on the road works site. The road runs along +Z with its centre line at x = 0;
/// the ground's surface is at y = 0. Every level's content places itself with these numbers.
/// </summary>
public static class SiteLayout
{
    /// <summary>Centre line of the road.</summary>
    public const float RoadCenterX = 0f;

    /// <summary>Where the road begins.</summary>
    public const float RoadStartZ = 0f;

    /// <summary>Where the road ends.</summary>
    public const float RoadEndZ = 300f;

    /// <summary>Full width of the road (two lanes).</summary>
    public const float RoadWidth = 8f;

    /// <summary>Width of one lane.</summary>
    public const float LaneWidth = 4f;

    /// <summary>Centre of the west lane (column 0 of the pieces).</summary>
    public const float WestLaneX = -2f;

    /// <summary>Centre of the east lane (column 1 of the pieces).</summary>
    public const float EastLaneX = 2f;

    /// <summary>Length of one section along Z.</summary>
    public const float SectionLength = 60f;

    /// <summary>Columns of pieces across the road.</summary>
    public const int PieceColumns = 2;

    /// <summary>Rows of pieces along one section.</summary>
    public const int PieceRows = 30;

    /// <summary>Piece size across the road (X).</summary>
    public const float PieceWidth = 4f;

    /// <summary>Piece thickness (Y).</summary>
    public const float PieceHeight = 0.1f;

    /// <summary>Piece length along the road (Z).</summary>
    public const float PieceLength = 2f;

    /// <summary>Height of a piece's centre (its top is at <see cref="RoadSurfaceY"/>).</summary>
    public const float PieceCenterY = 0.05f;

    /// <summary>Top of the road surface.</summary>
    public const float RoadSurfaceY = 0.1f;

    /// <summary>Height of the trigger volume of a piece, so vehicle tools just above the surface reach it.</summary>
    public const float PieceTriggerHeight = 0.6f;

    /// <summary>Spacing of the dashes along Z (one dash every 4 m).</summary>
    public const float LineSegmentSpacing = 4f;

    /// <summary>Length of a dash.</summary>
    public const float LineSegmentLength = 2f;

    /// <summary>Width of a dash.</summary>
    public const float LineSegmentWidth = 0.25f;

    /// <summary>Height of a dash's centre (drawn just above the pieces).</summary>
    public const float LineSegmentY = 0.115f;

    /// <summary>Width of the gravel verge on each side of the road.</summary>
    public const float VergeWidth = 3f;

    /// <summary>The site fences run along x = ±<see cref="FenceOffsetX"/>.</summary>
    public const float FenceOffsetX = 14f;

    /// <summary>Centre of the supply yard (mud, cement, gravel and asphalt pick-ups), west of the road start.</summary>
    public static readonly Vector3 SupplyYard = new(-30f, 0f, 20f);

    /// <summary>Pick-up points in the yard, 8 m apart along Z starting at the yard's south edge.</summary>
    public static readonly Vector3 MudPickup = new(-30f, 0f, 8f);

    /// <summary>Cement pick-up.</summary>
    public static readonly Vector3 CementPickup = new(-30f, 0f, 16f);

    /// <summary>Gravel ("concrete") pick-up.</summary>
    public static readonly Vector3 GravelPickup = new(-30f, 0f, 24f);

    /// <summary>Asphalt ("look") pick-up.</summary>
    public static readonly Vector3 AsphaltPickup = new(-30f, 0f, 32f);

    /// <summary>Where vehicles start: south of the road, facing +Z.</summary>
    public const float VehicleStartZ = -15f;

    /// <summary>
    /// Open ground a stuck machine can be put back on: the road and its approach (facing along the
    /// road), the turning space at the road's far end and the supply yard.
    /// </summary>
    public static readonly GroundArea[] OpenGround =
    [
        new(new Vector2(RoadCenterX, (RoadStartZ + RoadEndZ) / 2f), RoadWidth / 2f, (RoadEndZ - RoadStartZ) / 2f, AlongRoad: true),
        new(new Vector2(RoadCenterX, -15f), RoadWidth / 2f + 2f, 15f, AlongRoad: true),
        new(new Vector2(RoadCenterX, RoadEndZ + 11f), FenceOffsetX - 2f, 10f, AlongRoad: false),
        new(new Vector2(-28f, 6f), 15f, 36f, AlongRoad: false),
    ];

    /// <summary>Z of the first row's centre of section s.</summary>
    public static float SectionStartZ(int section) => RoadStartZ + section * SectionLength;

    /// <summary>Centre (on the road surface plane) of piece c of section s; c = row × 2 + column, column 0 west.</summary>
    public static Vector3 PieceCenter(int section, int child)
    {
        int row = child / PieceColumns;
        int column = child % PieceColumns;
        float x = column == 0 ? WestLaneX : EastLaneX;
        float z = SectionStartZ(section) + row * PieceLength + PieceLength / 2f;
        return new Vector3(x, PieceCenterY, z);
    }

    /// <summary>Centre of dash j (0..74) of the centre line.</summary>
    public static Vector3 LineSegmentCenter(int index) =>
        new(RoadCenterX, LineSegmentY, RoadStartZ + index * LineSegmentSpacing + LineSegmentSpacing / 2f);

    /// <summary>Centre of section s along Z.</summary>
    public static float SectionCenterZ(int section) => SectionStartZ(section) + SectionLength / 2f;
}
