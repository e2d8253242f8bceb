using System.Numerics;

namespace RoadCrew.Platform.Input;

/// <summary>
/// A copy of everything the player feeds into an <see cref="InputState"/> for one frame: keys held
/// and gone down, the pointer, the axes. <see cref="InputState.CaptureTo"/> and
/// <see cref="InputState.RestoreFrom"/> are the one place that copies input out and back, so a
/// recording follows the input as it grows: whatever is added to <see cref="InputState"/> is added
/// here, to <see cref="Write"/> and to <see cref="Read"/>.
/// </summary>
public sealed class InputSnapshot
{
    private const byte KeysHeldGroup = 1;
    private const byte KeysDownGroup = 2;
    private const byte PointerGroup = 4;
    private const byte AxesGroup = 8;

    internal readonly bool[] Held = new bool[InputState.KeyCount];
    internal readonly bool[] Down = new bool[InputState.KeyCount];
    internal Vector2 Pointer;
    internal bool PointerPresent;
    internal bool PointerHeld;
    internal bool PointerWentDown;
    internal bool PointerWentUp;
    internal float AxisSteer;
    internal float AxisThrottle;
    internal float AxisBrake;

    /// <summary>The number of keys a snapshot holds (recordings with another count cannot be read back).</summary>
    public static int KeyCount => InputState.KeyCount;

    /// <summary>True when the key was held.</summary>
    public bool IsKeyHeld(Key key) => Held[(int)key];

    /// <summary>Copies another snapshot into this one.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.Held, Held, Held.Length);
        Array.Copy(other.Down, Down, Down.Length);
        Pointer = other.Pointer;
        PointerPresent = other.PointerPresent;
        PointerHeld = other.PointerHeld;
        PointerWentDown = other.PointerWentDown;
        PointerWentUp = other.PointerWentUp;
        AxisSteer = other.AxisSteer;
        AxisThrottle = other.AxisThrottle;
        AxisBrake = other.AxisBrake;
    }

    /// <summary>Writes what differs from <paramref name="previous"/>: a byte of changed groups, then each changed group.</summary>
    public void Write(BinaryWriter writer, InputSnapshot previous)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(previous);
        byte groups = 0;
        if (!Held.AsSpan().SequenceEqual(previous.Held)) groups |= KeysHeldGroup;
        if (!Down.AsSpan().SequenceEqual(previous.Down)) groups |= KeysDownGroup;
        if (Pointer != previous.Pointer || PointerFlags() != previous.PointerFlags()) groups |= PointerGroup;
        if (!SameBits(AxisSteer, previous.AxisSteer) || !SameBits(AxisThrottle, previous.AxisThrottle) || !SameBits(AxisBrake, previous.AxisBrake))
        {
            groups |= AxesGroup;
        }
        writer.Write(groups);
        if ((groups & KeysHeldGroup) != 0) WriteKeys(writer, Held);
        if ((groups & KeysDownGroup) != 0) WriteKeys(writer, Down);
        if ((groups & PointerGroup) != 0)
        {
            writer.Write(Pointer.X);
            writer.Write(Pointer.Y);
            writer.Write(PointerFlags());
        }
        if ((groups & AxesGroup) != 0)
        {
            writer.Write(AxisSteer);
            writer.Write(AxisThrottle);
            writer.Write(AxisBrake);
        }
    }

    /// <summary>Reads what <see cref="Write"/> wrote, on top of <paramref name="previous"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a snapshot.</exception>
    /// <exception cref="EndOfStreamException">The bytes end inside a snapshot.</exception>
    public void Read(BinaryReader reader, InputSnapshot previous)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(previous);
        if (!ReferenceEquals(previous, this)) CopyFrom(previous);
        byte groups = reader.ReadByte();
        if ((groups & ~(KeysHeldGroup | KeysDownGroup | PointerGroup | AxesGroup)) != 0) throw new InvalidDataException("unknown input groups");
        if ((groups & KeysHeldGroup) != 0) ReadKeys(reader, Held);
        if ((groups & KeysDownGroup) != 0) ReadKeys(reader, Down);
        if ((groups & PointerGroup) != 0)
        {
            Pointer = new Vector2(ReadFinite(reader), ReadFinite(reader));
            byte flags = reader.ReadByte();
            if (flags > 15) throw new InvalidDataException("unknown pointer flags");
            PointerPresent = (flags & 1) != 0;
            PointerHeld = (flags & 2) != 0;
            PointerWentDown = (flags & 4) != 0;
            PointerWentUp = (flags & 8) != 0;
        }
        if ((groups & AxesGroup) != 0)
        {
            AxisSteer = ReadFinite(reader);
            AxisThrottle = ReadFinite(reader);
            AxisBrake = ReadFinite(reader);
        }
    }

    private byte PointerFlags() =>
        (byte)((PointerPresent ? 1 : 0) | (PointerHeld ? 2 : 0) | (PointerWentDown ? 4 : 0) | (PointerWentUp ? 8 : 0));

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static float ReadFinite(BinaryReader reader)
    {
        float v = reader.ReadSingle();
        if (!float.IsFinite(v)) throw new InvalidDataException("an input value is not a number");
        return v;
    }

    private static void WriteKeys(BinaryWriter writer, bool[] keys)
    {
        for (int start = 0; start < keys.Length; start += 8)
        {
            byte b = 0;
            for (int i = 0; i < 8 && start + i < keys.Length; i++) if (keys[start + i]) b |= (byte)(1 << i);
            writer.Write(b);
        }
    }

    private static void ReadKeys(BinaryReader reader, bool[] keys)
    {
        for (int start = 0; start < keys.Length; start += 8)
        {
            byte b = reader.ReadByte();
            for (int i = 0; i < 8; i++)
            {
                bool on = (b & (1 << i)) != 0;
                if (start + i < keys.Length) keys[start + i] = on;
                else if (on) throw new InvalidDataException("a key beyond the known keys");
            }
        }
    }
}
