namespace RoadCrew.Platform.Ui;

/// <summary>A horizontal slider with a range; its value is always clamped to the range.</summary>
public sealed class Slider : Widget
{
    private float _min;
    private float _max = 1f;
    private float _value;

    /// <summary>Lower end of the range.</summary>
    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    /// <summary>Upper end of the range.</summary>
    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    /// <summary>The value, clamped into [MinValue, MaxValue] (and rounded when <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = float.IsNaN(value) ? _min : Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
            if (WholeNumbers) v = MathF.Round(v);
            _value = v;
        }
    }

    /// <summary>Round values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Whether the player can drag it (meters are not interactable).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Fill colour of the part below the value.</summary>
    public ColorRgba FillColor { get; set; } = ColorRgba.FromHex("#F2B705");

    /// <summary>Colour of the track.</summary>
    public ColorRgba TrackColor { get; set; } = new(0f, 0f, 0f, 0.55f);

    /// <summary>Draw a knob at the value.</summary>
    public bool ShowKnob { get; set; } = true;

    /// <summary>Value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue => _max == _min ? 0f : (_value - _min) / (_max - _min);

    /// <inheritdoc />
    public override bool CatchesPointer => Interactable;

    /// <summary>Sets the value a drag to a canvas x coordinate would give.</summary>
    public void DragTo(float canvasX)
    {
        var r = CanvasRect;
        float t = r.Width <= 0f ? 0f : Math.Clamp((canvasX - r.X) / r.Width, 0f, 1f);
        Value = _min + t * (_max - _min);
    }

    /// <summary>The canvas x coordinate that corresponds to a value.</summary>
    public float CanvasXFor(float value)
    {
        var r = CanvasRect;
        float t = _max == _min ? 0f : Math.Clamp((value - _min) / (_max - _min), 0f, 1f);
        return r.X + t * r.Width;
    }
}
