using Raylib_cs;

namespace RoadCrew.Bench.Startup;

/// <summary>
/// The start-up baseline: a bare raylib window of the game's size that opens, draws one frame
/// and closes. Timed from outside as a whole process, against the game started with
/// <c>--frames 1</c> (its first intro frame).
/// <para>Arguments: <c>bare-window</c>.</para>
/// </summary>
internal static class BareWindowRun
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 800, "bare");
        if (!Raylib.IsWindowReady()) return 2;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.DrawText("bare", 20, 20, 40, Color.Black);
        Raylib.EndDrawing();
        Raylib.CloseWindow();
        return 0;
    }
}
