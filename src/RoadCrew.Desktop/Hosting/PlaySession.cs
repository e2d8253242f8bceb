using Raylib_cs;
using RoadCrew.Desktop.Cli;
using RoadCrew.Desktop.Demo;
using RoadCrew.Desktop.Logging;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Game;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Desktop.Hosting;

/// <summary>Normal play in a window: the game (or the drawing demo), one engine frame per drawn frame.</summary>
internal static class PlaySession
{
    public static int Run(LaunchOptions options, string dataFolder, HostLog log)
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
        if (options.Demo)
        {
            GameApp.Start(engine, DemoScene.Name);
        }
        else
        {
            GameApp.Start(engine);
        }

        DemoPointer? demoPointer = options.Demo ? new DemoPointer() : null;
        int frame = 0;
        while (!host.CloseRequested && !engine.App.QuitRequested)
        {
            host.BeginFrame(engine, pumpInput: demoPointer is null);
            demoPointer?.Feed(engine);
            engine.RunFrame(Raylib.GetFrameTime());
            frame++;
            bool last = options.Frames is int limit && frame >= limit;
            if (last && options.ScreenshotFile is { } file)
            {
                if (!host.CaptureFrame(engine, file))
                {
                    log.Error("could not write the screenshot " + file);
                    return ExitCodes.Failure;
                }
            }
            else if (WindowHost.ScreenshotKeyPressed)
            {
                string path = ScreenshotWriter.TimestampedPath(dataFolder, DateTime.UtcNow);
                engine.Log.Info(host.CaptureFrame(engine, path) ? "screenshot saved: " + path : "screenshot failed: " + path);
            }
            else
            {
                host.DrawFrame(engine);
            }

            if (last)
            {
                break;
            }
        }

        return ExitCodes.Success;
    }
}
