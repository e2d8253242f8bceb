using System.Numerics;
using Raylib_cs;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Platform.Input;

namespace RoadCrew.Desktop.Input;

/// <summary>Copies the window's keyboard, mouse, touch and gamepad state into the engine's input each frame.</summary>
internal sealed class InputPump
{
    private static readonly Key[] GameKeys = Enum.GetValues<Key>();

    /// <summary>Reads the devices. Keys held with Alt are the host's (Alt+Enter) and do not reach the game.</summary>
    public void Pump(InputState input, CanvasFit fit, bool altHeld)
    {
        // The press queue catches presses shorter than a frame, which the held state can miss.
        for (int physical = Raylib.GetKeyPressed(); physical != 0; physical = Raylib.GetKeyPressed())
        {
            Key key = KeyMap.ToGame((KeyboardKey)physical);
            if (key != Key.None && !(altHeld && key == Key.Enter))
            {
                input.Tap(key);
            }
        }

        foreach (Key key in GameKeys)
        {
            if (key == Key.None)
            {
                continue;
            }

            bool held = false;
            foreach (KeyboardKey physical in KeyMap.For(key))
            {
                held |= Raylib.IsKeyDown(physical);
            }

            if (altHeld && key == Key.Enter)
            {
                held = false;
            }

            input.SetKey(key, held);
        }

        PumpPointer(input, fit);
        PumpGamepad(input);
    }

    private static void PumpPointer(InputState input, CanvasFit fit)
    {
        Vector2 window;
        bool held;
        if (Raylib.GetTouchPointCount() > 0)
        {
            window = Raylib.GetTouchPosition(0);
            held = true;
        }
        else
        {
            window = Raylib.GetMousePosition();
            held = Raylib.IsMouseButtonDown(MouseButton.Left);
        }

        Vector2 canvas = CanvasMapping.ToCanvas(window, fit);
        bool present = CanvasMapping.IsOnCanvas(canvas, fit) && (held || Raylib.IsCursorOnScreen());
        if (!present && !held && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            // A click the window saw off the canvas still counts as a press outside every widget.
            present = true;
        }

        input.SetPointer(canvas, held, present);
    }

    private static void PumpGamepad(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            input.AxisSteer = 0f;
            input.AxisThrottle = 0f;
            input.AxisBrake = 0f;
            return;
        }

        input.AxisSteer = GamepadAxes.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
        input.AxisThrottle = GamepadAxes.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger));
        input.AxisBrake = GamepadAxes.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger));
        if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown))
        {
            input.Tap(Key.Enter);
        }

        if (Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight) || Raylib.IsGamepadButtonPressed(0, GamepadButton.MiddleRight))
        {
            input.Tap(Key.Escape);
        }
    }
}
