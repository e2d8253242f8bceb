using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Tests;

/// <summary>How layout tests compare where widgets sit.</summary>
internal static class WidgetGeometry
{
    /// <summary>True when two rectangles share more than a half-pixel sliver.</summary>
    public static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;

    /// <summary>The widget's object path from its root, for messages.</summary>
    public static string PathOf(Widget w)
    {
        var names = new List<string>();
        for (var o = w.Owner; o is not null; o = o.Parent) names.Insert(0, o.Name);
        return string.Join('/', names);
    }
}
