using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Physics;

/// <summary>
/// Stand-in for the game's per-frame components: reads the clock and keeps a sum, so the frame
/// measures the engine's cost per hook rather than whatever a game component computes.
/// </summary>
internal sealed class FrameWork : Behaviour
{
    public float Elapsed { get; private set; }

    protected internal override void OnFrame() => Elapsed += Engine.Clock.DeltaTime;
}
