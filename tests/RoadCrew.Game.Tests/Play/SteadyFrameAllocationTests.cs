using System.Numerics;

namespace RoadCrew.Game.Tests.Play;

/// <summary>
/// A running level allocates nothing frame after frame: the machine driving over the site, its
/// tool at work, the HUD counting and the pointer over the screen. Measured as the bytes the
/// frames allocate on this thread, after a warm-up long enough for the physics library's pools
/// and our lists to reach their size (the library grows its contact pools once, some seconds in).
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    // Room for the HUD's progress text when its number changes (a few dozen short strings), not
    // for anything done every frame: 600 frames of even 16 bytes would be 9,600.
    private const long Allowance = 8192;

    [Fact]
    public void Frames_of_a_running_level_allocate_nothing()
    {
        // Level indexes: finisher over broken road, water tanker on sand, line painter, and the
        // barrel run with its counter and the arrow to the next point.
        foreach (int level in new[] { 7, 8, 13, 2 })
        {
            using var run = new GameplayRun(level);
            run.Manager.startButton();
            run.Engine.Input.AxisThrottle = 1f;
            run.Engine.Input.AxisSteer = 0.05f;
            run.Engine.Input.SetPointer(new Vector2(640f, 300f), held: false);
            Drive(run, 1200);

            long before = GC.GetAllocatedBytesForCurrentThread();
            Drive(run, 600);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.True(allocated <= Allowance, $"level {level}: 600 frames allocated {allocated} bytes");
        }
    }

    private static void Drive(GameplayRun run, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Held far from the time-out, so the level keeps running.
            run.Manager.MyTimer = 3000f;
            run.Engine.RunFrame(GameplayRun.Frame);
        }
    }
}
