/*
 * The tests take one short recorded run, turn it into bytes, spoil or relabel them, and check that
 * reading fails with the right reason. ReplayShelf.Load works on a path and puts that path into
 * its message; Replay.Read works on bytes and gives the bare reason. Damaged names the broken
 * files and the message part each must give, and Damage builds the bytes for a name.
 */
using RoadCrew.Game.Replays;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>A replay file is input: anything but a whole replay of this version is refused with a clear reason, and left as it was.</summary>
public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// Recorded once and shared by the tests of this class, so they build new replays or byte
    /// arrays from it and leave it as it is.
    /// </summary>
    private static readonly Replay Recorded = ShortRun.Record();
    private readonly TempDataFolder _folder = new("roadcrew-replayfile-");

    public void Dispose() => _folder.Dispose();

    private string Write(byte[] bytes)
    {
        Directory.CreateDirectory(_folder.Path);
        string path = Path.Combine(_folder.Path, "run" + ReplayShelf.Extension);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void A_recorded_run_reads_back_as_it_was_written()
    {
        var bytes = Recorded.ToBytes();
        var read = ReplayShelf.Load(Write(bytes));
        Assert.Equal(0, read.Level);
        Assert.False(read.Finished);
        Assert.Equal(Recorded.FrameCount, read.FrameCount);
        Assert.Equal(Recorded.Frames, read.Frames);
        Assert.Equal(Recorded.Clock, read.Clock);
        Assert.Equal(Recorded.Prefs, read.Prefs);
        // Input is written only where it changes: a run of a few seconds fits in a few kilobytes.
        Assert.InRange(bytes.Length, 100, 4096);
    }

    /// <summary>
    /// Each name here needs its case in Damage, which throws for an unknown one. Content that was
    /// never a replay must be told apart from a replay that is broken.
    /// </summary>
    public static TheoryData<string, string> Damaged()
    {
        var data = new TheoryData<string, string>
        {
            { "empty", "it is not a RoadCrew replay" },
            { "text", "it is not a RoadCrew replay" },
            { "cut in the header", "damaged" },
            { "cut in the frames", "damaged" },
            { "last byte gone", "damaged" },
            { "a byte of the frames changed", "damaged" },
            { "bytes after the end", "damaged" },
            { "frame count raised", "damaged" },
            { "a canvas of no size", "damaged" },
        };
        return data;
    }

    private static byte[] Damage(string how)
    {
        var good = Recorded.ToBytes();
        switch (how)
        {
            case "empty": return [];
            case "text": return "# Level 1 scenario\nclick startButton\n"u8.ToArray();
            // Forty bytes keep the file's mark, so it is recognised as a replay and refused as
            // damaged, not as something else.
            case "cut in the header": return good[..40];
            case "cut in the frames": return good[..(good.Length - 30)];
            case "last byte gone": return good[..^1];
            case "a byte of the frames changed":
                var changed = (byte[])good.Clone();
                // XOR with a value other than zero is sure to change the byte. The length stays
                // the same, so size alone cannot give it away.
                changed[^8] ^= 0x5A;
                return changed;
            // The replay in front is whole, so the reader has to notice that the data goes on
            // after its end.
            case "bytes after the end": return [.. good, 1, 2, 3];
            // ToBytes writes this file in full, so nothing is cut or flipped; only the count
            // claims one frame more than the frame data holds.
            case "frame count raised": return WithFrameCount(Recorded.FrameCount + 1);
            case "a canvas of no size":
                // Again a completely written file: the zero width itself must be refused.
                return new Replay
                {
                    GameVersion = Recorded.GameVersion, Level = Recorded.Level, Seed = Recorded.Seed, Clock = Recorded.Clock,
                    Prefs = Recorded.Prefs, FrameCount = Recorded.FrameCount, Frames = Recorded.Frames, CanvasWidth = 0,
                }.ToBytes();
            default: throw new ArgumentOutOfRangeException(nameof(how));
        }
    }

    private static byte[] WithFrameCount(int frames) => new Replay
    {
        GameVersion = Recorded.GameVersion, Level = Recorded.Level, Seed = Recorded.Seed, Clock = Recorded.Clock,
        Prefs = Recorded.Prefs, FrameCount = frames, Frames = Recorded.Frames,
    }.ToBytes();

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_and_left_untouched(string how, string reason)
    {
        var bytes = Damage(how);
        string path = Write(bytes);

        // Load puts the path before the reason. Unlike a damaged records file, a refused replay is
        // not moved aside, so the same bytes must still be at the same path.
        var e = Assert.Throws<ReplayException>(() => ReplayShelf.Load(path));

        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(path + " cannot be played: ", e.Message, StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_replay_of_another_game_version_is_refused_with_both_versions_named()
    {
        // The frames and clock are those of a good run, so only the version can be the cause of
        // the refusal.
        var other = new Replay
        {
            GameVersion = "0.0.1-old", Level = 3, Seed = 1, Clock = Recorded.Clock, Prefs = [],
            FrameCount = Recorded.FrameCount, Frames = Recorded.Frames,
        };
        var e = Assert.Throws<ReplayException>(() => Replay.Read(other.ToBytes()));
        Assert.Contains("recorded with RoadCrew 0.0.1-old and this is RoadCrew " + GameVersion.Text, e.Message, StringComparison.Ordinal);
        Assert.Contains("plays only in the version that recorded it", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_of_another_build_of_the_same_version_is_refused_with_both_builds_named()
    {
        // The version matches here, which leaves the build fingerprint as the one thing to refuse.
        var other = new Replay
        {
            GameVersion = GameVersion.Text, BuildFingerprint = "0123456789ab", Level = 3, Seed = 1, Clock = Recorded.Clock, Prefs = [],
            FrameCount = Recorded.FrameCount, Frames = Recorded.Frames,
        };
        var e = Assert.Throws<ReplayException>(() => Replay.Read(other.ToBytes()));
        Assert.Contains($"recorded with another build of RoadCrew {GameVersion.Text} (build 0123456789ab; this is build {BuildFingerprint.Text})", e.Message, StringComparison.Ordinal);
        Assert.Contains("plays only in the build that recorded it", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_kept_the_way_an_older_version_kept_them_is_refused_as_another_versions()
    {
        // Only the layout number is changed in good bytes. The answer must be "another version"
        // and not "damaged", so that number has to be judged before the content is.
        var bytes = Recorded.ToBytes();
        // The two bytes after the file's mark say how it is laid out.
        bytes[8] = 1;
        bytes[9] = 0;
        var e = Assert.Throws<ReplayException>(() => Replay.Read(bytes));
        Assert.StartsWith("it was recorded by another version of RoadCrew", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_huge_file_is_refused_without_being_read_whole()
    {
        Directory.CreateDirectory(_folder.Path);
        string path = Path.Combine(_folder.Path, "huge" + ReplayShelf.Extension);
        // SetLength gives the file its size without any content being written; one byte over the
        // limit is the smallest size to refuse. The stream is closed at the end of this statement,
        // before Load opens the file.
        using (var f = File.Create(path)) f.SetLength(Replay.MaxFileBytes + 1L);

        var e = Assert.Throws<ReplayException>(() => ReplayShelf.Load(path));

        Assert.Contains("too big for a replay", e.Message, StringComparison.Ordinal);
        Assert.Equal(Replay.MaxFileBytes + 1L, new FileInfo(path).Length);
    }

    [Fact]
    public void A_missing_file_says_it_cannot_be_read()
    {
        // Nothing is written at this path. The failed read must surface as a ReplayException too,
        // with "cannot read" in place of the "cannot be played" used for bad content.
        string path = Path.Combine(_folder.Path, "gone" + ReplayShelf.Extension);
        var e = Assert.Throws<ReplayException>(() => ReplayShelf.Load(path));
        Assert.StartsWith("cannot read " + path, e.Message, StringComparison.Ordinal);
    }
}
