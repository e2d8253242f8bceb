using System.Numerics;
using RoadCrew.Game.Tests.Play;
using RoadCrew.Platform.Input;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Tests.Effects;

/// <summary>A level under way (start pressed), its machine put where a test wants it, and a count of the site's particles by kind.</summary>
internal sealed class SiteEffectsRun : IDisposable
{
    public SiteEffectsRun(int level)
    {
        Run = new GameplayRun(level);
        Run.Frames(1);
        Run.Manager.startButton();
        Run.Manager.Canceladplay();
        Machine = Run.Manager.ActivePlayer!;
        Particles = Run.Engine.FindComponent<ParticleSystem>()!;
    }

    public GameplayRun Run { get; }

    public SceneObject Machine { get; }

    public ParticleSystem Particles { get; }

    /// <summary>Puts the machine at a point of the road, facing up it, at rest.</summary>
    public void Place(float x, float z)
    {
        Machine.Transform.SetPositionAndRotation(new Vector3(x, 0f, z), Quaternion.Identity);
        Run.Frames(2);
    }

    public void Hold(Key key, float seconds)
    {
        Run.Engine.Input.SetKey(key, true);
        Run.Seconds(seconds);
        Run.Engine.Input.SetKey(key, false);
    }

    public int Count(ParticleStyle style)
    {
        int n = 0;
        foreach (var p in Particles.Particles)
        {
            if (p.Style == style) n++;
        }
        return n;
    }

    public List<Vector3> Where(ParticleStyle style)
    {
        var list = new List<Vector3>();
        foreach (var p in Particles.Particles)
        {
            if (p.Style == style) list.Add(p.Position);
        }
        return list;
    }

    public void Dispose() => Run.Dispose();
}
