using Raylib_cs;
using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Demo;
using RoadCrew.Desktop.Logging;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Game;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>Normal play in a window: the game (or the drawing demo), one engine frame per drawn frame.</summary>
internal static class PlaySession
{
    /// <summary>Plays the game, or with <paramref name="replay"/> only watches that replay and ends when it is left.</summary>
    public static int Run(LaunchOptions options, string dataFolder, HostLog log, Replay? replay = null)
    {
        using var host = new WindowHost(log);
        // The engine first: the window opens where the player's settings say.
        using Engine engine = GameStart.Create(options, dataFolder, log, host.Audio);
        if (!host.Open(engine, options.DisplayForThisRun))
        {
            log.Error(DisplayProbe.NoWindowMessage);
            return ExitCodes.Usage;
        }

        engine.Web.Opener = BrowserOpener.Open;
        DemoScene.Register(engine);
        var theatre = ReplayTheatre.Of(engine)!;
        if (replay is not null)
        {
            theatre.Watch(replay);
        }
        else if (options.Demo)
        {
            GameApp.Start(engine, DemoScene.Name);
        }
        else
        {
            GameApp.Start(engine);
        }

        DemoPointer? demoPointer = options.Demo ? new DemoPointer() : null;
        int frame = 0;
        while (!host.CloseRequested && !engine.App.QuitRequested && (replay is null || theatre.Playing is not null))
        {
            host.BeginFrame(engine, pumpInput: demoPointer is null);
            demoPointer?.Feed(engine);
            theatre.RunFrame(Raylib.GetFrameTime());
            frame++;
            // While a replay plays it is what the window shows.
            Engine shown = theatre.Shown;
            bool last = options.Frames is int limit && frame >= limit;
            if (last && options.ScreenshotFile is { } file)
            {
                if (!host.CaptureFrame(shown, file))
                {
                    log.Error("could not write the screenshot " + file);
                    return ExitCodes.Failure;
                }
            }
            else if (WindowHost.ScreenshotKeyPressed)
            {
                string path = ScreenshotWriter.TimestampedPath(dataFolder, DateTime.UtcNow);
                bool saved = host.CaptureFrame(shown, path);
                engine.Log.Info(saved ? "screenshot saved: " + path : "screenshot failed: " + path);
                // Said on screen after the capture, so the note is not in the picture.
                shown.Ui.Notes.Post(ScreenshotWriter.NoteFor(path, saved));
            }
            else
            {
                host.DrawFrame(shown);
            }

            if (last) break;
        }

        return ExitCodes.Success;
    }
}
