using Raylib_cs;
using RoadCrew.Platform.Input;

namespace RoadCrew.Desktop.Input;

/// <summary>Which physical keys stand for each of the game's keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[][] Physical = Build();

    /// <summary>The physical keys of <paramref name="key"/> (empty for <see cref="Key.None"/>).</summary>
    public static ReadOnlySpan<KeyboardKey> For(Key key) => Physical[(int)key];

    /// <summary>The game key a physical key stands for, or <see cref="Key.None"/>.</summary>
    public static Key ToGame(KeyboardKey physical)
    {
        for (int k = 1; k < Physical.Length; k++)
        {
            foreach (KeyboardKey p in Physical[k])
            {
                if (p == physical)
                {
                    return (Key)k;
                }
            }
        }

        return Key.None;
    }

    private static KeyboardKey[][] Build()
    {
        Key[] keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length][];
        foreach (Key key in keys)
        {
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
                _ => [],
            };
        }

        return map;
    }
}
