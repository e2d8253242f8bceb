using System.Numerics;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;
using RoadCrew.Game.Replays;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Replays;

/// <summary>What a level run looks like at the end of one frame: its clock, meters, machine, panels and focus.</summary>
internal readonly record struct RunCheckpoint(
    float TimeLeft, float TimeScale, float RoadHealth, float Texture, float Paint, int Tiles, int Lines,
    string Vehicle, Vector3 Position, Vector3 Shake, bool Paused, bool Complete, bool Failed, bool Ring, string Focused)
{
    /// <summary>
    /// Plays a recorded run back from its file's bytes on a game of its own and notes a checkpoint at the end of every frame;
    /// <paramref name="atEnd"/> looks at the replay's game before it is closed.
    /// </summary>
    public static List<RunCheckpoint> PlayBack(Replay recorded, Action<Engine>? atEnd = null)
    {
        using var playback = ReplayPlayback.Start(Replay.Read(recorded.ToBytes()));
        var played = new List<RunCheckpoint>();
        while (playback.Step()) played.Add(Of(playback.Engine));
        atEnd?.Invoke(playback.Engine);
        return played;
    }

    /// <summary>Fails at the first frame where the replay shows other than the live run did, naming it; then on a different length.</summary>
    public static void AssertSameRun(IReadOnlyList<RunCheckpoint> live, IReadOnlyList<RunCheckpoint> played, string run = "the run")
    {
        for (int i = 0; i < Math.Min(live.Count, played.Count); i++)
        {
            if (live[i] != played[i]) Assert.Fail($"{run}, frame {i} of {live.Count}:\n live   {live[i]}\n replay {played[i]}");
        }
        Assert.Equal(live.Count, played.Count);
    }

    public static RunCheckpoint Of(Engine engine)
    {
        var gm = engine.FindComponent<GameManagerGP>()!;
        SceneObject? vehicle = null;
        foreach (var p in gm.Players)
        {
            if (p is { ActiveInHierarchy: true }) { vehicle = p; break; }
        }
        var pm = vehicle?.GetComponent<playerManager>();
        return new RunCheckpoint(
            gm.MyTimer, engine.Clock.TimeScale,
            pm?.roadHealth?.Value ?? -1f, pm?.textureprogress?.Value ?? -1f, pm?.paintprogress?.Value ?? -1f,
            pm?.texturecounter ?? -1, pm?.paintcounter ?? -1,
            vehicle?.Name ?? "", vehicle?.Transform.Position ?? default, engine.FindComponent<CameraShake>()?.camTransform?.LocalPosition ?? default,
            gm.GamePausedPanel!.ActiveInHierarchy,
            gm.GameCompletePanel!.ActiveInHierarchy, gm.GameFailPanel!.ActiveInHierarchy,
            engine.Ui.Focus.RingVisible, engine.Ui.Focus.Focused?.Owner.Name ?? "");
    }
}
