using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Controls;

/// <summary>
/// The game's actions on the engine's input: their default keys and pad controls, the names shown
/// for them, and reading them. The bindings live on the engine's <see cref="InputState.Actions"/>,
/// so they last across scene loads.
/// </summary>
public static class PlayerControls
{
    /// <summary>Every action, in the order the controls screens list them.</summary>
    public static readonly GameAction[] All = Enum.GetValues<GameAction>();

    /// <summary>The number of actions.</summary>
    public static readonly int Count = All.Length;

    /// <summary>Keys the player cannot bind: the window's own (screenshot, full screen) and the menu keys.</summary>
    public static readonly Key[] Reserved = [Key.F2, Key.F11, Key.Alt, Key.Enter, Key.Tab];

    /// <summary>A map with the default bindings.</summary>
    public static ActionMap Defaults()
    {
        var map = new ActionMap(Count);
        Bind(map, GameAction.Accelerate, Key.W, Key.Up, PadControl.Of(PadAxis.RightTrigger));
        Bind(map, GameAction.BrakeReverse, Key.S, Key.Down, PadControl.Of(PadAxis.LeftTrigger));
        Bind(map, GameAction.SteerLeft, Key.A, Key.Left, PadControl.Of(PadAxis.LeftX, -1f));
        Bind(map, GameAction.SteerRight, Key.D, Key.Right, PadControl.Of(PadAxis.LeftX));
        Bind(map, GameAction.Handbrake, Key.Space, Key.None, PadControl.Of(PadButton.X));
        Bind(map, GameAction.Back, Key.Escape, Key.None, PadControl.Of(PadButton.B), PadControl.Of(PadButton.Start));
        Bind(map, GameAction.Cutter, Key.C, Key.None, PadControl.Of(PadButton.Y));
        Bind(map, GameAction.BoomRaise, Key.R, Key.None, PadControl.Of(PadButton.DPadUp));
        Bind(map, GameAction.BoomLower, Key.F, Key.None, PadControl.Of(PadButton.DPadDown));
        Bind(map, GameAction.ArmRaise, Key.T, Key.None, PadControl.Of(PadButton.RightShoulder));
        Bind(map, GameAction.ArmLower, Key.G, Key.None, PadControl.Of(PadButton.LeftShoulder));
        Bind(map, GameAction.TurnLeft, Key.Q, Key.None, PadControl.Of(PadButton.DPadLeft));
        Bind(map, GameAction.TurnRight, Key.E, Key.None, PadControl.Of(PadButton.DPadRight));
        Bind(map, GameAction.CameraLeft, Key.J, Key.None, PadControl.Of(PadAxis.RightX, -1f));
        Bind(map, GameAction.CameraRight, Key.L, Key.None, PadControl.Of(PadAxis.RightX));
        Bind(map, GameAction.CameraUp, Key.I, Key.None, PadControl.Of(PadAxis.RightY, -1f));
        Bind(map, GameAction.CameraDown, Key.K, Key.None, PadControl.Of(PadAxis.RightY));
        // The shoulders also work the excavator's arm: while its sliders are up they are the arm's (see CameraControls).
        Bind(map, GameAction.ZoomIn, Key.Equal, Key.KeypadPlus, PadControl.Of(PadButton.RightShoulder));
        Bind(map, GameAction.ZoomOut, Key.Minus, Key.KeypadMinus, PadControl.Of(PadButton.LeftShoulder));
        Bind(map, GameAction.LookBack, Key.B, Key.None, PadControl.Of(PadButton.RightStick));
        Bind(map, GameAction.CameraReset, Key.V, Key.None, PadControl.Of(PadButton.LeftStick));
        Bind(map, GameAction.Recover, Key.Backspace, Key.None, PadControl.Of(PadButton.Select));
        Bind(map, GameAction.Horn, Key.H, Key.None, PadControl.Of(PadButton.A));
        return map;
    }

    /// <summary>The engine's bindings, put there with the defaults the first time they are asked for.</summary>
    public static ActionMap Of(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return input.Actions ??= Defaults();
    }

    /// <summary>True in the frame a key or pad control of the action went down.</summary>
    public static bool WentDown(InputState input, GameAction action) => Ensure(input).ActionWentDown((int)action);

    /// <summary>How far the action is pressed, 0..1.</summary>
    public static float Value(InputState input, GameAction action) => Ensure(input).ActionValue((int)action);

    /// <summary>
    /// How far the action is pressed, 0..1, counting only its keys and the pad controls that none of
    /// <paramref name="busy"/> is bound to (a pad button two actions share serves the busy ones).
    /// </summary>
    public static float ValueApartFrom(InputState input, GameAction action, ReadOnlySpan<GameAction> busy)
    {
        var map = Of(input);
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key key = map.KeyAt((int)action, s);
            if (key != Key.None && input.IsKeyHeld(key)) return 1f;
        }
        float value = 0f;
        foreach (var c in map.PadControls((int)action))
        {
            if (IsBoundToAny(map, c, busy)) continue;
            float v = c.IsAxis ? MathF.Max(0f, input.PadAxisValue(c.Axis) * c.Direction) : (input.IsPadButtonHeld(c.Button) ? 1f : 0f);
            value = MathF.Max(value, v);
        }
        return value;
    }

    private static bool IsBoundToAny(ActionMap map, PadControl control, ReadOnlySpan<GameAction> actions)
    {
        foreach (var other in actions)
        {
            foreach (var c in map.PadControls((int)other))
            {
                if (c == control) return true;
            }
        }
        return false;
    }

    /// <summary>Takes the action's keys and pad controls for the rest of their press (a screen that answered it).</summary>
    public static void Take(InputState input, GameAction action)
    {
        var map = Of(input);
        for (int s = 0; s < ActionMap.KeySlots; s++)
        {
            Key key = map.KeyAt((int)action, s);
            if (key != Key.None) input.Take(key);
        }
        foreach (var c in map.PadControls((int)action))
        {
            if (c.IsAxis) input.Take(c.Axis);
            else input.Take(c.Button);
        }
    }

    /// <summary>True when the key may be bound to an action.</summary>
    public static bool CanBind(Key key) => key != Key.None && Array.IndexOf(Reserved, key) < 0;

    /// <summary>
    /// True for a key slot the player cannot change: Escape is the game's back key, in menus and
    /// levels alike, so its slot keeps its default key.
    /// </summary>
    public static bool IsFixed(int action, int slot) => All[action] == GameAction.Back && slot == 0;

    private static InputState Ensure(InputState input)
    {
        input.Actions ??= Defaults();
        return input;
    }

    private static void Bind(ActionMap map, GameAction action, Key first, Key second, params ReadOnlySpan<PadControl> pad)
    {
        map.SetKeys((int)action, first, second);
        map.SetPad((int)action, pad);
    }
}
