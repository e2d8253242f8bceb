using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Bench.Physics;

/// <summary>Stand-in for a surface tool: counts the road pieces it passes over.</summary>
internal sealed class ToolProbe : Behaviour
{
    public int Entered { get; private set; }

    public int Inside { get; private set; }

    protected internal override void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Tag == "a") Entered++;
    }

    protected internal override void OnTriggerInside(Collider other) => Inside++;
}
