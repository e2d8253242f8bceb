using BenchmarkDotNet.Attributes;

namespace RoadCrew.Bench.Physics;

/// <summary>
/// One engine frame of the synthetic site against a bare Jitter2 step of the same world. The frame
/// holds one physics step (physics-step hooks, sync of registrations and moved transforms, the
/// world step, write-back, trigger pass, event delivery) and then 200 frame hooks and the other
/// phases. The physics step alone is shown as well, to split the cost.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private SyntheticSite _site = null!;
    private Jitter2.World _world = null!;
    private Jitter2.Dynamics.RigidBody _handle = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _site = new SyntheticSite();
        // Warm up: registrations done, pools grown, the vehicle driving.
        for (int i = 0; i < 500; i++) _site.Engine.RunFrame(SyntheticSite.Step);
        if (_site.Engine.Physics.ColliderCount != 604) throw new InvalidOperationException("unexpected site");
        _world = _site.Engine.Physics.JitterWorld;
        _handle = _site.Body.Slot.Handle!;
    }

    [GlobalCleanup]
    public void Cleanup() => _site.Dispose();

    /// <summary>The world alone, with the same driving set straight on the Jitter2 body.</summary>
    [Benchmark(Baseline = true)]
    public void BareJitterStep()
    {
        _handle.Velocity = SyntheticSite.ShuttleVelocity(_handle.Position.Z, ref _direction);
        _world.Step(SyntheticSite.Step, false);
    }

    /// <summary>A whole engine frame that contains one physics step.</summary>
    [Benchmark]
    public void EngineFrame() => _site.Engine.RunFrame(SyntheticSite.Step);

    /// <summary>Our physics step alone (sync, world step, write-back, triggers, events), driven as the bare step is.</summary>
    [Benchmark]
    public void PhysicsStepOnly()
    {
        _site.Body.Velocity = SyntheticSite.ShuttleVelocity(_handle.Position.Z, ref _direction);
        _site.Engine.Physics.Step(SyntheticSite.Step);
    }
}
