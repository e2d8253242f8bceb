using System.Globalization;
using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation;

/// <summary>
/// Works the UI as a player's mouse does: finds the widget a selector names, checks a player could
/// press it (visible, interactable, not covered), and moves and presses the pointer through the
/// engine's input, one frame at a time.
/// </summary>
public static class UiPointer
{
    /// <summary>The button or slider a selector names, if a player could press it now; else a failure saying why not.</summary>
    public static Widget RequirePressable(ScenarioContext context, string selector)
    {
        ArgumentNullException.ThrowIfNull(context);
        var match = context.Resolve(selector, forClick: true);
        var obj = match.RequireObject();
        var widget = (Widget?)match.Find<Button>() ?? (Widget?)match.Find<Slider>() ?? FindCatching(match);
        if (widget is null) throw new ScenarioFailureException($"{selector} is not a button or a slider");
        if (!obj.ActiveInHierarchy) throw new ScenarioFailureException($"{selector} is not visible: it {match.DescribeState()}");
        if (!widget.IsVisible) throw new ScenarioFailureException($"{selector} is not visible (its widget is disabled)");
        if (widget.GetComponentInParentCanvas() is null) throw new ScenarioFailureException($"{selector} is not on an active canvas");
        if (widget is Button { Interactable: false } or Slider { Interactable: false })
        {
            throw new ScenarioFailureException($"{selector} is not interactable");
        }
        CheckReachable(context, widget, widget.CanvasRect.Center, selector);
        return widget;
    }

    /// <summary>Fails unless the pointer at a canvas point would reach the widget (no overlay, no widget on top).</summary>
    public static void CheckReachable(ScenarioContext context, Widget widget, Vector2 point, string selector)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(widget);
        var ui = context.Engine.Ui;
        if (ui.IsCoveredByOverlay) throw new ScenarioFailureException($"{selector} is covered by an overlay that takes the pointer");
        if (ui.IsHidden(widget)) throw new ScenarioFailureException($"{selector} is not shown: the driving buttons are set to never");
        var hit = ui.HitTest(point);
        if (hit == widget) return;
        string at = string.Create(CultureInfo.InvariantCulture, $"({point.X:0.#}, {point.Y:0.#})");
        if (hit is null) throw new ScenarioFailureException($"{selector} does not take the pointer at {at} (its rectangle is empty or off the canvas)");
        throw new ScenarioFailureException($"{selector} is covered by {hit.Owner.Path} at {at}");
    }

    /// <summary>
    /// Moves the pointer and sets the button, then runs one frame. A release lifts the pointer
    /// off the screen after its frame, as a finger does: the frames after it have nothing to
    /// hit-test until the script points again.
    /// </summary>
    public static void Step(ScenarioContext context, Vector2 point, bool held)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Engine.Input.SetPointer(point, held);
        context.RunFrame();
        if (!held) context.Engine.Input.SetPointer(point, held: false, present: false);
    }

    private static Widget? FindCatching(SelectorMatch match)
    {
        if (match.Object is null) return null;
        foreach (var c in match.Object.Components)
        {
            if (c is Widget { CatchesPointer: true } w) return w;
        }
        return null;
    }

    private static Canvas? GetComponentInParentCanvas(this Widget widget)
    {
        var canvas = widget.Owner.GetComponentInParent<Canvas>();
        return canvas is { IsActiveAndEnabled: true } ? canvas : null;
    }
}
