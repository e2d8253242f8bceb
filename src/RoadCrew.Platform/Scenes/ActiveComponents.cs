using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Scenes;

/// <summary>
/// The registries of the component kinds that drawing and the UI read every frame: mesh and
/// sprite renderers, cameras, lights, canvases, particle systems and shadow casters on active objects.
/// </summary>
public sealed class ActiveComponents
{
    private readonly List<MeshRenderer> _changedRenderers = [];

    // Nothing is kept for drawing until something draws: headless runs would hold every renderer
    // that ever changed, scenes long unloaded included.
    private bool _reporting;

    internal ActiveComponents() { }

    /// <summary>Mesh renderers on active objects.</summary>
    public ComponentRegistry<MeshRenderer> Renderers { get; } = new();

    /// <summary>Sprite renderers on active objects.</summary>
    public ComponentRegistry<SpriteRenderer> Sprites { get; } = new();

    /// <summary>Cameras on active objects.</summary>
    public ComponentRegistry<Camera> Cameras { get; } = new();

    /// <summary>Directional lights on active objects.</summary>
    public ComponentRegistry<DirectionalLight> Lights { get; } = new();

    /// <summary>UI canvases on active objects.</summary>
    public ComponentRegistry<Canvas> Canvases { get; } = new();

    /// <summary>Particle systems on active objects.</summary>
    public ComponentRegistry<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>Contact shadows on active objects.</summary>
    public ComponentRegistry<ShadowCaster> Shadows { get; } = new();

    // Called whenever a component may have joined or left the active part of the scene.
    internal void Sync(Behaviour c)
    {
        bool want = !c.Destroyed && c.Owner.ActiveInHierarchy;
        if (want == c.Registered) return;
        c.Registered = want;
        switch (c)
        {
            case MeshRenderer r:
                Update(Renderers, r, want);
                r.Transform.RenderWatched = want || HasOtherRenderer(r);
                OnRendererChanged(r);
                break;
            case SpriteRenderer s: Update(Sprites, s, want); break;
            case Camera cam: Update(Cameras, cam, want); break;
            case DirectionalLight l: Update(Lights, l, want); break;
            case Canvas canvas: Update(Canvases, canvas, want); break;
            case ParticleSystem p: Update(ParticleSystems, p, want); break;
            case ShadowCaster shadow: Update(Shadows, shadow, want); break;
        }
    }

    /// <summary>
    /// Moves the mesh renderers that joined, left, moved or changed since the last call into
    /// <paramref name="into"/>, each once (a renderer may be listed that is no longer registered).
    /// The first call starts the record: the caller takes everything registered then as new.
    /// </summary>
    public void TakeChangedRenderers(List<MeshRenderer> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        _reporting = true;
        for (int i = 0; i < _changedRenderers.Count; i++)
        {
            _changedRenderers[i].ChangeQueued = false;
            into.Add(_changedRenderers[i]);
        }
        _changedRenderers.Clear();
    }

    internal void OnRendererChanged(MeshRenderer r)
    {
        if (r.ChangeQueued || !_reporting) return;
        r.ChangeQueued = true;
        _changedRenderers.Add(r);
    }

    internal void OnRendererMoved(SceneObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is MeshRenderer { Registered: true } r) OnRendererChanged(r);
        }
    }

    private static bool HasOtherRenderer(MeshRenderer r)
    {
        var comps = r.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is MeshRenderer { Registered: true } other && other != r) return true;
        }
        return false;
    }

    private static void Update<T>(ComponentRegistry<T> registry, T c, bool join) where T : Behaviour
    {
        if (join) registry.Join(c);
        else registry.Leave(c);
    }
}
