namespace RoadCrew.Platform.Ui;

/// <summary>
/// A pressable control. A click (pointer pressed and released over it while interactable) invokes
/// the bound handler, whose name is recorded so tools can find the button by it.
/// </summary>
public sealed class Button : Widget
{
    private Action? _handler;

    /// <summary>Whether the button reacts to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The name of the bound handler, or null.</summary>
    public string? HandlerName { get; private set; }

    /// <summary>Face colour in the normal state.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.FromHex("#F2B705");

    /// <summary>Colour of the label or icon drawn on the face by the host.</summary>
    public ColorRgba TextColor { get; set; } = ColorRgba.FromHex("#1E1E1E");

    /// <summary>Optional caption drawn centred on the face.</summary>
    public string? Caption { get; set; }

    /// <summary>Caption size in canvas pixels.</summary>
    public int CaptionSize { get; set; } = 28;

    /// <summary>Optional icon drawn on the face.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>Corner rounding in 0..1.</summary>
    public float Roundness { get; set; } = 0.3f;

    /// <summary>True while the pointer is over the button.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer that went down on the button is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Clicks delivered so far.</summary>
    public int ClickCount { get; private set; }

    /// <inheritdoc />
    public override bool CatchesPointer => true;

    /// <summary>Binds the handler a click invokes.</summary>
    public void Bind(string handlerName, Action handler)
    {
        HandlerName = handlerName;
        _handler = handler;
    }

    internal void Click()
    {
        ClickCount++;
        if (_handler is null) return;
        try { _handler(); }
        catch (Exception e) { Engine.ReportFailure(this, "button " + HandlerName, e); }
    }
}
