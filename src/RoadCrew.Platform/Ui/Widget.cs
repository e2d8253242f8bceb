using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// Base of UI widgets. A widget is a component on a scene object; it is shown while the object is
/// active in the hierarchy. <see cref="Rect"/> is relative to the nearest ancestor widget (or the
/// canvas). Later widgets in hierarchy order draw over earlier ones.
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

    /// <summary>The widget's rectangle on the canvas.</summary>
    public UiRect CanvasRect
    {
        get
        {
            float x = Rect.X, y = Rect.Y;
            for (var o = Owner.Parent; o is not null; o = o.Parent)
            {
                var w = o.GetComponent<Widget>();
                if (w is null) continue;
                x += w.Rect.X;
                y += w.Rect.Y;
            }
            return new UiRect(x, y, Rect.Width, Rect.Height);
        }
    }

    /// <summary>True when the widget is on screen now.</summary>
    public bool IsVisible => IsActiveAndEnabled;
}
