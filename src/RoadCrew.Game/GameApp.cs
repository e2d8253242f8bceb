using RoadCrew.Game.Content;
using RoadCrew.Game.Records;
using RoadCrew.Game.Replays;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Storage;

namespace RoadCrew.Game;

/// <summary>
/// Puts the game together on an engine: the stored preferences in the data folder, the three
/// scenes of the build, and the first scene. The desktop host and the scenario runner both start
/// the game through here, so a script sees exactly what a player sees.
/// </summary>
public static class GameApp
{
    /// <summary>The file that holds the stored preferences inside the data folder.</summary>
    public const string PrefsFileName = "prefs.json";

    /// <summary>The file that holds the player's settings, apart from the preferences so a progress reset keeps them.</summary>
    public const string SettingsFileName = "settings.json";

    /// <summary>Creates an engine with the game's scenes registered; nothing is loaded yet. The caller disposes it.</summary>
    /// <param name="dataFolder">Where the preferences, settings, records and the ad settings file live.</param>
    /// <param name="audio">The sound output; silent when null.</param>
    /// <param name="warn">Also receives every warning the game's files give.</param>
    /// <param name="ads">The ad networks to talk to; the simulated ones when null.</param>
    public static Engine Create(string dataFolder, IAudioBackend? audio = null, Action<string>? warn = null, AdNetworks? ads = null)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Directory.CreateDirectory(dataFolder);
        // The store may warn (a damaged file moved aside) before the engine's log exists; those
        // lines wait here. Later ones (a save that fails mid-game) go straight to the log.
        Engine? ready = null;
        var early = new List<string>();
        void Warn(string line)
        {
            if (ready is null)
            {
                early.Add(line);
                return;
            }
            ready.Log.Warn(line);
            warn?.Invoke(line);
        }

        var prefs = new PrefsStore(Path.Combine(dataFolder, PrefsFileName), Warn);
        // Settings and records live in files of their own: the progress the levels read never
        // depends on them, and a progress reset leaves them alone.
        var settings = new SettingsStore(Path.Combine(dataFolder, SettingsFileName), Warn);
        var records = new RecordsBook(new PrefsStore(Path.Combine(dataFolder, RecordsBook.FileName), Warn, "records"));
        var engine = new Engine(prefs, ads ?? new AdNetworks(), audio) { Settings = settings };
        RecordsBook.Attach(engine, records);
        ready = engine;
        foreach (var line in early) Warn(line);
        GameSettings.Follow(engine, Warn);
        // How the simulated ad networks behave (short ads, forced failures) is the player's or tester's choice.
        engine.Ads.Settings = AdSimSettings.Load(Path.Combine(dataFolder, AdSimSettings.FileName), Warn);
        engine.Ads.PromotedGames = Ads.CrossPromotion.Games;
        GameScenes.Register(engine);
        // Every level run is recorded; the best of each level is kept beside the records.
        var shelf = new ReplayShelf(dataFolder, Warn);
        ReplayShelf.Attach(engine, shelf);
        engine.FrameObserver = new RunRecorder(engine, shelf);
        ReplayTheatre.Attach(engine, new ReplayTheatre(engine));
        return engine;
    }

    /// <summary>
    /// Creates an engine for watching a replay: its preferences and settings live in
    /// <paramref name="sandboxFolder"/> (a throw-away folder; the settings start as
    /// <paramref name="settings"/>, each a key and its JSON text), and it keeps no records, no best
    /// runs and no ads, so nothing a replay does can reach the player's progress, records or settings.
    /// </summary>
    public static Engine CreateForReplay(string sandboxFolder, IReadOnlyList<KeyValuePair<string, string>> settings, IAudioBackend? audio = null)
    {
        ArgumentNullException.ThrowIfNull(sandboxFolder);
        ArgumentNullException.ThrowIfNull(settings);
        Directory.CreateDirectory(sandboxFolder);
        string settingsFile = Path.Combine(sandboxFolder, SettingsFileName);
        File.WriteAllBytes(settingsFile, SettingsJson(settings));
        var engine = new Engine(new PrefsStore(Path.Combine(sandboxFolder, PrefsFileName)), new AdNetworks(), audio)
        {
            Settings = new SettingsStore(settingsFile),
        };
        GameSettings.Follow(engine);
        GameScenes.Register(engine);
        return engine;
    }

    private static byte[] SettingsJson(IReadOnlyList<KeyValuePair<string, string>> settings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new System.Text.Json.Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, json) in settings)
            {
                writer.WritePropertyName(key);
                // Checked: a value must be one JSON value, so no text can add keys of its own.
                writer.WriteRawValue(json);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Loads the first scene: the one named, or the scene at build index 0.</summary>
    public static void Start(Engine engine, string? sceneName = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.LoadNow(sceneName ?? engine.Scenes.Definitions[0].Name);
    }
}
