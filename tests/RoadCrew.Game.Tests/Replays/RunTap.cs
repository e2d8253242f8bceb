using RoadCrew.Game.Replays;
using RoadCrew.Game.Tests.Automation;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>Sits between the engine and its run recorder and notes a checkpoint at the end of every recorded frame.</summary>
internal sealed class RunTap(Engine engine, RunRecorder recorder) : IFrameObserver
{
    private List<RunCheckpoint>? _current;
    private Replay? _seen;

    /// <summary>Each finished run's replay with the checkpoints the live game showed, in play order.</summary>
    public List<(Replay Replay, List<RunCheckpoint> Live)> Runs { get; } = [];

    public static RunTap Install(Engine engine)
    {
        var tap = new RunTap(engine, (RunRecorder)engine.FrameObserver!);
        engine.FrameObserver = tap;
        return tap;
    }

    /// <summary>Runs a script that plays one level run on <paramref name="game"/>; returns that run's replay and what the live game showed.</summary>
    public static (Replay Replay, List<RunCheckpoint> Live) RecordOne(ScenarioFixture game, string script)
    {
        var tap = Install(game.Engine);
        var result = game.Run(script);
        Assert.True(result.Passed, result.OutputText);
        return Assert.Single(tap.Runs);
    }

    public void FrameStarting(float realDeltaSeconds)
    {
        bool was = recorder.IsRecording;
        recorder.FrameStarting(realDeltaSeconds);
        if (recorder.IsRecording && !was) _current = [];
        if (!recorder.IsRecording) _current = null;
    }

    public void QueueDrained() => recorder.QueueDrained();

    public void UiHandled() => recorder.UiHandled();

    public void RoutinesRun() => recorder.RoutinesRun();

    public void FrameEnded()
    {
        bool recording = recorder.IsRecording;
        recorder.FrameEnded();
        // The frame that left the level for the menu has no level left to look at.
        if (recording && engine.ActiveScene?.Name == Game.Frontend.SceneNames.Gameplay) _current?.Add(RunCheckpoint.Of(engine));
        if (recorder.LastRun is { } run && run != _seen)
        {
            _seen = run;
            Runs.Add((run, _current!));
            _current = null;
        }
    }
}
