using System.Numerics;

namespace RoadCrew.Platform.Input;

/// <summary>
/// The mouse (or a touch) on the canvas: where the pointer is, its button with the frame it went
/// down or up, the secondary button and the wheel's movement in this frame.
/// </summary>
internal sealed class PointerInput
{
    /// <summary>The flags a snapshot holds: present, held, went down, went up, secondary held, secondary went down.</summary>
    public const int FlagCount = 6;

    /// <summary>The numbers a snapshot holds: x, y, the wheel.</summary>
    public const int ValueCount = 3;

    public Vector2 Position { get; private set; }

    public bool Present { get; private set; }

    public bool Held { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public bool SecondaryHeld { get; private set; }

    public bool SecondaryWentDown { get; private set; }

    public float Wheel { get; private set; }

    /// <summary>Moves the pointer and sets its button; true when the player used it (moved it or pressed or let go).</summary>
    public bool Set(Vector2 canvasPosition, bool held, bool present)
    {
        bool used = held != Held || (present && Vector2.DistanceSquared(canvasPosition, Position) > 1f);
        Position = canvasPosition;
        Present = present;
        if (held && !Held) WentDown = true;
        if (!held && Held) WentUp = true;
        Held = held;
        return used;
    }

    /// <summary>Sets the secondary button and the wheel's movement of this frame; true when either was used.</summary>
    public bool SetExtras(bool secondaryHeld, float wheelDelta)
    {
        if (secondaryHeld && !SecondaryHeld) SecondaryWentDown = true;
        SecondaryHeld = secondaryHeld;
        Wheel = float.IsFinite(wheelDelta) ? wheelDelta : 0f;
        return secondaryHeld || wheelDelta != 0f;
    }

    /// <summary>Lets go of both buttons (a held pointer goes up).</summary>
    public void ReleaseAll()
    {
        if (Held) WentUp = true;
        Held = false;
        SecondaryHeld = false;
    }

    /// <summary>Ends a frame: the went-down and went-up flags and the wheel go back to nothing.</summary>
    public void EndFrame()
    {
        WentDown = false;
        WentUp = false;
        SecondaryWentDown = false;
        Wheel = 0f;
    }

    /// <summary>Writes the flags and numbers of a snapshot at the given places.</summary>
    public void CopyTo(Span<bool> flags, Span<float> values)
    {
        flags[0] = Present;
        flags[1] = Held;
        flags[2] = WentDown;
        flags[3] = WentUp;
        flags[4] = SecondaryHeld;
        flags[5] = SecondaryWentDown;
        values[0] = Position.X;
        values[1] = Position.Y;
        values[2] = Wheel;
    }

    /// <summary>Takes the flags and numbers of a snapshot back.</summary>
    public void CopyFrom(ReadOnlySpan<bool> flags, ReadOnlySpan<float> values)
    {
        Present = flags[0];
        Held = flags[1];
        WentDown = flags[2];
        WentUp = flags[3];
        SecondaryHeld = flags[4];
        SecondaryWentDown = flags[5];
        Position = new Vector2(values[0], values[1]);
        Wheel = values[2];
    }
}
