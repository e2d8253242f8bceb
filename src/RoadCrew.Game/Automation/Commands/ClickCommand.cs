using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>click SELECTOR</c>: presses and releases the pointer on the centre of the control, one frame
/// each, as a player's mouse. Fails if the control is hidden, not interactable or covered, or the
/// press did not turn into a click.
/// </summary>
public sealed class ClickCommand : ScenarioCommand
{
    public ClickCommand()
        : base("click", "click SELECTOR", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var widget = UiPointer.RequirePressable(context, args[0]);
        var point = widget.CanvasRect.Center;
        int before = widget is Button b ? b.ClickCount : 0;
        UiPointer.Step(context, point, held: true);
        UiPointer.Step(context, point, held: false);
        if (widget is Button button && button.ClickCount == before)
        {
            throw new ScenarioFailureException($"the press on {args[0]} did not become a click (it changed under the pointer while pressed)");
        }
    }
}
