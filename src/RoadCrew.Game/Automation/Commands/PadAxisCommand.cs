/*
 * Holds one gamepad axis at a value while frames run, then sets it back to 0. Check picks the
 * allowed range by the kind of axis, and Run relies on it for both the axis name and the value.
 */
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Automation.Commands;

/// <summary>
/// <c>pad-axis AXIS VALUE SECONDS</c>: holds a stick (-1..1) or a trigger (0..1) at a value for a
/// span, then lets it spring back to rest.
/// </summary>
public sealed class PadAxisCommand : ScenarioCommand
{
    public PadAxisCommand()
        : base("pad-axis", "pad-axis AXIS VALUE SECONDS", 3, 3)
    {
    }

    public override string? Check(IReadOnlyList<string> args)
    {
        // The name must be vetted first, since the next line unwraps it to learn the range. For
        // example, -0.5 is refused for LeftTrigger, whose range starts at 0, but accepted for a
        // stick.
        if (ScenarioArgs.CheckPadAxis(args[0]) is { } problem) return problem;
        bool trigger = IsTrigger(ScenarioArgs.PadAxisNamed(args[0])!.Value);
        return ScenarioArgs.CheckRange(args[1], trigger ? "trigger value" : "axis value", trigger ? 0f : -1f, 1f)
            ?? ScenarioArgs.CheckSeconds(args[2]);
    }

    public override void Run(ScenarioContext context, IReadOnlyList<string> args)
    {
        var axis = ScenarioArgs.PadAxisNamed(args[0])!.Value;
        float value = ScenarioArgs.ParsedNumber(args[1]);
        int frames = Math.Max(1, ScenarioContext.FramesFor(ScenarioArgs.ParsedNumber(args[2])));
        var input = context.Engine.Input;
        input.PadConnected = true;
        try
        {
            for (int i = 0; i < frames; i++)
            {
                input.SetPadAxis(axis, value);
                context.RunFrame();
            }
        }
        finally
        {
            // Rest is 0 for sticks and triggers alike; the finally block restores it even when a
            // frame throws.
            input.SetPadAxis(axis, 0f);
        }
    }

    private static bool IsTrigger(PadAxis axis) => axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
}
