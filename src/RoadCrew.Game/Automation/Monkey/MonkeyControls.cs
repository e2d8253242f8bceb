using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Monkey;

/// <summary>
/// What a player could work in the scene right now, as <c>dump</c> lists it: every button and
/// slider that is on screen, interactable and not covered, each with a selector that finds exactly
/// it; and the tagged volumes a driver could head for.
/// </summary>
internal static class MonkeyControls
{
    /// <summary>A control a player can press now, with the selector a script names it by.</summary>
    internal readonly record struct Control(string Selector, Widget Widget, string? Handler);

    /// <summary>The controls a player could press or drag now (none while a full-screen ad covers the game).</summary>
    public static List<Control> Pressable(Engine engine)
    {
        var found = new List<Control>();
        if (engine.Ui.IsCoveredByOverlay) return found;
        var buttons = new List<Button>();
        engine.FindAllComponents(buttons);
        foreach (var b in buttons)
        {
            if (b.Interactable && IsReachable(engine, b) && SelectorFor(engine, b) is { } selector) found.Add(new Control(selector, b, b.HandlerName));
        }
        var sliders = new List<Slider>();
        engine.FindAllComponents(sliders);
        foreach (var s in sliders)
        {
            if (s.Interactable && IsReachable(engine, s) && SelectorFor(engine, s) is { } selector) found.Add(new Control(selector, s, null));
        }
        return found;
    }

    /// <summary>Tags of the active trigger volumes in the scene (mission points a driver could make for).</summary>
    public static List<string> TargetTags(Engine engine)
    {
        var tags = new SortedSet<string>(StringComparer.Ordinal);
        var colliders = new List<Collider>();
        engine.FindComponents(colliders);
        foreach (var c in colliders)
        {
            var tag = c.Owner.Tag;
            if (c.IsTrigger && c.Owner.ActiveInHierarchy && tag != SceneObject.DefaultTag && !tag.Contains('"', StringComparison.Ordinal)) tags.Add(tag);
        }
        return [.. tags];
    }

    private static bool IsReachable(Engine engine, Widget w)
    {
        if (!w.Owner.ActiveInHierarchy || !w.IsVisible) return false;
        var canvas = w.Owner.GetComponentInParent<Canvas>();
        if (canvas is not { IsActiveAndEnabled: true }) return false;
        return engine.Ui.HitTest(w.CanvasRect.Center) == w;
    }

    /// <summary>The object's path if it finds this widget, else its handler name if that does; null when neither is unique.</summary>
    private static string? SelectorFor(Engine engine, Widget w)
    {
        string path = w.Owner.Path;
        if (!path.Contains('"', StringComparison.Ordinal) && Finds(engine, path, w)) return path;
        if (w is Button { HandlerName: { } handler } && Finds(engine, handler, w)) return handler;
        return null;
    }

    private static bool Finds(Engine engine, string selector, Widget w)
    {
        try
        {
            var match = SelectorResolver.Resolve(engine, selector, forClick: true);
            return match.Object == w.Owner && (match.Component is null || match.Component == w);
        }
        catch (ScenarioFailureException)
        {
            return false;
        }
    }
}
