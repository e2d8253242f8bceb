namespace RoadCrew.Platform.Ui;

/// <summary>A filled rectangle that groups other widgets; by default it covers what lies beneath.</summary>
public sealed class Panel : Widget
{
    /// <summary>Fill colour (transparent draws nothing).</summary>
    public ColorRgba Color { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Outline colour (transparent draws none).</summary>
    public ColorRgba BorderColor { get; set; } = ColorRgba.Clear;

    /// <summary>Corner rounding in 0..1.</summary>
    public float Roundness { get; set; }

    /// <summary>Whether the panel swallows pointer input over it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <inheritdoc />
    public override bool CatchesPointer => BlocksPointer;
}
