using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>slider SELECTOR VALUE</c>: drags the slider's knob to the value with the pointer (press on
/// the knob, move over a few frames, release), as a player would.
/// </summary>
public sealed class SliderCommand : ScenarioCommand
{
    private const int MoveFrames = 4;

    public SliderCommand()
        : base("slider", "slider SELECTOR VALUE", 2, 2)
    {
    }

    public override string? Check(IReadOnlyList<string> args) => ScenarioArgs.CheckNumber(args[1], "the value");

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var match = context.Resolve(args[0]);
        match.RequireObject();
        var slider = match.Find<Slider>() ?? throw new ScenarioFailureException($"{args[0]} is not a slider");
        float target = ScenarioArgs.ParsedNumber(args[1]);
        float lo = MathF.Min(slider.MinValue, slider.MaxValue), hi = MathF.Max(slider.MinValue, slider.MaxValue);
        if (target < lo || target > hi)
        {
            throw new ScenarioFailureException($"{ScenarioArgs.Show(target)} is outside the slider's range {ScenarioArgs.Show(lo)} to {ScenarioArgs.Show(hi)}");
        }
        UiPointer.RequirePressable(context, args[0]);

        float y = slider.CanvasRect.Center.Y;
        var start = new Vector2(slider.CanvasXFor(slider.Value), y);
        // The knob at either end sits on the rectangle's edge; press just inside it.
        var r = slider.CanvasRect;
        start.X = Math.Clamp(start.X, r.X, r.X + r.Width - 0.5f);
        UiPointer.CheckReachable(context, slider, start, args[0]);
        var end = new Vector2(slider.CanvasXFor(target), y);

        UiPointer.Step(context, start, held: true);
        for (int i = 1; i <= MoveFrames; i++) UiPointer.Step(context, Vector2.Lerp(start, end, i / (float)MoveFrames), held: true);
        UiPointer.Step(context, end, held: false);

        float tolerance = MathF.Max((hi - lo) * 0.005f, slider.WholeNumbers ? 0.5f : 0f);
        if (MathF.Abs(slider.Value - target) > tolerance)
        {
            throw new ScenarioFailureException($"the drag left {args[0]} at {ScenarioArgs.Show(slider.Value)}, not {ScenarioArgs.Show(target)}");
        }
    }
}
