using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>Writes every contact event of its object to a trace; optional reactions for the tests.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Trace { get; set; } = [];

    /// <summary>Called after recording an event (kind, other).</summary>
    public Action<string, Collider>? OnEvent { get; set; }

    private void Record(string kind, Collider other)
    {
        Trace.Add(PhysicsScene.Line((int)Engine.Clock.PhysicsStepCount, kind, Owner.GetComponent<Collider>()!, other));
        OnEvent?.Invoke(kind, other);
    }

    protected internal override void OnTriggerEntered(Collider other) => Record("enter", other);

    protected internal override void OnTriggerInside(Collider other) => Record("inside", other);

    protected internal override void OnTriggerExited(Collider other) => Record("exit", other);

    protected internal override void OnCollisionEntered(Collider other) => Record("collide", other);
}
