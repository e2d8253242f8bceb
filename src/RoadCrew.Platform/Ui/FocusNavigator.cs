using System.Numerics;
using RoadCrew.Platform.Input;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// Keyboard and gamepad focus over the UI. The focusable controls are the interactable buttons and
/// sliders a pointer could reach now (on a layer with <see cref="Canvas.FocusNavigation"/>, not
/// covered by a widget on top or by an overlay), in reading order: rows from the top, left to right
/// within a row. Arrows, the d-pad and the left stick move the focus to the nearest control that
/// way; Tab and Shift+Tab go through them in reading order; Enter, Space and pad A click the focused
/// button, exactly as the pointer would; left and right change a focused slider.
/// <para>When the focused control goes (its panel closes or a dialog covers it), it is remembered;
/// focus goes back to it when it can be reached again, else to the control marked
/// <see cref="Widget.PreferredFocus"/>, else to the first control. Once no control at all can take
/// focus (back in the game itself; an overlay does not count), nothing is remembered any more.</para>
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Seconds a direction is held before it repeats.</summary>
    public const float RepeatDelay = 0.45f;

    /// <summary>Seconds between repeats while it stays held.</summary>
    public const float RepeatInterval = 0.11f;

    private static readonly Key[] DirectionKeys = [Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly PadButton[] DirectionPad = [PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight];
    private static readonly Vector2[] Directions = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    private readonly UiSystem _ui;
    private readonly FocusLayout _layout = new();
    private readonly List<Widget> _focusables = [];
    private readonly FocusHistory _history = new();
    private readonly List<UiRect> _rects = [];
    private readonly float[] _held = new float[4];
    private Command _claimed;
    private Vector2 _lastPointer;
    private bool _ringShown = true;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    [Flags]
    private enum Command
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 4,
        Right = 8,
        Next = 16,
        Previous = 32,
        Press = 64,
    }

    private Widget? _focused;

    /// <summary>The focused control, or null when no control can take focus (as of the last UI step, and still on screen).</summary>
    public Widget? Focused
    {
        get => _focused is { IsVisible: true } ? _focused : null;
        private set => _focused = value;
    }

    /// <summary>True when the focus ring should be drawn (the player steers by keys or pad, not the pointer).</summary>
    public bool RingVisible => _ringShown && Focused is not null;

    /// <summary>The controls that can take focus now, in reading order (as of the last UI step).</summary>
    public IReadOnlyList<Widget> Focusables => _focusables;

    /// <summary>
    /// Frame start, before anything reads input: takes the navigation keys that went down while a
    /// control has focus, so a key that presses a button never also drives.
    /// </summary>
    internal void TakeInput(InputState input)
    {
        _claimed = Command.None;
        if (Focused is null || input.IsCaptured || _ui.KeyCapture.Waiting) return;
        for (int d = 0; d < 4; d++)
        {
            var axis = d < 2 ? PadAxis.LeftY : PadAxis.LeftX;
            float sign = d % 2 == 0 ? -1f : 1f;
            if (Claim(input, DirectionKeys[d]) | Claim(input, DirectionPad[d]) | Claim(input, axis, sign)) _claimed |= (Command)(1 << d);
        }
        if (Claim(input, Key.Tab)) _claimed |= input.KeyHeldRaw(Key.Shift) ? Command.Previous : Command.Next;
        if (Claim(input, Key.Enter) | Claim(input, Key.Space) | Claim(input, PadButton.A)) _claimed |= Command.Press;
    }

    /// <summary>The UI step, after the pointer: refreshes the focusable controls and acts on the taken input.</summary>
    internal void Process(InputState input, float unscaledDelta)
    {
        Refresh();
        if (input.PointerWentDown || (input.PointerPresent && Vector2.DistanceSquared(input.Pointer, _lastPointer) > 4f)) _ringShown = false;
        _lastPointer = input.Pointer;
        // While a screen waits for a key, the focus and the ring stay where they are.
        var command = _ui.KeyCapture.Waiting ? Command.None : _claimed | Repeats(input, unscaledDelta);
        _claimed = Command.None;
        if (command == Command.None || Focused is null) return;

        bool wasHidden = !_ringShown;
        _ringShown = true;
        if ((command & Command.Press) != 0)
        {
            if (Focused is Button { Interactable: true } button) button.Click();
            return;
        }
        // The first key after the pointer only shows where the focus is.
        if (wasHidden) return;
        if ((command & Command.Next) != 0)
        {
            Step(1);
        }
        else if ((command & Command.Previous) != 0)
        {
            Step(-1);
        }
        else
        {
            for (int d = 0; d < 4; d++)
            {
                if ((command & (Command)(1 << d)) == 0) continue;
                if (d >= 2 && Focused is Slider slider) Nudge(slider, d == 2 ? -1f : 1f);
                else if (_layout.Nearest(Focused!, Directions[d]) is { } next) Focused = next;
                break;
            }
        }
    }

    /// <summary>What the focus carries between frames besides the focused control (see <see cref="FocusCarry"/>).</summary>
    public FocusCarry Carry
    {
        get => new(_ringShown, _lastPointer, _held[0], _held[1], _held[2], _held[3]);
        set
        {
            _ringShown = value.RingShown;
            _lastPointer = value.LastPointer;
            _held[0] = value.HeldUp;
            _held[1] = value.HeldDown;
            _held[2] = value.HeldLeft;
            _held[3] = value.HeldRight;
        }
    }

    private static bool Claim(InputState input, Key key)
    {
        if (!input.KeyWentDownRaw(key)) return false;
        input.Take(key);
        return true;
    }

    private static bool Claim(InputState input, PadButton button)
    {
        if (!input.PadButtonWentDownRaw(button)) return false;
        input.Take(button);
        return true;
    }

    private static bool Claim(InputState input, PadAxis axis, float direction)
    {
        if (!input.AxisWentPressed(axis, direction)) return false;
        input.Take(axis);
        return true;
    }

    // A direction still held (a taken key, d-pad or stick) repeats after a delay.
    private Command Repeats(InputState input, float dt)
    {
        var repeats = Command.None;
        for (int d = 0; d < 4; d++)
        {
            var axis = d < 2 ? PadAxis.LeftY : PadAxis.LeftX;
            float sign = d % 2 == 0 ? -1f : 1f;
            bool held = (input.KeyHeldRaw(DirectionKeys[d]) && !input.IsKeyHeld(DirectionKeys[d]))
                || (input.PadButtonHeldRaw(DirectionPad[d]) && !input.IsPadButtonHeld(DirectionPad[d]))
                || (input.PadAxisRaw(axis) * sign >= InputState.AxisPressThreshold && input.PadAxisValue(axis) == 0f);
            if (!held || Focused is null)
            {
                _held[d] = 0f;
                continue;
            }
            float before = _held[d];
            _held[d] += dt;
            if (before < RepeatDelay)
            {
                if (_held[d] >= RepeatDelay) repeats |= (Command)(1 << d);
            }
            else if ((int)((before - RepeatDelay) / RepeatInterval) != (int)((_held[d] - RepeatDelay) / RepeatInterval))
            {
                repeats |= (Command)(1 << d);
            }
        }
        return repeats;
    }

    /// <summary>Brings the focus up to date with what is on screen (also run at the end of every frame, after a scene load).</summary>
    internal void Refresh()
    {
        CollectFocusables();
        Widget? lost = null;
        if (_focused is not null && !_focusables.Contains(_focused))
        {
            lost = _focused;
            _focused = null;
        }
        if (_focused is null && _focusables.Count > 0)
        {
            // Back on a screen left earlier: the control that left it. Else a new screen opened
            // from the lost control, which is kept to come back to.
            _focused = _history.Recall(_focusables);
            if (_focused is null)
            {
                _history.Remember(lost);
                _focused = Preferred() ?? _focusables[0];
            }
        }
        else if (_focusables.Count == 0 && !_ui.IsCoveredByOverlay)
        {
            // Nothing to focus: the game itself has the keys (driving). The screens left earlier
            // are done with, and the next panel to come up starts from its own first focus.
            _history.Clear();
        }
        else
        {
            _history.Remember(lost);
        }
    }

    private void CollectFocusables()
    {
        _layout.Clear();
        _focusables.Clear();
        if (_ui.IsCoveredByOverlay) return;
        _ui.CollectDrawList();
        var list = _ui.DrawList;
        _rects.Clear();
        for (int i = 0; i < list.Count; i++) _rects.Add(list[i].CanvasRect);
        for (int i = 0; i < list.Count; i++)
        {
            var w = list[i];
            if (w is not (Button { Interactable: true } or Slider { Interactable: true }) || _ui.IsHidden(w)) continue;
            var rect = _rects[i];
            if (rect.Width <= 0f || rect.Height <= 0f || !Reachable(list, i, rect.Center)) continue;
            if (w.Owner.GetComponentInParent<Canvas>() is not { FocusNavigation: true }) continue;
            _layout.Add(w, rect);
        }
        _layout.SortReadingOrder(_focusables);
    }

    private bool Reachable(IReadOnlyList<Widget> list, int index, Vector2 point)
    {
        if (!_rects[index].Contains(point)) return false;
        for (int j = list.Count - 1; j > index; j--)
        {
            if (_ui.TakesPointer(list[j]) && _rects[j].Contains(point)) return false;
        }
        return true;
    }

    private void Step(int by)
    {
        int at = _focusables.IndexOf(Focused!);
        int n = _focusables.Count;
        Focused = _focusables[((at + by) % n + n) % n];
    }

    private static void Nudge(Slider slider, float direction)
    {
        float step = MathF.Abs(slider.MaxValue - slider.MinValue) / 20f;
        if (slider.WholeNumbers) step = MathF.Max(1f, MathF.Round(step));
        slider.Value += direction * step;
    }

    private Widget? Preferred()
    {
        for (int i = _focusables.Count - 1; i >= 0; i--)
        {
            if (_focusables[i].PreferredFocus) return _focusables[i];
        }
        return null;
    }
}
