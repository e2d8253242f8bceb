using System.Globalization;
using System.Runtime.CompilerServices;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Replays;

/// <summary>The best run of each level, one replay file per level in the data folder's replays folder.</summary>
public sealed class ReplayShelf
{
    /// <summary>The folder inside the data folder.</summary>
    public const string FolderName = "replays";

    /// <summary>How a replay file's name ends.</summary>
    public const string Extension = ".rcreplay";

    private static readonly ConditionalWeakTable<Engine, ReplayShelf> Shelves = new();

    // Enough for the mark, the layout, the version and the build.
    private const int OpeningBytes = 256;

    private readonly Action<string>? _warn;

    /// <summary>The shelf in a data folder (the replays folder is made when the first replay is kept).</summary>
    public ReplayShelf(string dataFolder, Action<string>? warn = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Folder = Path.Combine(dataFolder, FolderName);
        _warn = warn;
    }

    /// <summary>The replays folder.</summary>
    public string Folder { get; }

    /// <summary>The shelf of an engine's game, or null (a replay keeps none).</summary>
    public static ReplayShelf? Of(Engine engine) => Shelves.TryGetValue(engine, out var shelf) ? shelf : null;

    /// <summary>Makes <paramref name="shelf"/> the one the game on <paramref name="engine"/> keeps its best runs on.</summary>
    public static void Attach(Engine engine, ReplayShelf shelf) => Shelves.AddOrUpdate(engine, shelf);

    /// <summary>The file of a level index's best run.</summary>
    public string PathFor(int level) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"level-{level + 1:00}{Extension}"));

    /// <summary>True when a best run of the level is kept.</summary>
    public bool Has(int level) => File.Exists(PathFor(level));

    /// <summary>
    /// True when the level's kept run was recorded by this build, going by its opening bytes (a run
    /// of an earlier build stays kept, but cannot be watched until a faster finish replaces it).
    /// </summary>
    public bool CanPlay(int level)
    {
        Span<byte> opening = stackalloc byte[OpeningBytes];
        try
        {
            using var file = new FileStream(PathFor(level), FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            int read = file.ReadAtLeast(opening, opening.Length, throwOnEndOfStream: false);
            return Replay.IsOfThisBuild(opening[..read]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps a run as its level's best, replacing the one before only once the new file is whole on the disk.</summary>
    public bool Keep(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        string path = PathFor(replay.Level);
        try
        {
            Directory.CreateDirectory(Folder);
            DurableFile.WriteAllBytes(path, replay.ToBytes());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn?.Invoke($"could not keep the best run in {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>Reads a replay file, size-capped and checked.</summary>
    /// <exception cref="ReplayException">The file cannot be read or is not a replay this game can play.</exception>
    public static Replay Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] bytes;
        try
        {
            bytes = CappedFile.ReadAllBytes(path, Replay.MaxFileBytes);
        }
        catch (FileTooLargeException)
        {
            throw new ReplayException($"{path} is too big for a replay (a replay is at most {CappedFile.DescribeSize(Replay.MaxFileBytes)})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"cannot read {path} ({e.Message})", e);
        }
        try
        {
            return Replay.Read(bytes);
        }
        catch (ReplayException e)
        {
            throw new ReplayException($"{path} cannot be played: {e.Message}", e);
        }
    }
}
