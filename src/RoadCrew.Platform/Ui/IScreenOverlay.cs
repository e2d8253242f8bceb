using System.Numerics;
using RoadCrew.Platform.Input;

namespace RoadCrew.Platform.Ui;

/// <summary>
/// Something drawn over the whole game (a full-screen ad, for instance). While it covers the game,
/// the game is in the background, like a phone app behind an ad: no scaled time passes, and every
/// input (pointer, keys, gamepad) goes to the overlay instead of the game.
/// </summary>
public interface IScreenOverlay
{
    /// <summary>True while the overlay covers the game and takes all input.</summary>
    bool CoversGame { get; }

    /// <summary>Receives the pointer while the game is covered.</summary>
    void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp);

    /// <summary>Receives each key that went down in a frame while the game is covered.</summary>
    void OnKeyPressed(Key key);

    /// <summary>The canvas is now this size (it follows the window's shape).</summary>
    void CanvasResized(int width, int height)
    {
    }
}
