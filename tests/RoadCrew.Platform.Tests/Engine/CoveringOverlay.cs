using System.Numerics;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>An overlay over the whole game (a full-screen ad) that takes the pointer and records the keys it is given.</summary>
internal sealed class CoveringOverlay : IScreenOverlay
{
    public bool CoversGame { get; set; } = true;

    public List<Key> Keys { get; } = [];

    public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
    {
    }

    public void OnKeyPressed(Key key) => Keys.Add(key);
}
