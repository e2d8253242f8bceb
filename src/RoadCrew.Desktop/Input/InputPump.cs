using System.Numerics;
using Raylib_cs;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Platform.Input;

namespace RoadCrew.Desktop.Input;

/// <summary>
/// Copies the window's keyboard, mouse, touch and gamepad state into the engine's input each frame,
/// as raw keys, buttons and axes: what they mean (driving, menus, back) is the game's bindings' business.
/// </summary>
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
            if (key != Key.None && !(altHeld && key == Key.Enter)) input.Tap(key);
        }

        foreach (Key key in GameKeys)
        {
            if (key == Key.None) continue;

            bool held = false;
            foreach (KeyboardKey physical in KeyMap.For(key)) held |= Raylib.IsKeyDown(physical);

            if (altHeld && key == Key.Enter) held = false;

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
        input.SetMouseExtras(Raylib.IsMouseButtonDown(MouseButton.Right), Raylib.GetMouseWheelMove());
    }

    private static readonly (GamepadButton Physical, PadButton Game)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A),
        (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X),
        (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp),
        (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    ];

    private static void PumpGamepad(InputState input)
    {
        bool connected = Raylib.IsGamepadAvailable(0);
        input.PadConnected = connected;
        foreach ((GamepadButton physical, PadButton game) in PadButtons)
        {
            if (connected && Raylib.IsGamepadButtonPressed(0, physical)) input.TapPadButton(game);

            input.SetPadButton(game, connected && Raylib.IsGamepadButtonDown(0, physical));
        }

        input.SetPadAxis(PadAxis.LeftX, connected ? GamepadAxes.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) : 0f);
        input.SetPadAxis(PadAxis.LeftY, connected ? GamepadAxes.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) : 0f);
        input.SetPadAxis(PadAxis.RightX, connected ? GamepadAxes.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX)) : 0f);
        input.SetPadAxis(PadAxis.RightY, connected ? GamepadAxes.Stick(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY)) : 0f);
        input.SetPadAxis(PadAxis.LeftTrigger, connected ? GamepadAxes.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger)) : 0f);
        input.SetPadAxis(PadAxis.RightTrigger, connected ? GamepadAxes.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger)) : 0f);
    }
}
