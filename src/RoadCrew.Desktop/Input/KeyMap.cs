/*
 * Translates between the game's keys and raylib's keyboard keys in both directions, from a single
 * table. Build fills that table once, when the class is first initialised, and it is only read
 * afterwards. For answers by direct index, while ToGame searches the same table backwards, so a
 * key added to the switch works in both directions at once. One game key may stand for several
 * physical keys, such as the left and right Shift.
 */
using Raylib_cs;
using RoadCrew.Platform.Input;

namespace RoadCrew.Desktop.Input;

/// <summary>Which physical keys stand for each of the game's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Indexed by the numeric value of Key, so a value outside the enum makes For throw
    /// IndexOutOfRangeException. For hands out a read-only view of the inner array, with no copy
    /// made per call.
    /// </summary>
    private static readonly KeyboardKey[][] Physical = Build();

    /// <summary>The physical keys of <paramref name="key"/> (empty for <see cref="Key.None"/>).</summary>
    public static ReadOnlySpan<KeyboardKey> For(Key key) => Physical[(int)key];

    /// <summary>The game key a physical key stands for, or <see cref="Key.None"/>.</summary>
    public static Key ToGame(KeyboardKey physical)
    {
        // Starts at 1 because slot 0 can never be a useful answer: the None list is empty. A
        // linear search is enough for a table this small.
        for (int k = 1; k < Physical.Length; k++)
        {
            foreach (KeyboardKey p in Physical[k])
            {
                // The first match wins. No physical key is listed under two game keys, so the
                // order of the enum does not affect the result; keep it that way when adding keys.
                // KpEnter, for example, is the second entry of Key.Enter and comes back as
                // Key.Enter.
                if (p == physical) return (Key)k;
            }
        }

        // Reached for physical keys that no list names, such as CapsLock.
        return Key.None;
    }

    /// <summary>
    /// Runs inside the static initialiser, so an exception here surfaces as
    /// TypeInitializationException at the first use of the class.
    /// </summary>
    private static KeyboardKey[][] Build()
    {
        Key[] keys = Enum.GetValues<Key>();
        // Sized by the number of enum names but indexed by their values, so Key must run from 0
        // upwards without gaps or aliases. A gap would push the highest value past the end of the
        // array; an alias would leave a null slot at the end, on which the search in ToGame would
        // throw.
        var map = new KeyboardKey[keys.Length][];
        foreach (Key key in keys)
        {
            // A Key member without an arm of its own falls to the last one and gets an empty list:
            // the game still starts, but no physical key ever maps to it. The compiler does not
            // point this out, so a new member needs its arm added here by hand.
            map[(int)key] = key switch
            {
                Key.None => [],
                Key.Escape => [KeyboardKey.Escape],
                Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
                Key.Space => [KeyboardKey.Space],
                Key.Up => [KeyboardKey.Up],
                Key.Down => [KeyboardKey.Down],
                Key.Left => [KeyboardKey.Left],
                Key.Right => [KeyboardKey.Right],
                Key.W => [KeyboardKey.W],
                Key.A => [KeyboardKey.A],
                Key.S => [KeyboardKey.S],
                Key.D => [KeyboardKey.D],
                Key.C => [KeyboardKey.C],
                Key.E => [KeyboardKey.E],
                Key.Q => [KeyboardKey.Q],
                Key.R => [KeyboardKey.R],
                Key.P => [KeyboardKey.P],
                Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
                Key.F1 => [KeyboardKey.F1],
                Key.F2 => [KeyboardKey.F2],
                Key.F11 => [KeyboardKey.F11],
                Key.B => [KeyboardKey.B],
                Key.F => [KeyboardKey.F],
                Key.G => [KeyboardKey.G],
                Key.H => [KeyboardKey.H],
                Key.I => [KeyboardKey.I],
                Key.J => [KeyboardKey.J],
                Key.K => [KeyboardKey.K],
                Key.L => [KeyboardKey.L],
                Key.M => [KeyboardKey.M],
                Key.N => [KeyboardKey.N],
                Key.O => [KeyboardKey.O],
                Key.T => [KeyboardKey.T],
                Key.U => [KeyboardKey.U],
                Key.V => [KeyboardKey.V],
                Key.X => [KeyboardKey.X],
                Key.Y => [KeyboardKey.Y],
                Key.Z => [KeyboardKey.Z],
                Key.Digit0 => [KeyboardKey.Zero],
                Key.Digit1 => [KeyboardKey.One],
                Key.Digit2 => [KeyboardKey.Two],
                Key.Digit3 => [KeyboardKey.Three],
                Key.Digit4 => [KeyboardKey.Four],
                Key.Digit5 => [KeyboardKey.Five],
                Key.Digit6 => [KeyboardKey.Six],
                Key.Digit7 => [KeyboardKey.Seven],
                Key.Digit8 => [KeyboardKey.Eight],
                Key.Digit9 => [KeyboardKey.Nine],
                Key.F3 => [KeyboardKey.F3],
                Key.F4 => [KeyboardKey.F4],
                Key.F5 => [KeyboardKey.F5],
                Key.F6 => [KeyboardKey.F6],
                Key.F7 => [KeyboardKey.F7],
                Key.F8 => [KeyboardKey.F8],
                Key.F9 => [KeyboardKey.F9],
                Key.F10 => [KeyboardKey.F10],
                Key.Tab => [KeyboardKey.Tab],
                Key.Backspace => [KeyboardKey.Backspace],
                Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
                Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
                Key.Insert => [KeyboardKey.Insert],
                Key.Delete => [KeyboardKey.Delete],
                Key.Home => [KeyboardKey.Home],
                Key.End => [KeyboardKey.End],
                Key.PageUp => [KeyboardKey.PageUp],
                Key.PageDown => [KeyboardKey.PageDown],
                Key.Minus => [KeyboardKey.Minus],
                Key.Equal => [KeyboardKey.Equal],
                Key.LeftBracket => [KeyboardKey.LeftBracket],
                Key.RightBracket => [KeyboardKey.RightBracket],
                Key.Backslash => [KeyboardKey.Backslash],
                Key.Semicolon => [KeyboardKey.Semicolon],
                Key.Apostrophe => [KeyboardKey.Apostrophe],
                Key.Comma => [KeyboardKey.Comma],
                Key.Period => [KeyboardKey.Period],
                Key.Slash => [KeyboardKey.Slash],
                Key.Grave => [KeyboardKey.Grave],
                Key.Keypad0 => [KeyboardKey.Kp0],
                Key.Keypad1 => [KeyboardKey.Kp1],
                Key.Keypad2 => [KeyboardKey.Kp2],
                Key.Keypad3 => [KeyboardKey.Kp3],
                Key.Keypad4 => [KeyboardKey.Kp4],
                Key.Keypad5 => [KeyboardKey.Kp5],
                Key.Keypad6 => [KeyboardKey.Kp6],
                Key.Keypad7 => [KeyboardKey.Kp7],
                Key.Keypad8 => [KeyboardKey.Kp8],
                Key.Keypad9 => [KeyboardKey.Kp9],
                Key.KeypadPlus => [KeyboardKey.KpAdd],
                Key.KeypadMinus => [KeyboardKey.KpSubtract],
                Key.KeypadMultiply => [KeyboardKey.KpMultiply],
                Key.KeypadDivide => [KeyboardKey.KpDivide],
                Key.KeypadDecimal => [KeyboardKey.KpDecimal],
                _ => [],
            };
        }

        return map;
    }
}
