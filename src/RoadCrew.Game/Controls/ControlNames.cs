/*
 * Turns keys, pad controls and actions into the words shown on screen. The Of overloads name a
 * single thing; KeysOf, FirstKeyOf and PadOf look up an action's bindings in an ActionMap and name
 * them through Of; Fill puts those names into a hint's placeholders. Nothing is stored here, so
 * text already on screen goes stale after a rebind until its owner asks again, as
 * ControlsScreen.Refresh does.
 */
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Controls;

/// <summary>How keys, pad controls and actions are written on screen.</summary>
public static class ControlNames
{
    /// <summary>A key as printed on it (a blank for none).</summary>
    public static string Of(Key key)
    {
        string name = key.ToString();
        // The order of the arms matters: the named keypad keys must come before the "Keypad"
        // prefix test, or KeypadPlus would read "Num Plus" instead of "Num +". The prefix arms cut
        // the enum name, so Digit7 gives "7" and Keypad4 gives "Num 4". The dash for Key.None is
        // also what the lookups below show for an action with no binding.
        return key switch
        {
            Key.None => "—",
            Key.Escape => "Esc",
            Key.Control => "Ctrl",
            Key.PageUp => "Page Up",
            Key.PageDown => "Page Down",
            Key.Minus => "-",
            Key.Equal => "=",
            Key.LeftBracket => "[",
            Key.RightBracket => "]",
            Key.Backslash => "\\",
            Key.Semicolon => ";",
            Key.Apostrophe => "'",
            Key.Comma => ",",
            Key.Period => ".",
            Key.Slash => "/",
            Key.Grave => "`",
            Key.KeypadPlus => "Num +",
            Key.KeypadMinus => "Num -",
            Key.KeypadMultiply => "Num *",
            Key.KeypadDivide => "Num /",
            Key.KeypadDecimal => "Num .",
            _ when name.StartsWith("Digit", StringComparison.Ordinal) => name[5..],
            _ when name.StartsWith("Keypad", StringComparison.Ordinal) => "Num " + name[6..],
            _ => name,
        };
    }

    /// <summary>A pad control as the pad's own labels say it.</summary>
    public static string Of(PadControl control)
    {
        // Buttons without an arm of their own fall back to their enum name.
        if (!control.IsAxis)
        {
            return control.Button switch
            {
                PadButton.LeftShoulder => "LB",
                PadButton.RightShoulder => "RB",
                PadButton.LeftStick => "L3",
                PadButton.RightStick => "R3",
                PadButton.DPadUp => "D-pad up",
                PadButton.DPadDown => "D-pad down",
                PadButton.DPadLeft => "D-pad left",
                PadButton.DPadRight => "D-pad right",
                _ => control.Button.ToString(),
            };
        }
        // A direction of exactly 0 counts as negative. Only the sticks use this; the triggers read
        // the same either way.
        bool positive = control.Direction > 0f;
        // On the Y axes positive means down, so LeftY with direction -1 reads "Left stick up". The
        // last arm takes any axis not listed above it, which is how the right stick's Y gets its
        // name.
        return control.Axis switch
        {
            PadAxis.LeftTrigger => "LT",
            PadAxis.RightTrigger => "RT",
            PadAxis.LeftX => positive ? "Left stick right" : "Left stick left",
            PadAxis.LeftY => positive ? "Left stick down" : "Left stick up",
            PadAxis.RightX => positive ? "Right stick right" : "Right stick left",
            _ => positive ? "Right stick down" : "Right stick up",
        };
    }

    /// <summary>What an action does, as the controls screens list it.</summary>
    public static string Of(GameAction action) => action switch
    {
        GameAction.Accelerate => "Drive ahead",
        GameAction.BrakeReverse => "Brake / reverse",
        GameAction.SteerLeft => "Steer left",
        GameAction.SteerRight => "Steer right",
        GameAction.Handbrake => "Brake only",
        GameAction.Back => "Pause / back",
        GameAction.Cutter => "Cutter on / off",
        GameAction.BoomRaise => "Boom up",
        GameAction.BoomLower => "Boom down",
        GameAction.ArmRaise => "Arm up",
        GameAction.ArmLower => "Arm down",
        GameAction.TurnLeft => "Turn body left",
        GameAction.TurnRight => "Turn body right",
        GameAction.CameraLeft => "Camera round left",
        GameAction.CameraRight => "Camera round right",
        GameAction.CameraUp => "Camera up",
        GameAction.CameraDown => "Camera down",
        GameAction.ZoomIn => "Zoom in",
        GameAction.ZoomOut => "Zoom out",
        GameAction.LookBack => "Look back (hold)",
        GameAction.CameraReset => "Camera behind",
        GameAction.Recover => "Recover machine",
        GameAction.Horn => "Horn",
        _ => action.ToString(),
    };

    /// <summary>The keys of an action: "W / Up", one key, or "—" when it has none.</summary>
    public static string KeysOf(ActionMap map, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(map);
        // The action's enum number is its row in the map. ControlsScreen reads keys by position in
        // PlayerControls.All but takes the pad text through this number, so the two orders must
        // agree.
        Key first = map.KeyAt((int)action, 0), second = map.KeyAt((int)action, 1);
        // With the first slot empty the second is the whole answer: None and Up give "Up", and two
        // empty slots give the dash, since Of(Key.None) supplies it.
        if (first == Key.None) return Of(second);
        return second == Key.None ? Of(first) : Of(first) + " / " + Of(second);
    }

    /// <summary>The first key of an action (or its second, or "—").</summary>
    public static string FirstKeyOf(ActionMap map, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(map);
        Key first = map.KeyAt((int)action, 0);
        // The second slot is read only when the first is empty, so a hint still names a usable key
        // after the first one is lost in a swap.
        return Of(first != Key.None ? first : map.KeyAt((int)action, 1));
    }

    /// <summary>The pad controls of an action: "B / Start", or "—".</summary>
    public static string PadOf(ActionMap map, GameAction action)
    {
        ArgumentNullException.ThrowIfNull(map);
        var controls = map.PadControls((int)action);
        // An action with no pad control borrows the dash of Key.None, so empty pad and key cells
        // look alike.
        if (controls.Length == 0) return Of(Key.None);
        string text = Of(controls[0]);
        for (int i = 1; i < controls.Length; i++) text += " / " + Of(controls[i]);
        return text;
    }

    /// <summary>
    /// Fills a hint: every "{Action}" in the text becomes that action's first key, every
    /// "{pad:Action}" its pad controls.
    /// </summary>
    public static string Fill(string format, ActionMap map)
    {
        ArgumentNullException.ThrowIfNull(format);
        string text = format;
        // Tokens are found by trying the actions in turn, so a misspelt or differently cased name
        // matches none and stays in the text, braces included.
        foreach (var action in PlayerControls.All)
        {
            string name = action.ToString();
            // The closing brace is part of the token, so one action's name cannot match the start
            // of a longer one. "{Horn}" does not occur inside "{pad:Horn}" either, so the two
            // replacements do not disturb each other. With W and the right trigger bound,
            // "{Accelerate} or {pad:Accelerate}" becomes "W or RT".
            text = text.Replace("{pad:" + name + "}", PadOf(map, action), StringComparison.Ordinal)
                .Replace("{" + name + "}", FirstKeyOf(map, action), StringComparison.Ordinal);
        }
        return text;
    }
}
