using RoadCrew.Game.Frontend;
using RoadCrew.Game.Settings;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Scenes;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Controls;

/// <summary>
/// The controls screen: every action with its two keys and its pad controls. Pressing a key button
/// waits for the next key and binds it there; a key another action had is swapped with it, and
/// the line under the table says so. A key that is another action's only one is not taken from it
/// unless it gets a key back in the swap: no action is ever left without a key. Escape stays the
/// back key (its slot cannot be changed); it, a pad button or the pointer cancels the wait, and
/// nothing else in the scene sees the key that answers it (Escape does not also un-pause the level
/// behind). "Reset to defaults" puts every binding back. Every change is saved in the settings
/// file at once.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    private readonly List<ControlHintText> _hints = [];
    private int _listening = -1;

    /// <summary>The two key buttons of each action, in <see cref="PlayerControls.All"/> order (action × 2 + slot).</summary>
    public Button[] KeyButtons { get; set; } = [];

    /// <summary>The pad column, one label per action.</summary>
    public Label[] PadLabels { get; set; } = [];

    /// <summary>The line under the table: what to do, or what the last change did.</summary>
    public Label? Status { get; set; }

    /// <summary>Closes the screen (back to where it was opened from).</summary>
    public Action? Close { get; set; }

    /// <summary>Whether the back action closes the screen itself (in the menu; in a level, back un-pauses and takes the screen with it).</summary>
    public bool BackCloses { get; set; }

    /// <summary>What the line says while nothing is going on.</summary>
    public const string IdleText = "Choose a key to change it. Menus: arrows and Tab move, Enter, Space or pad A press.";

    /// <summary>The click its buttons play, or null where the panel under it plays none (the pause panel).</summary>
    public ClickSound? Click { get; set; }

    /// <summary>True while the screen waits for a key to bind.</summary>
    public bool IsListening => _listening >= 0;

    /// <summary>Waits for the key to put in a slot (bound to that slot's button).</summary>
    public void Listen(int action, int slot)
    {
        Click?.Play();
        if (!PlayerControls.IsFixed(action, slot)) _listening = action * ActionMap.KeySlots + slot;
        if (!IsListening) return;
        Engine.Ui.KeyCapture.Waiting = true;
        Say($"Press a key for \"{ControlNames.Of(PlayerControls.All[action])}\" (Esc or a pad button cancels).");
    }

    /// <summary>Puts every binding back to the defaults.</summary>
    public void ResetToDefaults()
    {
        Click?.Play();
        StopListening();
        PlayerControls.Of(Engine.Input).CopyFrom(PlayerControls.Defaults());
        new GameSettings(Engine.Settings).ForgetKeys();
        Refresh();
        Say("Every control is back to its default.");
    }

    /// <summary>The back button.</summary>
    public void Back()
    {
        Click?.Play();
        Leave();
    }

    // The back key leaves without a click, as the back key does everywhere in the menu.
    private void Leave()
    {
        StopListening();
        Close?.Invoke();
    }

    /// <inheritdoc />
    protected override void OnActivated()
    {
        StopListening();
        Refresh();
        Say(IdleText);
    }

    /// <inheritdoc />
    protected override void OnDeactivated() => StopListening();

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (!IsListening)
        {
            if (BackCloses && PlayerControls.WentDown(input, GameAction.Back))
            {
                // Answered here: the menu behind must not take the same press as its own back.
                PlayerControls.Take(input, GameAction.Back);
                Leave();
            }
            return;
        }
        // Taken at the frame's start (see KeyCapture), so no one else has seen it.
        var capture = Engine.Ui.KeyCapture;
        if (capture.Key != Key.None)
        {
            Bind(capture.Key);
        }
        else if (input.PointerWentDown || capture.PadButton != PadButton.None)
        {
            // Keys are bound from the keyboard: a pad player who came here by A gets out with any button.
            StopListening();
            Say(IdleText);
        }
    }

    private void Bind(Key key)
    {
        int action = _listening / ActionMap.KeySlots, slot = _listening % ActionMap.KeySlots;
        StopListening();
        if (key == Key.Escape)
        {
            Say(IdleText);
            return;
        }
        string name = ControlNames.Of(PlayerControls.All[action]);
        if (!PlayerControls.CanBind(key))
        {
            Say($"{ControlNames.Of(key)} is kept for the menus and the window: choose another key for \"{name}\".");
            return;
        }
        var map = PlayerControls.Of(Engine.Input);
        if (map.Find(key) is { } holder && holder.Action != action && map.KeyAt(action, slot) == Key.None
            && map.KeyAt(holder.Action, 1 - holder.Slot) == Key.None)
        {
            // The swap would hand back an empty slot: that action would have no key at all.
            string holderName = ControlNames.Of(PlayerControls.All[holder.Action]);
            Say($"{ControlNames.Of(key)} is the only key of \"{holderName}\": give that one another key first.");
            return;
        }
        var moved = map.Rebind(action, slot, key);
        new GameSettings(Engine.Settings).SaveKeys(map);
        Refresh();
        if (moved is { } other && other.Action != action)
        {
            Key given = map.KeyAt(other.Action, other.Slot);
            string otherName = ControlNames.Of(PlayerControls.All[other.Action]);
            Say(given == Key.None
                ? $"{ControlNames.Of(key)} now does \"{name}\"; \"{otherName}\" keeps {ControlNames.KeysOf(map, PlayerControls.All[other.Action])}."
                : $"{ControlNames.Of(key)} now does \"{name}\"; \"{otherName}\" gets {ControlNames.Of(given)} instead.");
        }
        else
        {
            Say($"{ControlNames.Of(key)} now does \"{name}\".");
        }
    }

    private void StopListening()
    {
        if (_listening >= 0 && Engine is not null) Engine.Ui.KeyCapture.Waiting = false;
        _listening = -1;
    }

    /// <summary>Writes every binding on the screen and into every key hint of the scene.</summary>
    public void Refresh()
    {
        var map = PlayerControls.Of(Engine.Input);
        for (int a = 0; a < PlayerControls.Count; a++)
        {
            for (int s = 0; s < ActionMap.KeySlots; s++)
            {
                int i = a * ActionMap.KeySlots + s;
                if (i >= KeyButtons.Length) continue;
                KeyButtons[i].Caption = ControlNames.Of(map.KeyAt(a, s));
                KeyButtons[i].Interactable = !PlayerControls.IsFixed(a, s);
            }
            if (a < PadLabels.Length) PadLabels[a].Text = ControlNames.PadOf(map, PlayerControls.All[a]);
        }
        _hints.Clear();
        Engine.FindAllComponents(_hints);
        foreach (var hint in _hints) hint.Refresh();
    }

    private void Say(string text)
    {
        if (Status is not null) Status.Text = text;
    }
}
