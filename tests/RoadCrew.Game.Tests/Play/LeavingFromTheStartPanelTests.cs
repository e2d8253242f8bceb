using System.Runtime.CompilerServices;
using RoadCrew.Game.Frontend;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// A level left from its start panel, with time frozen, lets go of its whole scene: no physics
/// step ever came to take its colliders and bodies out of the world's queues.
/// </summary>
public sealed class LeavingFromTheStartPanelTests
{
    [Fact]
    public void Levels_left_before_start_are_not_kept_alive()
    {
        using var run = new GameplayRun(level: 6);
        // The fixture holds the first scene's controller; the loads after it are the ones watched.
        LeaveForTheMenuAndComeBack(run);
        var left = new List<WeakReference>();
        for (int i = 0; i < 5; i++) left.Add(LeaveForTheMenuAndComeBack(run));
        run.Frames(1);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.Equal(0, run.Engine.Clock.PhysicsStepCount);
        Assert.All(left, scene => Assert.False(scene.IsAlive, "a gameplay scene left at time scale 0 is still held"));
    }

    // Out of line, so that nothing in the test's own frame holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeaveForTheMenuAndComeBack(GameplayRun run)
    {
        run.Frames(3);
        var manager = run.Engine.FindComponent<GameManagerGP>() ?? throw new InvalidOperationException("no gameplay scene");
        var held = new WeakReference(manager);
        run.Engine.Scenes.Load(SceneNames.MainMenu);
        run.Frames(3);
        run.Engine.Scenes.Load(SceneNames.Gameplay);
        return held;
    }
}
