namespace RoadCrew.Desktop.Text;

/// <summary>The two weights the game's text uses.</summary>
internal enum FontFace
{
    Regular,
    Bold,
}
