/*
 * Checks how pointer input becomes clicks, hover, slider drags and hit tests on the canvas. The
 * constructor places two buttons side by side and runs a frame; tests then feed pointer positions
 * through the fixture and read widget state or the fixture's journal, where a click appears as the
 * button's name plus ".click". Order matters throughout: the frame that presses decides which
 * widget may click, and later frames can only keep or lose that press. A small recording overlay
 * stands in front of the canvas in the last test to show who receives the pointer.
 */
using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class UiTests : IDisposable
{
    private static readonly Vector2 OnA = new(150, 150);
    private static readonly Vector2 OnB = new(450, 150);
    /// <summary>
    /// Lies outside both buttons, so it serves as empty canvas for pressing and for sliding off.
    /// </summary>
    private static readonly Vector2 Nowhere = new(1000, 700);

    private readonly EngineFixture _f = new();
    private readonly Button _a;
    private readonly Button _b;

    public UiTests()
    {
        _a = _f.AddButton("A", new UiRect(100, 100, 100, 100));
        _b = _f.AddButton("B", new UiRect(400, 100, 100, 100));
        _f.Run();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Matches the whole entry, so clicks of other buttons are not counted.
    /// </summary>
    private int Clicks(string name) => _f.Journal.Count(l => l == name + ".click");

    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button_and_runs_its_handler_once()
    {
        _f.Pointer(OnA, held: true);
        Assert.True(_a.IsPressed);
        Assert.Equal(0, Clicks("A")); // nothing on the press itself
        // A second held frame must not count as a new press or a click.
        _f.Pointer(OnA, held: true);
        _f.Pointer(OnA, held: false);

        Assert.Equal(1, Clicks("A"));
        Assert.False(_a.IsPressed);
        Assert.Equal("A", _a.HandlerName);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks()
    {
        // Both pointer changes are given to the input before a single frame runs, so the button
        // must react to the press and release themselves and not to the held state at the frame,
        // which is already false.
        _f.Engine.Input.SetPointer(OnA, held: true);
        _f.Engine.Input.SetPointer(OnA, held: false);
        _f.Run();

        Assert.Equal(1, Clicks("A"));
    }

    public static TheoryData<Vector2[], int, int> Paths => new()
    {
        // pointer positions while held, then released at the last one; clicks on A and B
        { [OnA, OnB], 0, 0 },          // pressed on A, let go on B
        { [OnB, OnA], 0, 0 },
        { [OnA, Nowhere, OnA], 1, 0 }, // left and came back before letting go
        { [Nowhere, OnA], 0, 0 },      // pressed on nothing, slid onto A
        { [OnA, Nowhere], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Only_the_button_pressed_and_released_on_clicks(Vector2[] path, int clicksOnA, int clicksOnB)
    {
        // The first position is the press and the later ones are slides with the pointer still
        // down, so a path needs at least one entry.
        foreach (var p in path) _f.Pointer(p, held: true);
        _f.Pointer(path[^1], held: false);

        Assert.Equal(clicksOnA, Clicks("A"));
        Assert.Equal(clicksOnB, Clicks("B"));
    }

    [Fact]
    public void The_button_shows_pressed_only_while_held_over_it()
    {
        _f.Pointer(OnA, held: true);
        Assert.True(_a.IsPressed);
        _f.Pointer(Nowhere, held: true);
        Assert.False(_a.IsPressed);
        _f.Pointer(OnA, held: true);
        Assert.True(_a.IsPressed);
        Assert.True(_a.IsHovered);
        // Letting go over B moves the hover there, though the press began on A.
        _f.Pointer(OnB, held: false);
        Assert.False(_a.IsPressed);
        Assert.True(_b.IsHovered);
        Assert.False(_a.IsHovered);
    }

    [Fact]
    public void A_button_that_is_not_interactable_never_clicks_and_still_covers_what_is_under_it()
    {
        // Added after A at the same place, so it would take the pointer if A were not moved to the
        // end of the canvas's children.
        _f.AddButton("Under", new UiRect(100, 100, 100, 100));
        var canvas = _f.Canvas;
        _a.Owner.SetParent(null);   // A becomes the canvas's last child: drawn over "Under"
        _a.Owner.SetParent(canvas);
        _a.Interactable = false;

        _f.Click(OnA);
        Assert.Equal(0, Clicks("A"));
        Assert.Equal(0, Clicks("Under"));
        // The hit test still returns A while it is not interactable, which is why the click does
        // not fall through to the button beneath.
        Assert.Same(_a, _f.Engine.Ui.HitTest(OnA));

        _a.Interactable = true;
        _f.Click(OnA);
        Assert.Equal(1, Clicks("A"));
        Assert.Equal(0, Clicks("Under"));
    }

    [Fact]
    public void A_button_made_not_interactable_while_held_does_not_click_on_release()
    {
        _f.Pointer(OnA, held: true);
        _a.Interactable = false;
        _f.Pointer(OnA, held: false);

        Assert.Equal(0, Clicks("A"));
    }

    [Fact]
    public void Widgets_come_and_go_with_their_objects_and_with_their_parents()
    {
        var panel = _f.AddWidget<Panel>("Panel", new UiRect(600, 100, 300, 300));
        // The rectangle is relative to the panel: 600 + 10 and 100 + 10 give the corner (610,
        // 110), and the click point (620, 120) lies inside.
        var inner = _f.AddButton("Inner", new UiRect(10, 10, 50, 50), panel.Owner);
        var innerPoint = new Vector2(620, 120);
        Assert.Equal(new UiRect(610, 110, 50, 50), inner.CanvasRect);

        _a.Owner.SetActive(false);
        panel.Owner.SetActive(false);
        _f.Click(OnA);
        _f.Click(innerPoint);
        // The draw list is collected again after the objects are switched off; the assertions
        // below read that fresh list.
        _f.Engine.Ui.CollectDrawList();
        Assert.DoesNotContain(_a, _f.Engine.Ui.DrawList);
        Assert.DoesNotContain(inner, _f.Engine.Ui.DrawList);
        Assert.Equal(0, Clicks("A") + Clicks("Inner"));

        _a.Owner.SetActive(true);
        panel.Owner.SetActive(true);
        _f.Click(OnA);
        _f.Click(innerPoint);
        // Exactly one click each shows that the clicks made while the objects were off were
        // dropped, not kept for later.
        Assert.Equal(1, Clicks("A"));
        Assert.Equal(1, Clicks("Inner"));
    }

    [Fact]
    public void A_button_switched_off_while_held_does_not_click_when_it_comes_back()
    {
        _f.Pointer(OnA, held: true);
        _a.Owner.SetActive(false);
        // This frame runs while the button is off, and it is what loses the press; switching the
        // button back on does not restore it.
        _f.Pointer(OnA, held: true);
        _a.Owner.SetActive(true);
        _f.Pointer(OnA, held: false);

        Assert.Equal(0, Clicks("A"));
    }

    [Fact]
    public void The_topmost_widget_takes_the_pointer_by_canvas_order_then_hierarchy_order()
    {
        // Covers A but ends at x = 300, short of B, and lies over A because it was added later to
        // the same canvas.
        var panel = _f.AddWidget<Panel>("Cover", new UiRect(0, 0, 300, 300));
        Assert.Same(panel, _f.Engine.Ui.HitTest(OnA));
        _f.Click(OnA);
        Assert.Equal(0, Clicks("A"));

        panel.BlocksPointer = false;
        Assert.Same(_a, _f.Engine.Ui.HitTest(OnA));

        var top = _f.Scene.CreateObject("TopCanvas");
        top.AddComponent<Canvas>().SortOrder = 5;
        var popup = _f.AddWidget<Panel>("Popup", new UiRect(0, 0, 1280, 800), top);
        Assert.Same(popup, _f.Engine.Ui.HitTest(OnB));
        // The popup still spans the whole layout, but its canvas now sorts below the one holding
        // the buttons, so B wins.
        top.GetComponent<Canvas>()!.SortOrder = -5;
        Assert.Same(_b, _f.Engine.Ui.HitTest(OnB));
        // The cast lets the popup be hit here; the check only says that no button is.
        Assert.Null(_f.Engine.Ui.HitTest(new Vector2(1279, 799)) as Button);
    }

    /// <summary>
    /// Values beyond an end are clamped to it, NaN becomes 0 (the low end of its row), and with
    /// whole numbers 4.6 rounds to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 25f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(2f, 4f, false, 3.25f, 3.25f)]
    public void A_slider_value_is_always_inside_its_range(float min, float max, bool whole, float set, float expected)
    {
        var s = _f.AddWidget<Slider>("S", new UiRect(0, 400, 200, 20));
        s.MaxValue = max;
        s.MinValue = min;
        s.WholeNumbers = whole;

        s.Value = set;

        Assert.Equal(expected, s.Value);
    }

    [Fact]
    public void Narrowing_a_slider_range_pulls_the_value_inside()
    {
        var s = _f.AddWidget<Slider>("S", new UiRect(0, 400, 200, 20));
        s.MaxValue = 100f;
        s.Value = 80f;

        // Changing the limit alone must correct the value, since nothing sets Value again: 80
        // becomes 50.
        s.MaxValue = 50f;

        Assert.Equal(50f, s.Value);
    }

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_and_clamps_at_the_ends()
    {
        // The bar runs from x = 100 to 300 for values 0 to 10, so x = 150 gives 50 / 200 × 10 =
        // 2.5 and x = 250 gives 7.5.
        var s = _f.AddWidget<Slider>("S", new UiRect(100, 400, 200, 20));
        s.MaxValue = 10f;
        var y = 410f;

        _f.Pointer(new Vector2(150, y), held: true);
        Assert.Equal(2.5f, s.Value, 3);
        _f.Pointer(new Vector2(250, 600), held: true); // off the slider, still dragging
        Assert.Equal(7.5f, s.Value, 3);
        _f.Pointer(new Vector2(900, y), held: true);
        Assert.Equal(10f, s.Value);
        _f.Pointer(new Vector2(0, y), held: true);
        Assert.Equal(0f, s.Value);
        _f.Pointer(new Vector2(200, y), held: true);
        _f.Pointer(new Vector2(200, y), held: false);
        // A drag still running would give 9 here; the value stays at 5 from x = 200.
        _f.Pointer(new Vector2(280, y), held: false); // released: hovering does not drag
        Assert.Equal(5f, s.Value, 3);
        Assert.Equal(200f, s.CanvasXFor(5f), 3);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var s = _f.AddWidget<Slider>("Meter", new UiRect(100, 400, 200, 20));
        s.Interactable = false;
        s.Value = 0.5f;

        // This point is 95 % along the bar, so a drag that got through would show in the value.
        _f.Pointer(new Vector2(290, 410), held: true);
        _f.Pointer(new Vector2(290, 410), held: false);

        Assert.Equal(0.5f, s.Value);
    }

    [Fact]
    public void An_overlay_that_captures_the_pointer_takes_all_of_it_and_ends_a_press()
    {
        var overlay = new RecordingOverlay();
        _f.Engine.Ui.Overlay = overlay;
        // The overlay does not capture yet, so the press goes to A and leaves no "down" in the
        // overlay's events.
        _f.Pointer(OnA, held: true);
        overlay.Captures = true;
        _f.Pointer(OnA, held: false);
        _f.Click(OnB);

        Assert.Equal(0, Clicks("A") + Clicks("B"));
        Assert.False(_a.IsPressed);
        // The first "up" ends the press begun on A; the other two are the click aimed at B.
        Assert.Equal(["up", "down", "up"], overlay.Events);
        Assert.True(_f.Engine.Ui.IsCoveredByOverlay);

        overlay.Captures = false;
        _f.Click(OnB);
        Assert.Equal(1, Clicks("B"));
    }

    /// <summary>
    /// One flag drives both capturing and covering, so a test switches them together. A frame with
    /// both a press and a release records "down" before "up".
    /// </summary>
    private sealed class RecordingOverlay : IScreenOverlay
    {
        public bool Captures { get; set; }

        public List<string> Events { get; } = [];

        public bool CoversGame => Captures;

        public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
        {
            if (wentDown) Events.Add("down");
            if (wentUp) Events.Add("up");
        }

        public void OnKeyPressed(RoadCrew.Platform.Input.Key key)
        {
        }
    }
}
