using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// The UI on a fixed 1280 × 800 canvas: draw order, pointer hit-testing, clicks, holds and slider drags.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Canvas width in pixels.</summary>
    public const int CanvasWidth = 1280;

    /// <summary>Canvas height in pixels.</summary>
    public const int CanvasHeight = 800;

    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Widget> _drawList = [];
    private Button? _pressed;
    private Slider? _dragging;
    private Button? _hovered;

    internal UiSystem(Engine engine) => _engine = engine;

    /// <summary>An overlay above the UI that may take the pointer.</summary>
    public IPointerOverlay? Overlay { get; set; }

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

    /// <summary>The topmost visible widget under a canvas point that catches the pointer, or null.</summary>
    public Widget? HitTest(Vector2 canvasPoint)
    {
        CollectDrawList();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var w = _drawList[i];
            if (w.CatchesPointer && w.CanvasRect.Contains(canvasPoint)) return w;
        }
        return null;
    }

    /// <summary>True when an overlay takes the pointer now.</summary>
    public bool IsCoveredByOverlay => Overlay?.CapturesPointer ?? false;

    internal void ProcessPointer()
    {
        var input = _engine.Input;
        var p = input.Pointer;
        if (Overlay is { CapturesPointer: true } overlay)
        {
            ReleaseAll();
            overlay.OnPointer(p, input.PointerWentDown, input.PointerHeld, input.PointerWentUp);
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
        if (_pressed is { IsVisible: false })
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

        if (_pressed is not null)
        {
            _pressed.IsPressed = input.PointerHeld && hit == _pressed && _pressed.IsVisible;
        }
        if (_dragging is not null && (input.PointerHeld || input.PointerWentDown) && _dragging.IsVisible)
        {
            _dragging.DragTo(p.X);
        }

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
