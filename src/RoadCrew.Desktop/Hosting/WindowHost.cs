using Raylib_cs;
using RoadCrew.Desktop.Audio;
using RoadCrew.Desktop.Input;
using RoadCrew.Desktop.Logging;
using RoadCrew.Desktop.Rendering;
using RoadCrew.Desktop.Text;
using RoadCrew.Desktop.Ui;
using RoadCrew.Desktop.Windowing;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Services;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Desktop.Hosting;

/// <summary>
/// The open window and everything drawn in it: the world renderer, the UI painter, fonts, sound
/// and input, and the canvas render texture for the FAST resolution. Call <see cref="Open"/> only after the display check.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    public const string Title = "RoadCrew";

    /// <summary>Set to 1 to draw every object on its own with nothing skipped (a check of the drawing, not a setting).</summary>
    public const string PlainDrawingVariable = "ROADCREW_PLAIN_DRAWING";

    private readonly InputPump _input = new();
    private FullScreenSwitch? _fullScreen;
    private WindowKeeper? _keeper;
    private RenderTexture2D _canvas;
    private CanvasFit _fit = CanvasMapping.Fit(UiSystem.LayoutWidth, UiSystem.LayoutHeight);
    private FontLibrary? _fonts;
    private SceneRenderer? _renderer;
    private UiPainter? _ui;
    private OverlayPainter? _overlay;
    private TextPainter? _text;
    private bool _fast;
    private bool _focused = true;
    private bool _open;

    public WindowHost(HostLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        HostLog = log;
        Log = log.Info;
        Audio = new RaylibAudioBackend(Log);
    }

    public HostLog HostLog { get; }

    public Action<string> Log { get; }

    public RaylibAudioBackend Audio { get; }

    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("window not open");

    public UiPainter Ui => _ui ?? throw new InvalidOperationException("window not open");

    public bool CloseRequested => Raylib.WindowShouldClose();

    private FullScreenSwitch FullScreen => _fullScreen ?? throw new InvalidOperationException("window not open");

    /// <summary>
    /// Opens the window for <paramref name="engine"/>'s game where the player left it, full screen
    /// or not as <paramref name="commandLine"/> (--fullscreen true, --windowed false), the player's
    /// choice or the game's request say; false when the display would not give us a window.
    /// </summary>
    public bool Open(Engine engine, bool? commandLine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var settings = new GameSettings(engine.Settings);
        _fullScreen = new FullScreenSwitch(commandLine, settings, Log);
        _keeper = new WindowKeeper(engine.Settings);
        RaylibLogBridge.Attach(HostLog);
        // Keep running while minimised: a blocked loop would stall routines and sound.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        bool opened = InitWindowWithRetry(_keeper.Remembered);
        DisplayProbe.ReleaseHeldConnection();
        if (!opened) return false;

        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        WindowIcon.Apply();
        _keeper.Restore();
        _fit = CanvasMapping.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _canvas = NewCanvas(_fit);
        _fonts = new FontLibrary(Log);
        var text = new TextPainter(_fonts);
        _renderer = new SceneRenderer();
        if (Environment.GetEnvironmentVariable(PlainDrawingVariable) == "1")
        {
            // Every object on its own, nothing skipped: the reference the merged, culled drawing is checked against.
            _renderer.MergeStill = false;
            _renderer.Cull = false;
        }

        if (_renderer.ShaderProblem is { } problem) Log(problem);

        _text = text;
        _ui = new UiPainter(text);
        _overlay = new OverlayPainter(text);
        Audio.Mix = engine.Mix;
        AlsaLogSilencer.Install(HostLog);
        Audio.Open();
        if (_fullScreen.StartsFullScreen) _fullScreen.Set(true);

        Follow(engine);
        ServiceWindow(engine);
        return true;
    }

    /// <summary>
    /// A display that answered the probe can still refuse the window a moment later (a busy
    /// server); raylib then carries on without one and the next call crashes. Try a few times.
    /// </summary>
    private static bool InitWindowWithRetry(WindowPlacement placement)
    {
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Raylib.InitWindow(placement.Width, placement.Height, Title);
            if (Raylib.IsWindowReady()) return true;

            Thread.Sleep(250 * attempt);
        }

        return false;
    }

    /// <summary>Follows the game's display requests (and the one already made, if any) and the player's display setting.</summary>
    private void Follow(Engine engine)
    {
        DisplaySettings display = engine.Display;
        display.ResolutionRequested += () => FullScreen.Request(display.RequestedFullScreen);
        if (display.RequestedWidth > 0) FullScreen.Request(display.RequestedFullScreen);

        var settings = new GameSettings(engine.Settings);
        _fast = settings.Resolution == PictureResolution.Fast;
        engine.Settings.Changed += key =>
        {
            if (key == SettingKeys.FullScreen) FullScreen.FollowChoice();
            if (key == SettingKeys.Resolution) _fast = settings.Resolution == PictureResolution.Fast;
        };
    }

    /// <summary>
    /// Window housekeeping before a frame: full-screen keys, focus changes (held input is released
    /// when focus goes), and the player's input when <paramref name="pumpInput"/> is set.
    /// </summary>
    public void BeginFrame(Engine engine, bool pumpInput)
    {
        ServiceWindow(engine);
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            if (!focused) engine.Input.ReleaseAll();

            engine.App.SetState(focused ? AppState.Foreground : AppState.Background);
        }

        if (pumpInput && focused) _input.Pump(engine.Input, _fit, AltHeld);
    }

    /// <summary>
    /// Window housekeeping, also for a scripted run: full-screen keys, the canvas following the
    /// window's shape, the window's place remembered, and sound; but no input.
    /// </summary>
    public void ServiceWindow(Engine engine)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (AltHeld && Raylib.IsKeyPressed(KeyboardKey.Enter))) FullScreen.Toggle();

        bool fullScreen = FullScreenSwitch.IsFullScreen;
        engine.Display.IsFullScreen = fullScreen;
        _keeper?.Track(fullScreen);
        CanvasFit fit = CanvasMapping.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (fit.Width != _fit.Width || fit.Height != _fit.Height)
        {
            Raylib.UnloadRenderTexture(_canvas);
            _canvas = NewCanvas(fit);
        }

        _fit = fit;
        engine.Ui.SetCanvasSize(fit.Width, fit.Height);
        Audio.Update();
    }

    private static RenderTexture2D NewCanvas(CanvasFit fit)
    {
        RenderTexture2D canvas = Raylib.LoadRenderTexture(fit.Width, fit.Height);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        return canvas;
    }

    private static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

    /// <summary>True in the frame the player pressed the screenshot key.</summary>
    public static bool ScreenshotKeyPressed => Raylib.IsKeyPressed(KeyboardKey.F2);

    /// <summary>
    /// Draws the world and the UI. A window whose pixels are canvas pixels is drawn straight into;
    /// at FULL resolution so is any other, with the UI painted scaled to the window; at FAST the
    /// frame goes through the canvas texture, stretched to fill the window.
    /// </summary>
    public void DrawFrame(Engine engine)
    {
        Raylib.BeginDrawing();
        DrawWindow(engine);
        Raylib.EndDrawing();
    }

    /// <summary>Draws a frame and saves what the window shows as a PNG, in window pixels.</summary>
    public bool CaptureFrame(Engine engine, string path)
    {
        if (IsOneToOne)
        {
            // The canvas is the window: the canvas texture is the shot, as it always was.
            DrawCanvas(engine);
            bool savedCanvas = ScreenshotWriter.Save(_canvas, path);
            Present();
            return savedCanvas;
        }

        Raylib.BeginDrawing();
        DrawWindow(engine);
        // Read before the buffers swap, while the back buffer still holds this frame.
        Rlgl.DrawRenderBatchActive();
        bool saved = ScreenshotWriter.SaveWindow(path);
        Raylib.EndDrawing();
        return saved;
    }

    private bool IsOneToOne => _fit.IsOneToOne && _fit.Width == Raylib.GetRenderWidth() && _fit.Height == Raylib.GetRenderHeight();

    /// <summary>The frame into the window, between BeginDrawing and EndDrawing.</summary>
    private void DrawWindow(Engine engine)
    {
        if (IsOneToOne)
        {
            DrawContent(engine, 1f);
        }
        else if (_fast)
        {
            DrawCanvas(engine);
            Stretch();
        }
        else
        {
            DrawContent(engine, _fit.ScaleY);
        }
    }

    private void DrawCanvas(Engine engine)
    {
        Raylib.BeginTextureMode(_canvas);
        DrawContent(engine, 1f);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The world at the target's own pixels, then the UI in canvas units: under a scale of
    /// <paramref name="uiScale"/> window pixels per unit, with its text from atlases of that size.
    /// </summary>
    private void DrawContent(Engine engine, float uiScale)
    {
        // Separate alpha factors keep the target opaque where translucent UI is drawn over it.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Renderer.Draw(engine);
        bool scaled = uiScale != 1f;
        if (scaled)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Scalef(_fit.ScaleX, _fit.ScaleY, 1f);
        }

        if (_text is not null) _text.Scale = uiScale;
        Ui.Draw(engine);
        _overlay?.Draw(engine);
        _text?.EndFrame();
        if (scaled)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }

        Raylib.EndBlendMode();
    }

    private void Present()
    {
        Raylib.BeginDrawing();
        Stretch();
        Raylib.EndDrawing();
    }

    private void Stretch()
    {
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0f, 0f, _canvas.Texture.Width, -_canvas.Texture.Height);
        var target = new Rectangle(0f, 0f, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.DrawTexturePro(_canvas.Texture, source, target, default, 0f, Color.White);
    }

    public void Dispose()
    {
        if (!_open) return;

        _open = false;
        _keeper?.SaveOnExit(FullScreenSwitch.IsFullScreen);
        Audio.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }
}
