using RoadCrew.Game.Controls;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Driving;

/// <summary>
/// What the driver asks for in one physics step, merged from the player's bound keys and pad
/// controls, the scripted driving axes and the held on-screen controls: gas 0..1, brake-or-reverse
/// 0..1, brake only 0..1, steering -1..1.
/// </summary>
internal readonly record struct DriverInput(float Throttle, float Reverse, float Brake, float Steer)
{
    public static DriverInput Read(InputState input, Button? gas, Button? brake, Button? left, Button? right)
    {
        float throttle = MathF.Max(MathF.Max(input.AxisThrottle, 0f), PlayerControls.Value(input, GameAction.Accelerate));
        if (IsHeld(gas)) throttle = 1f;
        float reverse = MathF.Max(MathF.Max(-input.AxisThrottle, 0f), PlayerControls.Value(input, GameAction.BrakeReverse));
        if (IsHeld(brake)) reverse = 1f;
        float brakeOnly = MathF.Max(Math.Clamp(input.AxisBrake, 0f, 1f), PlayerControls.Value(input, GameAction.Handbrake));

        float steer = input.AxisSteer + PlayerControls.Value(input, GameAction.SteerRight) - PlayerControls.Value(input, GameAction.SteerLeft);
        if (IsHeld(right)) steer += 1f;
        if (IsHeld(left)) steer -= 1f;
        return new DriverInput(MathF.Min(throttle, 1f), MathF.Min(reverse, 1f), brakeOnly, Math.Clamp(steer, -1f, 1f));
    }

    // A control counts only while it is on screen: a hidden pedal must not keep the machine going.
    private static bool IsHeld(Button? button) => button is not null && button.IsPressed && button.IsVisible;
}
