namespace RoadCrew.Desktop.Text;

/// <summary>Measures text in one font at one size.</summary>
internal interface ITextMetrics
{
    /// <summary>Width of a single line of text in pixels.</summary>
    float Measure(ReadOnlySpan<char> text);
}
