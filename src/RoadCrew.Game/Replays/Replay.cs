using System.IO.Compression;
using System.Text;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>
/// One recorded level run: what it started from (game version and build, level, preferences, settings, clock,
/// focus, canvas, random seed) and every frame's real step, input and cover state, in a compact versioned file. Files are
/// input like any other: <see cref="Read"/> refuses a file that is not a replay, comes from another
/// game version or build, is damaged, truncated or too big, with a message that says which.
/// </summary>
public sealed class Replay
{
    /// <summary>The largest replay file read (a long run takes a few hundred kilobytes).</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>The longest run kept: an hour of frames at 60 per second.</summary>
    public const int MaxFrames = 60 * 60 * 60;

    /// <summary>The most frame bytes a file may unpack to (a guard against a file that unpacks without end).</summary>
    public const int MaxFrameBytes = 64 * 1024 * 1024;

    /// <summary>The layout of the file; a file of another layout is refused.</summary>
    public const ushort FormatVersion = 3;

    /// <summary>The widest and tallest canvas a replay may say it was played on.</summary>
    public const int MaxCanvasSide = 16384;

    /// <summary>The mark every replay file opens with.</summary>
    internal static readonly byte[] Magic = "RCREPLAY"u8.ToArray();

    /// <summary>The game version that recorded the run.</summary>
    public required string GameVersion { get; init; }

    /// <summary>The fingerprint of the build that recorded the run (<see cref="Game.BuildFingerprint"/>).</summary>
    public string BuildFingerprint { get; init; } = Game.BuildFingerprint.Text;

    /// <summary>The level index played.</summary>
    public required int Level { get; init; }

    /// <summary>True when the run ended on the level-complete panel.</summary>
    public bool Finished { get; init; }

    /// <summary>The countdown the run used, in milliseconds (0 for a run that did not finish).</summary>
    public int TakenMs { get; init; }

    /// <summary>The stars the run earned (0 for a run that did not finish).</summary>
    public int Stars { get; init; }

    /// <summary>The seed the run's random numbers started from.</summary>
    public required int Seed { get; init; }

    /// <summary>The clock as the run's first frame began.</summary>
    public required ClockState Clock { get; init; }

    /// <summary>The focus as the run's first frame began (whether the ring showed, the pointer it last saw).</summary>
    public FocusCarry Focus { get; init; }

    /// <summary>
    /// The canvas the run began on (the window's shape decides it, and where the anchored controls
    /// sit, so the recorded pointer only hits the same controls on the same canvas).
    /// </summary>
    public int CanvasWidth { get; init; } = UiSystem.LayoutWidth;

    /// <summary>The height of that canvas.</summary>
    public int CanvasHeight { get; init; } = UiSystem.LayoutHeight;

    /// <summary>The stored preferences as the run began (the level reads them).</summary>
    public required IReadOnlyList<KeyValuePair<string, int>> Prefs { get; init; }

    /// <summary>The player's settings as the run began, each as its JSON text (some decide what the level shows).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Settings { get; init; } = [];

    /// <summary>Frames recorded.</summary>
    public required int FrameCount { get; init; }

    /// <summary>The frames, as <see cref="ReplayFrames"/> writes them.</summary>
    public required byte[] Frames { get; init; }

    /// <summary>The file's bytes.</summary>
    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(GameVersion);
            w.Write(BuildFingerprint);
            w.Write(Level);
            w.Write(Finished);
            w.Write(TakenMs);
            w.Write((byte)Stars);
            w.Write(Seed);
            w.Write((ushort)InputSnapshot.Layout.Flags);
            w.Write((ushort)InputSnapshot.Layout.Values);
            w.Write(Clock.TimeScale);
            w.Write(Clock.PhysicsStep);
            w.Write(Clock.Time);
            w.Write(Clock.RealTime);
            w.Write(Clock.PhysicsAccumulator);
            w.Write(Clock.FrameCount);
            w.Write(Clock.PhysicsStepCount);
            w.Write(Focus.RingShown);
            w.Write(Focus.LastPointer.X);
            w.Write(Focus.LastPointer.Y);
            w.Write(Focus.HeldUp);
            w.Write(Focus.HeldDown);
            w.Write(Focus.HeldLeft);
            w.Write(Focus.HeldRight);
            w.Write((ushort)CanvasWidth);
            w.Write((ushort)CanvasHeight);
            w.Write((ushort)Prefs.Count);
            foreach (var (key, value) in Prefs)
            {
                w.Write(key);
                w.Write(value);
            }
            w.Write((ushort)Settings.Count);
            foreach (var (key, json) in Settings)
            {
                w.Write(key);
                w.Write(json);
            }
            w.Write(FrameCount);
            w.Write(Frames.Length);
            using var packed = new MemoryStream();
            using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(Frames);
            w.Write((int)packed.Length);
            w.Write(packed.GetBuffer(), 0, (int)packed.Length);
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a replay file's bytes, checking everything before anything is played.</summary>
    /// <exception cref="ReplayException">The bytes are not a replay this game can play; the message says why.</exception>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxFileBytes) throw new ReplayException($"the file is too big for a replay ({bytes.Length} bytes; a replay is at most {MaxFileBytes / (1024 * 1024)} MB)");
        if (bytes.Length < Magic.Length || !bytes[..Magic.Length].SequenceEqual(Magic)) throw new ReplayException("it is not a RoadCrew replay");
        try
        {
            return ReplayReader.Read(bytes.ToArray());
        }
        catch (EndOfStreamException e)
        {
            throw new ReplayException("the replay is damaged: it ends too soon", e);
        }
        catch (InvalidDataException e)
        {
            throw new ReplayException("the replay is damaged: " + e.Message, e);
        }
        catch (DecoderFallbackException e)
        {
            throw new ReplayException("the replay is damaged: a text in it is not readable", e);
        }
    }

    /// <summary>
    /// True when the opening bytes of a file are those of a replay this build can play (the rest of
    /// the file is not looked at): level select offers to watch only such a run.
    /// </summary>
    public static bool IsOfThisBuild(ReadOnlySpan<byte> opening)
    {
        if (opening.Length < Magic.Length || !opening[..Magic.Length].SequenceEqual(Magic)) return false;
        try
        {
            ReplayReader.ReadOrigin(opening.ToArray());
            return true;
        }
        catch (Exception e) when (e is ReplayException or EndOfStreamException or InvalidDataException or DecoderFallbackException)
        {
            return false;
        }
    }
}
