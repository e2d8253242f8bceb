using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// Base of UI widgets. A widget is a component on a scene object; it is shown while the object is
/// active in the hierarchy. <see cref="Rect"/> is relative to the nearest ancestor widget (or the
/// canvas), written for the layout size; <see cref="Anchor"/> says how it follows a larger parent.
/// Later widgets in hierarchy order draw over earlier ones.
/// </summary>
public abstract class Widget : Behaviour
{
    /// <summary>Placement relative to the parent widget, in canvas pixels.</summary>
    public UiRect Rect { get; set; }

    /// <summary>
    /// The control keys and pad should focus first when its panel comes up (START on a start panel).
    /// When several are marked, the last in reading order wins, so a row of level buttons whose
    /// locked ones cannot take focus offers the furthest one open.
    /// </summary>
    public bool PreferredFocus { get; set; }

    /// <summary>An on-screen control that stands in for keys (a pedal, a steering button): drawn faded while the player drives with keys or a pad.</summary>
    public bool IsTouchControl { get; set; }

    /// <summary>Whether the widget catches the pointer (and so covers what lies beneath).</summary>
    public virtual bool CatchesPointer => false;

    /// <summary>Which edges of its parent the widget keeps its distance to when the parent is larger than the layout.</summary>
    public UiAnchor Anchor { get; set; }

    /// <summary>
    /// The widget's rectangle on the canvas: <see cref="Rect"/> placed in the nearest ancestor
    /// widget as that one now is (or in the whole canvas), following <see cref="Anchor"/>.
    /// </summary>
    public UiRect CanvasRect
    {
        get
        {
            for (var o = Owner.Parent; o is not null; o = o.Parent)
            {
                var parent = o.GetComponent<Widget>();
                if (parent is null) continue;
                return Anchor.Place(Rect, parent.CanvasRect, parent.Rect.Width, parent.Rect.Height);
            }

            var ui = Engine.Ui;
            return Anchor.Place(Rect, new UiRect(0f, 0f, ui.CanvasWidth, ui.CanvasHeight), UiSystem.LayoutWidth, UiSystem.LayoutHeight);
        }
    }

    /// <summary>True when the widget is on screen now.</summary>
    public bool IsVisible => IsActiveAndEnabled;
}
