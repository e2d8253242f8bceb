using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Demo;

/// <summary>
/// Plays the pointer in the drawing demo so screenshots show the button states: it rests on the
/// "Hover" button for the first two seconds, then holds down on the "Pressed" button. Fed before
/// each frame, as the real pointer would be.
/// </summary>
internal sealed class DemoPointer
{
    public const float HoverSeconds = 2f;

    private Button? _hover;
    private Button? _press;

    public void Feed(Engine engine)
    {
        _hover ??= engine.FindByName("Hover")?.GetComponent<Button>();
        _press ??= engine.FindByName("Pressed")?.GetComponent<Button>();
        bool pressing = engine.Clock.RealTime >= HoverSeconds;
        Button? target = pressing ? _press : _hover;
        if (target is not null) engine.Input.SetPointer(target.CanvasRect.Center, held: pressing);
    }
}
