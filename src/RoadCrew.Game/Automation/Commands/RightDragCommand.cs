using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>right-drag DX DY SECONDS</c>: holds the right mouse button from the middle of the canvas and
/// moves the pointer by DX, DY canvas pixels at an even pace over a span, then lets go.
/// </summary>
public sealed class RightDragCommand : ScenarioCommand
{
    public RightDragCommand()
        : base("right-drag", "right-drag DX DY SECONDS", 3, 3)
    {
    }

    public override string? Check(IReadOnlyList<string> args) =>
        ScenarioArgs.CheckRange(args[0], "DX", -UiSystem.LayoutWidth, UiSystem.LayoutWidth)
        ?? ScenarioArgs.CheckRange(args[1], "DY", -UiSystem.LayoutHeight, UiSystem.LayoutHeight)
        ?? ScenarioArgs.CheckSeconds(args[2]);

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var by = new Vector2(ScenarioArgs.ParsedNumber(args[0]), ScenarioArgs.ParsedNumber(args[1]));
        int frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[2])));
        var ui = context.Engine.Ui;
        var start = new Vector2(ui.CanvasWidth / 2f, ui.CanvasHeight / 2f);
        var input = context.Engine.Input;
        try
        {
            for (int i = 0; i <= frames; i++)
            {
                input.SetPointer(start + by * (i / (float)frames), held: false);
                input.SetMouseExtras(true, 0f);
                context.RunFrame();
            }
        }
        finally
        {
            input.SetMouseExtras(false, 0f);
        }
    }
}
