using System.Numerics;

namespace RoadCrew.Platform.Ui;

/// <summary>Something drawn over the whole UI that can take the pointer (a full-screen ad, for instance).</summary>
public interface IPointerOverlay
{
    /// <summary>True while the overlay takes all pointer input.</summary>
    bool CapturesPointer { get; }

    /// <summary>Receives the pointer while it is captured.</summary>
    void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp);

    /// <summary>The canvas is now this size (it follows the window's shape).</summary>
    void CanvasResized(int width, int height)
    {
    }
}
