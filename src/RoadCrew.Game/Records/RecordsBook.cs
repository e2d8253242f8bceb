using System.Globalization;
using System.Runtime.CompilerServices;
using RoadCrew.Game.Frontend;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game.Records;

/// <summary>
/// The player's records: each level's best finish and whether the closing screen is still to be
/// shown. Kept in a file of its own beside the preferences (same durable, damage-tolerant store),
/// so the progress the levels read never changes because of it and a progress reset keeps it.
/// </summary>
public sealed class RecordsBook
{
    /// <summary>The records file inside the data folder.</summary>
    public const string FileName = "records.json";

    private const string EndingPendingKey = "ending.pending";
    private const string EndingShownKey = "ending.shown";
    private const int LastLevel = PrefKeys.LevelCount - 1;

    private static readonly ConditionalWeakTable<Engine, RecordsBook> Books = new();

    private readonly PrefsStore _store;

    /// <summary>A book kept in <paramref name="store"/>.</summary>
    public RecordsBook(PrefsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    /// <summary>The book of an engine's game, or null (a replay or a test world keeps none).</summary>
    public static RecordsBook? Of(Engine engine) => Books.TryGetValue(engine, out var book) ? book : null;

    /// <summary>Makes <paramref name="book"/> the book the game on <paramref name="engine"/> writes to.</summary>
    public static void Attach(Engine engine, RecordsBook book) => Books.AddOrUpdate(engine, book);

    /// <summary>True when the closing screen is due (level 15 was finished for the first time) and not shown yet.</summary>
    public bool EndingPending => _store.GetInt(EndingPendingKey) == 1 && _store.GetInt(EndingShownKey) != 1;

    /// <summary>Levels finished at least once.</summary>
    public int FinishedCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < PrefKeys.LevelCount; i++) if (Level(i) is not null) n++;
            return n;
        }
    }

    /// <summary>Stars of every level's best finish, added up.</summary>
    public int TotalStars
    {
        get
        {
            int n = 0;
            for (int i = 0; i < PrefKeys.LevelCount; i++) n += Level(i)?.Stars ?? 0;
            return n;
        }
    }

    /// <summary>Every level's best time, added up (milliseconds).</summary>
    public long TotalBestMs
    {
        get
        {
            long n = 0;
            for (int i = 0; i < PrefKeys.LevelCount; i++) n += Level(i)?.BestTakenMs ?? 0;
            return n;
        }
    }

    /// <summary>The best finish of a level index, or null when it was never finished (or its entry is unusable).</summary>
    public LevelRecord? Level(int level)
    {
        if (level < 0 || level > LastLevel) return null;
        int best = _store.GetInt(Key(level, "best-ms"));
        if (best <= 0) return null;
        int left = Math.Max(0, _store.GetInt(Key(level, "left-ms")));
        int stars = Math.Clamp(_store.GetInt(Key(level, "stars")), 1, StarRating.Max);
        int finishes = Math.Max(1, _store.GetInt(Key(level, "finishes")));
        return new LevelRecord(best, left, stars, finishes);
    }

    /// <summary>
    /// Books a finish. Returns true when it is the level's new best (the first finish always is).
    /// The first finish of the last level makes the closing screen due.
    /// </summary>
    public bool Submit(int level, int takenMs, int leftMs, int stars)
    {
        if (level < 0 || level > LastLevel) return false;
        // A finish takes at least a moment; zero would read back as "never finished".
        takenMs = Math.Max(1, takenMs);
        var previous = Level(level);
        _store.SetInt(Key(level, "finishes"), (previous?.Finishes ?? 0) + 1);
        bool best = previous is null || takenMs < previous.Value.BestTakenMs;
        if (best)
        {
            _store.SetInt(Key(level, "left-ms"), Math.Max(0, leftMs));
            _store.SetInt(Key(level, "stars"), Math.Clamp(stars, 1, StarRating.Max));
            // Written last: a record counts once its time is there.
            _store.SetInt(Key(level, "best-ms"), takenMs);
        }
        if (level == LastLevel && previous is null && _store.GetInt(EndingShownKey) != 1) _store.SetInt(EndingPendingKey, 1);
        return best;
    }

    /// <summary>Marks the closing screen as shown, for good.</summary>
    public void EndingShown()
    {
        _store.SetInt(EndingShownKey, 1);
        _store.SetInt(EndingPendingKey, 0);
    }

    private static string Key(int level, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"level{level + 1:00}.{what}");
}
