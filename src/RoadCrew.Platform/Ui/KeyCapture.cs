using RoadCrew.Platform.Input;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// A screen waiting for the key the player wants to bind. While <see cref="Waiting"/> is set, every
/// key and pad button that goes down is taken at the very start of the frame, before the focus or
/// any hook reads input: the arrows and Space do not move or press the focus, Escape does not also
/// pause the level behind, a pad button does not also drive. The first of them is reported for
/// that frame by <see cref="Key"/> or <see cref="PadButton"/>. Nothing is taken while a cover
/// (a full-screen ad) has the input.
/// </summary>
public sealed class KeyCapture
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly PadButton[] Buttons = Enum.GetValues<PadButton>();

    internal KeyCapture()
    {
    }

    /// <summary>Set while a screen waits for a key; cleared by that screen once it has its answer.</summary>
    public bool Waiting { get; set; }

    /// <summary>The key that went down at the start of this frame while waiting (<see cref="Input.Key.None"/> if none).</summary>
    public Key Key { get; private set; }

    /// <summary>The pad button that went down at the start of this frame while waiting (<see cref="Input.PadButton.None"/> if none).</summary>
    public PadButton PadButton { get; private set; }

    /// <summary>Frame start: takes what went down while waiting, and reports the first key or button.</summary>
    internal void TakeInput(InputState input)
    {
        Key = Key.None;
        PadButton = PadButton.None;
        if (!Waiting || input.IsCaptured) return;
        foreach (var key in Keys)
        {
            if (key == Key.None || !input.KeyWentDownRaw(key)) continue;
            input.Take(key);
            if (Key == Key.None) Key = key;
        }
        foreach (var button in Buttons)
        {
            if (button == PadButton.None || !input.PadButtonWentDownRaw(button)) continue;
            input.Take(button);
            if (PadButton == PadButton.None) PadButton = button;
        }
    }
}
