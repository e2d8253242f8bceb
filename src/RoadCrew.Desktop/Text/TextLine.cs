namespace RoadCrew.Desktop.Text;

/// <summary>One laid-out line: a slice of the source text and its width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
