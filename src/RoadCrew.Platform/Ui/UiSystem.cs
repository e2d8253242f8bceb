using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// The UI: draw order, pointer hit-testing, clicks, holds and slider drags. Screens are laid out
/// for 1280 × 800; the canvas is that size or larger one way, following the window's shape, and
/// widgets keep to the edges or the centre by their <see cref="Widget.Anchor"/>.
/// </summary>
public sealed class UiSystem
{
    /// <summary>The width every screen is laid out for, in canvas pixels.</summary>
    public const int LayoutWidth = 1280;

    /// <summary>The height every screen is laid out for, in canvas pixels.</summary>
    public const int LayoutHeight = 800;

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Widget> _drawList = [];
    private Button? _pressed;
    private Slider? _dragging;
    private Button? _hovered;

    private IScreenOverlay? _overlay;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(this);
        Notes = new ScreenNotes(engine.Clock);
    }

    /// <summary>The short note shown over everything for a moment (the host draws it).</summary>
    public ScreenNotes Notes { get; }

    /// <summary>Keyboard and gamepad focus over the controls on screen.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>A screen's wait for the key the player wants to bind (the focus rests meanwhile).</summary>
    public KeyCapture KeyCapture { get; } = new();

    /// <summary>The canvas width now, in canvas pixels (the layout's unless the host says otherwise).</summary>
    public int CanvasWidth { get; private set; } = LayoutWidth;

    /// <summary>The canvas height now, in canvas pixels.</summary>
    public int CanvasHeight { get; private set; } = LayoutHeight;

    /// <summary>The host's window changed shape: the canvas is now this size (the overlay is told too).</summary>
    public void SetCanvasSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == CanvasWidth && height == CanvasHeight) return;
        CanvasWidth = width;
        CanvasHeight = height;
        _overlay?.CanvasResized(width, height);
    }

    /// <summary>When the on-screen driving controls (<see cref="Widget.IsTouchControl"/>) are drawn: the player's setting.</summary>
    public TouchControlsMode TouchControls { get; set; }

    /// <summary>
    /// How opaque to draw the on-screen driving controls now, 0..1. Drawing only: faded out while the
    /// player drives with keys, they still take the pointer (and the pointer brings them back); set
    /// to <see cref="TouchControlsMode.Never"/>, they take nothing (see <see cref="IsHidden"/>).
    /// </summary>
    public float TouchControlsOpacity { get; private set; } = 1f;

    /// <summary>Seconds the on-screen controls take to fade out or back in.</summary>
    public const float TouchControlsFadeSeconds = 0.35f;

    /// <summary>An overlay above the whole game that may cover it (and then takes all input); it learns the canvas size now and at each change.</summary>
    public IScreenOverlay? Overlay
    {
        get => _overlay;
        set
        {
            _overlay = value;
            _overlay?.CanvasResized(CanvasWidth, CanvasHeight);
        }
    }

    /// <summary>The widgets on screen, back to front. Rebuilt by <see cref="CollectDrawList"/>.</summary>
    public IReadOnlyList<Widget> DrawList => _drawList;

    /// <summary>Rebuilds <see cref="DrawList"/>: visible widgets of every active canvas, lower sort order first, in hierarchy order.</summary>
    public void CollectDrawList()
    {
        _drawList.Clear();
        _canvases.Clear();
        var active = _engine.Active.Canvases;
        for (int i = 0; i < active.Count; i++) _canvases.Add(active[i]);
        // Insertion sort: few canvases, stable, no allocation.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
        foreach (var canvas in _canvases) Collect(canvas.Owner);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Widget w && w.Enabled) _drawList.Add(w);
        }
        for (int i = 0; i < obj.ChildCount; i++) Collect(obj.GetChild(i));
    }

    /// <summary>
    /// True for an on-screen driving control the player's setting keeps off the screen altogether:
    /// a control nobody can see catches no pointer and takes no focus. Its own on/off state and its
    /// interactable flag stay as the game set them.
    /// </summary>
    public bool IsHidden(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return widget.IsTouchControl && TouchControls == TouchControlsMode.Never;
    }

    /// <summary>True when the widget takes the pointer now: one that catches it and is not <see cref="IsHidden"/>.</summary>
    internal bool TakesPointer(Widget widget) => widget.CatchesPointer && !IsHidden(widget);

    /// <summary>The topmost visible widget under a canvas point that takes the pointer, or null.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        CollectDrawList();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var w = _drawList[i];
            if (TakesPointer(w) && w.CanvasRect.Contains(canvasPoint)) return w;
        }
        return null;
    }

    /// <summary>True when an overlay covers the game now.</summary>
    public bool IsCoveredByOverlay => Overlay?.CoversGame ?? false;

    /// <summary>
    /// Clicks a button as the pointer would, if a player could click it now: visible, interactable,
    /// not covered by another widget or an overlay (a key that stands for an on-screen button).
    /// </summary>
    /// <returns>true when the button was clicked</returns>
    public bool Press(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!button.IsVisible || !button.Interactable || IsCoveredByOverlay) return false;
        if (HitTest(button.CanvasRect.Center) != button) return false;
        button.Click();
        return true;
    }

    internal void TakeNavigationInput()
    {
        KeyCapture.TakeInput(_engine.Input);
        Focus.TakeInput(_engine.Input);
    }

    internal void ProcessFocus()
    {
        float dt = _engine.Clock.UnscaledDeltaTime;
        Focus.Process(_engine.Input, dt);
        float target = TouchControls switch
        {
            TouchControlsMode.Always => 1f,
            TouchControlsMode.Never => 0f,
            _ => _engine.Input.LastDevice == Input.InputDevice.Pointer ? 1f : 0f,
        };
        float step = dt / TouchControlsFadeSeconds;
        TouchControlsOpacity = MathF.Abs(target - TouchControlsOpacity) <= step ? target : TouchControlsOpacity + MathF.Sign(target - TouchControlsOpacity) * step;
    }

    internal void ProcessPointer()
    {
        var input = _engine.Input;
        var p = input.Pointer;
        if (Overlay is { CoversGame: true } overlay)
        {
            ReleaseAll();
            overlay.OnPointer(p, input.PointerWentDown, input.PointerHeld, input.PointerWentUp);
            // The keys pressed this frame belong to the overlay too (the game sees none of them).
            for (int k = 1; k < InputState.KeyCount; k++)
            {
                if (input.WentDownUnderCover((Key)k)) overlay.OnKeyPressed((Key)k);
            }
            // The pad's confirm and back buttons stand for Enter and Escape there.
            if (input.WentDownUnderCover(PadButton.A)) overlay.OnKeyPressed(Key.Enter);
            if (input.WentDownUnderCover(PadButton.B) || input.WentDownUnderCover(PadButton.Start)) overlay.OnKeyPressed(Key.Escape);
            return;
        }

        if (!input.PointerPresent && !input.PointerWentDown && !input.PointerHeld && !input.PointerWentUp)
        {
            SetHovered(null);
            return;
        }

        var hit = HitTest(p);
        SetHovered(hit as Button);

        // A widget that left the screen ends the press or drag on it, even if it comes back.
        if (_pressed is not null && (!_pressed.IsVisible || IsHidden(_pressed)))
        {
            _pressed.IsPressed = false;
            _pressed = null;
        }
        if (_dragging is { IsVisible: false }) _dragging = null;

        if (input.PointerWentDown)
        {
            if (hit is Button { Interactable: true } b) _pressed = b;
            else if (hit is Slider { Interactable: true } s) _dragging = s;
        }

        if (_pressed is not null) _pressed.IsPressed = input.PointerHeld && hit == _pressed && _pressed.IsVisible;
        if (_dragging is not null && (input.PointerHeld || input.PointerWentDown) && _dragging.IsVisible) _dragging.DragTo(p.X);

        if (input.PointerWentUp || !input.PointerHeld)
        {
            var pressed = _pressed;
            ReleaseAll();
            if (input.PointerWentUp && pressed is not null && hit == pressed && pressed.Interactable && pressed.IsVisible)
            {
                pressed.Click();
            }
        }
    }

    private void SetHovered(Button? b)
    {
        if (_hovered == b) return;
        if (_hovered is not null) _hovered.IsHovered = false;
        _hovered = b;
        if (b is not null) b.IsHovered = true;
    }

    private void ReleaseAll()
    {
        if (_pressed is not null) _pressed.IsPressed = false;
        _pressed = null;
        _dragging = null;
    }
}
