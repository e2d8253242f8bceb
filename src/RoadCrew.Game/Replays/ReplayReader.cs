using System.IO.Compression;
using System.Text;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Timing;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Replays;

/// <summary>
/// Reads a replay file's bytes back into a <see cref="Replay"/>, checking every part before anything
/// is played: a damaged part is an <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/>,
/// a file of another game a <see cref="ReplayException"/> (<see cref="Replay.Read"/> words them for the player).
/// </summary>
internal static class ReplayReader
{
    private const int MaxPrefs = 64;
    private const int MaxTextLength = 64;
    private const int MaxSettingLength = 4096;

    /// <summary>Reads a whole replay whose mark has been checked.</summary>
    public static Replay Read(byte[] bytes)
    {
        using var r = Open(bytes);
        var (version, build) = ReadOrigin(r);
        int level = r.ReadInt32();
        if (level < 0 || level >= Frontend.PrefKeys.LevelCount) throw new InvalidDataException("no such level");
        bool finished = r.ReadBoolean();
        int taken = r.ReadInt32();
        int stars = r.ReadByte();
        int seed = r.ReadInt32();
        if (r.ReadUInt16() != InputSnapshot.Layout.Flags || r.ReadUInt16() != InputSnapshot.Layout.Values)
        {
            throw new InvalidDataException("its input does not match this version's controls");
        }
        var clock = new ClockState(r.ReadSingle(), r.ReadSingle(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt64(), r.ReadInt64());
        if (!float.IsFinite(clock.TimeScale) || !float.IsFinite(clock.PhysicsStep) || !double.IsFinite(clock.Time)
            || !double.IsFinite(clock.RealTime) || !double.IsFinite(clock.PhysicsAccumulator))
        {
            throw new InvalidDataException("its clock is not a number");
        }
        var focus = new FocusCarry(r.ReadBoolean(), new System.Numerics.Vector2(ReadFinite(r), ReadFinite(r)),
            ReadFinite(r), ReadFinite(r), ReadFinite(r), ReadFinite(r));
        int canvasWidth = ReadCanvasSide(r), canvasHeight = ReadCanvasSide(r);
        int prefCount = r.ReadUInt16();
        if (prefCount > MaxPrefs) throw new InvalidDataException("too many preferences");
        var prefs = new List<KeyValuePair<string, int>>(prefCount);
        for (int i = 0; i < prefCount; i++) prefs.Add(new(ReadText(r), r.ReadInt32()));
        int settingCount = r.ReadUInt16();
        if (settingCount > MaxPrefs) throw new InvalidDataException("too many settings");
        var settings = new List<KeyValuePair<string, string>>(settingCount);
        for (int i = 0; i < settingCount; i++) settings.Add(new(ReadText(r), ReadJsonValue(r)));
        int frameCount = r.ReadInt32();
        if (frameCount < 1 || frameCount > Replay.MaxFrames) throw new InvalidDataException("its frame count is out of range");
        int frameBytes = r.ReadInt32();
        if (frameBytes < frameCount || frameBytes > Replay.MaxFrameBytes) throw new InvalidDataException("its frame size is out of range");
        int packedBytes = r.ReadInt32();
        if (packedBytes < 0 || packedBytes != bytes.Length - r.BaseStream.Position) throw new EndOfStreamException();
        var frames = Unpack(bytes, (int)r.BaseStream.Position, packedBytes, frameBytes);
        var replay = new Replay
        {
            GameVersion = version, BuildFingerprint = build, Level = level, Finished = finished, TakenMs = taken, Stars = stars, Seed = seed,
            Clock = clock, Focus = focus, CanvasWidth = canvasWidth, CanvasHeight = canvasHeight, Prefs = prefs, Settings = settings, FrameCount = frameCount, Frames = frames,
        };
        ReplayFrames.Check(replay);
        return replay;
    }

    /// <summary>Checks the opening of a file whose mark has been checked: its layout, version and build must be this game's.</summary>
    public static void ReadOrigin(byte[] opening)
    {
        using var r = Open(opening);
        ReadOrigin(r);
    }

    private static (string Version, string Build) ReadOrigin(BinaryReader r)
    {
        ushort format = r.ReadUInt16();
        if (format != Replay.FormatVersion)
        {
            throw new ReplayException("it was recorded by another version of RoadCrew, which kept its replays another way: a replay plays only in the version that recorded it");
        }
        string version = ReadText(r);
        if (version != Game.GameVersion.Text)
        {
            throw new ReplayException($"it was recorded with RoadCrew {version} and this is RoadCrew {Game.GameVersion.Text}: a replay plays only in the version that recorded it");
        }
        // The same version number can be another build (a change not yet given a version): it could play out differently.
        string build = ReadText(r);
        if (build != Game.BuildFingerprint.Text)
        {
            throw new ReplayException($"it was recorded with another build of RoadCrew {version} (build {build}; this is build {Game.BuildFingerprint.Text}): a replay plays only in the build that recorded it");
        }
        return (version, build);
    }

    private static BinaryReader Open(byte[] bytes)
    {
        var r = new BinaryReader(new MemoryStream(bytes), new UTF8Encoding(false, throwOnInvalidBytes: true));
        r.ReadBytes(Replay.Magic.Length);
        return r;
    }

    private static byte[] Unpack(byte[] bytes, int offset, int count, int expected)
    {
        using var z = new ZLibStream(new MemoryStream(bytes, offset, count), CompressionMode.Decompress);
        var frames = new byte[expected];
        int filled = 0;
        while (filled < expected)
        {
            int read = z.Read(frames, filled, expected - filled);
            if (read == 0) throw new InvalidDataException("its frames end too soon");
            filled += read;
        }
        // One byte more than promised means the file lies about its size.
        if (z.ReadByte() >= 0) throw new InvalidDataException("its frames run on past their size");
        return frames;
    }

    /// <summary>Reads one side of a canvas.</summary>
    /// <exception cref="InvalidDataException">It is no size a window could have.</exception>
    internal static int ReadCanvasSide(BinaryReader r)
    {
        int side = r.ReadUInt16();
        if (side < 1 || side > Replay.MaxCanvasSide) throw new InvalidDataException("its canvas size is out of range");
        return side;
    }

    private static float ReadFinite(BinaryReader r)
    {
        float v = r.ReadSingle();
        if (!float.IsFinite(v)) throw new InvalidDataException("a number in it is not a number");
        return v;
    }

    private static string ReadJsonValue(BinaryReader r)
    {
        string json = ReadText(r, MaxSettingLength);
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new InvalidDataException("a setting in it is not readable", e);
        }
        return json;
    }

    private static string ReadText(BinaryReader r, int maxLength = MaxTextLength)
    {
        // The length prefix is read by hand so a damaged one cannot ask for a huge string.
        int length = r.Read7BitEncodedInt();
        if (length < 0 || length > maxLength * 4) throw new InvalidDataException("a text in it is too long");
        var raw = r.ReadBytes(length);
        if (raw.Length != length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(raw);
    }
}
