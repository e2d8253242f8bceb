using System.Numerics;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Automation.TestScenes;

/// <summary>An overlay that takes the whole pointer, as a full-screen ad does.</summary>
internal sealed class TestOverlay : IScreenOverlay
{
    public bool CoversGame => true;

    public int Presses { get; private set; }

    public void OnPointer(Vector2 canvasPosition, bool wentDown, bool held, bool wentUp)
    {
        if (wentDown) Presses++;
    }

    public void OnKeyPressed(RoadCrew.Platform.Input.Key key)
    {
    }
}
