using System.Globalization;
using RoadCrew.Desktop.Cli;
using RoadCrew.Game;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>Creates the game's engine for a run: the data folder's files first, then the command line over them.</summary>
internal static class GameStart
{
    // logSink is set before the command line's settings are logged, so a player sees them.
    public static Engine Create(LaunchOptions options, string dataFolder, IAudioBackend? audio = null, Action<string>? warn = null, Action<string>? logSink = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Engine engine = GameApp.Create(dataFolder, audio, warn);
        engine.Log.Sink = logSink;
        AdSettingOptions.Apply(engine.Ads.Settings, options.AdSettings);
        if (options.AdSettings is { } given)
        {
            foreach (var (key, value) in given)
            {
                engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"ad setting from the command line: {key} {value}"));
            }
        }

        return engine;
    }
}
