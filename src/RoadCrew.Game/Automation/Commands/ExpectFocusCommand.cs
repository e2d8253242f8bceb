/*
 * Compares the widget that holds the focus with the button or slider a selector resolves to; the
 * focus is read once at the start of Run, and both mismatch messages are built from that reading.
 */
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Commands;

/// <summary><c>expect-focus SELECTOR</c>: the control has the keyboard and pad focus (NONE: no control has it).</summary>
public sealed class ExpectFocusCommand : ScenarioCommand
{
    public ExpectFocusCommand()
        : base("expect-focus", "expect-focus SELECTOR|NONE", 1, 1)
    {
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var focused = context.Engine.Ui.Focus.Focused;
        string now = focused is null ? "no control has it" : $"{focused.Owner.Path} has it";
        if (args[0] == "NONE")
        {
            if (focused is not null) throw new ScenarioFailureException($"expected no focus, but {now}");
            return;
        }
        var match = context.Resolve(args[0], forClick: true);
        match.RequireObject();
        // The button is looked for first, so an object that yields both is compared by its button.
        // The cast to Widget gives the two lookups a common type.
        var widget = (Widget?)match.Find<Button>() ?? match.Find<Slider>()
            ?? throw new ScenarioFailureException($"{args[0]} is not a button or a slider");
        if (widget != focused) throw new ScenarioFailureException($"expected the focus on {args[0]}, but {now}");
    }
}
