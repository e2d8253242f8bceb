using System.Numerics;
using RoadCrew.Game.Names;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Machines;

/// <summary>
/// Drives the excavator's joints from three sliders: the boom ("HorizontalPart") and the arm
/// ("VerticalPart") tilt about X, the turning body ("body") about Y. A slider's value is the joint
/// angle itself in degrees; the other two angles of each part are left as they are.
/// </summary>
public sealed class ExcavatorScript : Behaviour
{
    public Slider? HorizontalSlider;
    public Slider? VerticalSlider;
    public Slider? BodySlider;
    private Vector3 horizontalSliderValue;
    private Vector3 verticalSliderValue;
    private Vector3 bodySliderValue;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        HorizontalSlider!.Value = 0f;
        VerticalSlider!.Value = 0f;
        BodySlider!.Value = 0f;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        horizontalSliderValue = Engine.FindWithTag(Tags.HorizontalPart)!.Transform.LocalEulerAngles;
        verticalSliderValue = Engine.FindWithTag(Tags.VerticalPart)!.Transform.LocalEulerAngles;
        bodySliderValue = Engine.FindWithTag(Tags.Body)!.Transform.LocalEulerAngles;

        horizontalSliderValue.X = HorizontalSlider!.Value;
        verticalSliderValue.X = VerticalSlider!.Value;
        bodySliderValue.Y = BodySlider!.Value;

        Engine.FindWithTag(Tags.HorizontalPart)!.Transform.LocalEulerAngles = horizontalSliderValue;
        Engine.FindWithTag(Tags.VerticalPart)!.Transform.LocalEulerAngles = verticalSliderValue;
        Engine.FindWithTag(Tags.Body)!.Transform.LocalEulerAngles = bodySliderValue;
    }
}
