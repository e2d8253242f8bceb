using System.Diagnostics.CodeAnalysis;
using RoadCrew.Platform.Input;

namespace RoadCrew.Game.Replays;

/// <summary>
/// The frame stream of a replay: per frame a flags byte, the real step unless it repeats, the canvas
/// size when it changed, then the input as it differs from the frame before. Written by the recorder into a reused buffer, read
/// back one frame at a time by the playback.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its streams are over memory only: nothing to release.")]
public sealed class ReplayFrames
{
    private readonly BinaryReader _reader;
    private readonly InputSnapshot _previous = new();
    private float _step;

    /// <summary>A reader over a replay's frames, at the first frame.</summary>
    public ReplayFrames(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        _reader = new BinaryReader(new MemoryStream(replay.Frames, writable: false));
        Remaining = replay.FrameCount;
        CanvasWidth = replay.CanvasWidth;
        CanvasHeight = replay.CanvasHeight;
    }

    /// <summary>Frames not yet read.</summary>
    public int Remaining { get; private set; }

    /// <summary>The canvas width of the frame read last (the run's first canvas before any).</summary>
    public int CanvasWidth { get; private set; }

    /// <summary>The canvas height of the frame read last.</summary>
    public int CanvasHeight { get; private set; }

    /// <summary>Reads the next frame into <paramref name="input"/>; false when there is none left.</summary>
    /// <exception cref="InvalidDataException">The frame is damaged.</exception>
    /// <exception cref="EndOfStreamException">The frames end inside one.</exception>
    public bool Next(InputSnapshot input, out ReplayFrameFlags flags, out float realStep)
    {
        ArgumentNullException.ThrowIfNull(input);
        flags = ReplayFrameFlags.None;
        realStep = 0f;
        if (Remaining == 0) return false;
        flags = (ReplayFrameFlags)_reader.ReadByte();
        if ((flags & ~ReplayFrameFlags.All) != 0) throw new InvalidDataException("a frame has unknown flags");
        if ((flags & ReplayFrameFlags.SameStep) == 0)
        {
            _step = _reader.ReadSingle();
            if (!(_step >= 0f) || !float.IsFinite(_step)) throw new InvalidDataException("a frame's step is not a time");
        }
        if ((flags & ReplayFrameFlags.CanvasResized) != 0)
        {
            CanvasWidth = ReplayReader.ReadCanvasSide(_reader);
            CanvasHeight = ReplayReader.ReadCanvasSide(_reader);
        }
        input.Read(_reader, _previous);
        _previous.CopyFrom(input);
        realStep = _step;
        Remaining--;
        return true;
    }

    /// <summary>Reads every frame once and checks the stream ends exactly after the last.</summary>
    /// <exception cref="InvalidDataException">A frame is damaged, or bytes follow the last one.</exception>
    /// <exception cref="EndOfStreamException">The frames end too soon.</exception>
    public static void Check(Replay replay)
    {
        var frames = new ReplayFrames(replay);
        var input = new InputSnapshot();
        while (frames.Next(input, out _, out _))
        {
        }
        if (frames._reader.BaseStream.Position != replay.Frames.Length) throw new InvalidDataException("bytes follow its last frame");
    }

    /// <summary>
    /// Writes one frame after <paramref name="previous"/> (and <paramref name="previousStep"/>); the
    /// canvas size is written when <paramref name="flags"/> says it changed.
    /// </summary>
    public static void Write(BinaryWriter writer, ReplayFrameFlags flags, float realStep, float previousStep, bool first,
        (int Width, int Height) canvas, InputSnapshot input, InputSnapshot previous)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(input);
        bool same = !first && BitConverter.SingleToInt32Bits(realStep) == BitConverter.SingleToInt32Bits(previousStep);
        if (same) flags |= ReplayFrameFlags.SameStep;
        else flags &= ~ReplayFrameFlags.SameStep;
        writer.Write((byte)flags);
        if (!same) writer.Write(realStep);
        if ((flags & ReplayFrameFlags.CanvasResized) != 0)
        {
            writer.Write((ushort)canvas.Width);
            writer.Write((ushort)canvas.Height);
        }
        input.Write(writer, previous);
    }
}
