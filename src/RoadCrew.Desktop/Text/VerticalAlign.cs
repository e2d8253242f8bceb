namespace RoadCrew.Desktop.Text;

/// <summary>Where the block of lines sits within its box.</summary>
internal enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
