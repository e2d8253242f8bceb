namespace RoadCrew.Desktop.Text;

/// <summary>Where each line sits across its box.</summary>
internal enum HorizontalAlign
{
    Left,
    Centre,
    Right,
}
