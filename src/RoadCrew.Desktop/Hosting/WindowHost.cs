using Raylib_cs;
using RoadCrew.Desktop.Audio;
using RoadCrew.Desktop.Input;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Desktop.Text;
using RoadCrew.Desktop.Ui;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// The open window and everything drawn in it: the canvas render texture, the world renderer,
/// the UI painter, fonts, sound and input. Call <see cref="Open"/> only after the display check.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    public const string Title = "RoadCrew";

    /// <summary>Set to 1 to draw every object on its own with nothing skipped (a check of the drawing, not a setting).</summary>
    public const string PlainDrawingVariable = "ROADCREW_PLAIN_DRAWING";

    private readonly FullScreenSwitch _fullScreen;
    private readonly InputPump _input = new();
    private RenderTexture2D _canvas;
    private FontLibrary? _fonts;
    private SceneRenderer? _renderer;
    private UiPainter? _ui;
    private OverlayPainter? _overlay;
    private bool _focused = true;
    private bool _open;

    public WindowHost(bool lockedWindowed, Action<string> log)
    {
        _fullScreen = new FullScreenSwitch(lockedWindowed, log);
        Log = log;
        Audio = new RaylibAudioBackend(log);
    }

    public Action<string> Log { get; }

    public RaylibAudioBackend Audio { get; }

    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("window not open");

    public UiPainter Ui => _ui ?? throw new InvalidOperationException("window not open");

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Where the canvas sits in the window now.</summary>
    public static CanvasFit Fit => CanvasMapping.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Opens the window; false when the display would not give us one (nothing else is set up then).</summary>
    public bool Open(bool startFullScreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Keep running while minimised: a blocked loop would stall routines and sound.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        if (!InitWindowWithRetry())
        {
            return false;
        }

        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(CanvasMapping.CanvasWidth / 4, CanvasMapping.CanvasHeight / 4);
        WindowIcon.Apply();
        _canvas = Raylib.LoadRenderTexture(CanvasMapping.CanvasWidth, CanvasMapping.CanvasHeight);
        Raylib.SetTextureFilter(_canvas.Texture, TextureFilter.Bilinear);
        _fonts = new FontLibrary(Log);
        var text = new TextPainter(_fonts);
        _renderer = new SceneRenderer();
        if (Environment.GetEnvironmentVariable(PlainDrawingVariable) == "1")
        {
            // Every object on its own, nothing skipped: the reference the merged, culled drawing is checked against.
            _renderer.MergeStill = false;
            _renderer.Cull = false;
        }
        if (_renderer.ShaderProblem is { } problem)
        {
            Log(problem);
        }

        _ui = new UiPainter(text);
        _overlay = new OverlayPainter(text);
        Audio.Open();
        if (startFullScreen)
        {
            _fullScreen.Set(true);
        }

        return true;
    }

    /// <summary>
    /// A display that answered the probe can still refuse the window a moment later (a busy
    /// server); raylib then carries on without one and the next call crashes. Try a few times.
    /// </summary>
    private static bool InitWindowWithRetry()
    {
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Raylib.InitWindow(CanvasMapping.CanvasWidth, CanvasMapping.CanvasHeight, Title);
            if (Raylib.IsWindowReady())
            {
                return true;
            }

            Thread.Sleep(250 * attempt);
        }

        return false;
    }

    /// <summary>Follows the game's display requests from now on (and the one already made, if any).</summary>
    public void Attach(Engine engine)
    {
        DisplaySettings display = engine.Display;
        display.ResolutionRequested += () => _fullScreen.Request(display.RequestedFullScreen);
        if (display.RequestedWidth > 0)
        {
            _fullScreen.Request(display.RequestedFullScreen);
        }
    }

    /// <summary>
    /// Window housekeeping before a frame: full-screen keys, focus changes (held input is released
    /// when focus goes), and the player's input when <paramref name="pumpInput"/> is set.
    /// </summary>
    public void BeginFrame(Engine engine, bool pumpInput)
    {
        ServiceWindow();
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused)
            {
                engine.Input.ReleaseAll();
            }

            engine.App.SetState(focused ? AppState.Foreground : AppState.Background);
        }

        if (pumpInput && focused)
        {
            _input.Pump(engine.Input, Fit, AltHeld);
        }
    }

    /// <summary>Window housekeeping for a scripted run: full-screen keys and sound, but no input.</summary>
    public void ServiceWindow()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (AltHeld && Raylib.IsKeyPressed(KeyboardKey.Enter)))
        {
            _fullScreen.Toggle();
        }

        Audio.Update();
    }

    private static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>True in the frame the player pressed the screenshot key.</summary>
    public static bool ScreenshotKeyPressed => Raylib.IsKeyPressed(KeyboardKey.F2);

    /// <summary>
    /// Draws the world and the UI. A window of exactly the canvas size is drawn straight into;
    /// any other size goes through the canvas texture, letterboxed.
    /// </summary>
    public void DrawFrame(Engine engine)
    {
        if (Raylib.GetRenderWidth() == CanvasMapping.CanvasWidth && Raylib.GetRenderHeight() == CanvasMapping.CanvasHeight)
        {
            Raylib.BeginDrawing();
            DrawContent(engine);
            Raylib.EndDrawing();
            return;
        }

        DrawCanvas(engine);
        Present();
    }

    /// <summary>Draws a frame through the canvas texture and saves that as a PNG (canvas size whatever the window).</summary>
    public bool CaptureFrame(Engine engine, string path)
    {
        DrawCanvas(engine);
        bool saved = ScreenshotWriter.Save(_canvas, path);
        Present();
        return saved;
    }

    private void DrawCanvas(Engine engine)
    {
        Raylib.BeginTextureMode(_canvas);
        DrawContent(engine);
        Raylib.EndTextureMode();
    }

    private void DrawContent(Engine engine)
    {
        // Separate alpha factors keep the target opaque where translucent UI is drawn over it.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Renderer.Draw(engine);
        Ui.Draw(engine);
        _overlay?.Draw(engine);
        Raylib.EndBlendMode();
    }

    private void Present()
    {
        CanvasFit fit = Fit;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, CanvasMapping.CanvasWidth, -CanvasMapping.CanvasHeight);
        var target = new Rectangle(fit.OffsetX, fit.OffsetY, fit.Width, fit.Height);
        Raylib.DrawTexturePro(_canvas.Texture, source, target, default, 0f, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        Audio.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }
}
