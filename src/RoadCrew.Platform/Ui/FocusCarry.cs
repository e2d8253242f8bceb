using System.Numerics;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// What the focus carries from one frame to the next apart from the focused control (which belongs
/// to its scene): whether the ring shows, where the pointer was last seen, and how long each
/// direction has been held for key repeat. A replay starts from the carry of the run it shows.
/// </summary>
/// <param name="RingShown">the player steers by keys or pad: the ring shows and the next key moves the focus</param>
/// <param name="LastPointer">the pointer's position as the focus last saw it</param>
/// <param name="HeldUp">seconds up has been held</param>
/// <param name="HeldDown">seconds down has been held</param>
/// <param name="HeldLeft">seconds left has been held</param>
/// <param name="HeldRight">seconds right has been held</param>
public readonly record struct FocusCarry(bool RingShown, Vector2 LastPointer, float HeldUp, float HeldDown, float HeldLeft, float HeldRight);
