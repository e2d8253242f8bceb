using System.Globalization;
using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Logging;
using RoadCrew.Game;
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>Creates the game's engine for a run: the data folder's files first, then the command line over them.</summary>
internal static class GameStart
{
    /// <summary>
    /// The game's log lines go to <paramref name="log"/> from the start: the lines written while
    /// the game was put together (a damaged preferences file) are passed on first.
    /// </summary>
    public static Engine Create(LaunchOptions options, string dataFolder, HostLog? log = null, IAudioBackend? audio = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        Engine engine = GameApp.Create(dataFolder, audio);
        if (log is not null)
        {
            foreach (string line in engine.Log.Lines) log.GameLine(line);

            engine.Log.Sink = log.GameLine;
        }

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
