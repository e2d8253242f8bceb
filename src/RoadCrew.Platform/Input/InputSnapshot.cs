namespace RoadCrew.Platform.Input;

/// <summary>
/// A copy of everything an <see cref="InputState"/> holds between two frames: every key, pad
/// button and axis with its went-down and taken flags, the pointer, the wheel, the scripted axes.
/// <see cref="InputState.CaptureTo"/> and <see cref="InputState.RestoreFrom"/> are the one place
/// that copies input out and back, laying it out as a row of flags and a row of numbers, so a
/// recording follows the input as it grows: whatever is added to <see cref="InputState"/> is added
/// to those two methods and to the counts beside them, and this class needs no change.
/// </summary>
public sealed class InputSnapshot
{
    private const byte FlagsGroup = 1;
    private const byte ValuesGroup = 2;

    internal readonly bool[] Flags = new bool[InputState.SnapshotFlagCount];
    internal readonly float[] Values = new float[InputState.SnapshotValueCount];

    /// <summary>The shape of a snapshot: a recording of another shape cannot be read back.</summary>
    public static (int Flags, int Values) Layout => (InputState.SnapshotFlagCount, InputState.SnapshotValueCount);

    /// <summary>Copies another snapshot into this one.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other.Flags, Flags, Flags.Length);
        Array.Copy(other.Values, Values, Values.Length);
    }

    /// <summary>Writes what differs from <paramref name="previous"/>: a byte of changed groups, then each changed group.</summary>
    public void Write(BinaryWriter writer, InputSnapshot previous)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(previous);
        bool flags = !Flags.AsSpan().SequenceEqual(previous.Flags);
        Span<bool> changed = stackalloc bool[Values.Length];
        bool values = false;
        for (int i = 0; i < Values.Length; i++)
        {
            changed[i] = BitConverter.SingleToInt32Bits(Values[i]) != BitConverter.SingleToInt32Bits(previous.Values[i]);
            values |= changed[i];
        }
        writer.Write((byte)((flags ? FlagsGroup : 0) | (values ? ValuesGroup : 0)));
        if (flags) WriteBits(writer, Flags);
        if (!values) return;
        WriteBits(writer, changed);
        for (int i = 0; i < Values.Length; i++) if (changed[i]) writer.Write(Values[i]);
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
        if ((groups & ~(FlagsGroup | ValuesGroup)) != 0) throw new InvalidDataException("unknown input groups");
        if ((groups & FlagsGroup) != 0) ReadBits(reader, Flags);
        if ((groups & ValuesGroup) == 0) return;
        Span<bool> changed = stackalloc bool[Values.Length];
        ReadBits(reader, changed);
        for (int i = 0; i < Values.Length; i++)
        {
            if (!changed[i]) continue;
            float v = reader.ReadSingle();
            if (!float.IsFinite(v)) throw new InvalidDataException("an input value is not a number");
            Values[i] = v;
        }
    }

    private static void WriteBits(BinaryWriter writer, ReadOnlySpan<bool> bits)
    {
        for (int start = 0; start < bits.Length; start += 8)
        {
            byte b = 0;
            for (int i = 0; i < 8 && start + i < bits.Length; i++) if (bits[start + i]) b |= (byte)(1 << i);
            writer.Write(b);
        }
    }

    private static void ReadBits(BinaryReader reader, Span<bool> bits)
    {
        for (int start = 0; start < bits.Length; start += 8)
        {
            byte b = reader.ReadByte();
            for (int i = 0; i < 8; i++)
            {
                bool on = (b & (1 << i)) != 0;
                if (start + i < bits.Length) bits[start + i] = on;
                else if (on) throw new InvalidDataException("an input flag beyond the known ones");
            }
        }
    }
}
