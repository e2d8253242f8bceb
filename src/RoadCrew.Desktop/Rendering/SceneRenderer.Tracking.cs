using System.Numerics;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using Material = RoadCrew.Platform.Rendering.Material;

namespace RoadCrew.Desktop.Rendering;

// Which renderers stand still (merged into chunks) and which move (drawn one by one or instanced),
// kept up to date from the engine's list of renderers that joined, left, moved or changed, so a
// frame in which nothing changes does not look at the still ones at all.
internal sealed partial class SceneRenderer
{
    /// <summary>Frames a renderer must stand still before it is merged again after a move.</summary>
    public const int SettleFrames = 30;

    private readonly List<RenderSlot?> _slots = new(1024);
    private readonly List<RenderSlot> _moving = new(256);
    private readonly List<MeshRenderer> _changed = new(256);
    private readonly StaticChunks _chunks = new();
    private Engine? _engine;

    /// <summary>Whether still renderers are merged into chunks (off: everything is drawn as a moving thing).</summary>
    public bool MergeStill { get; set; } = true;

    private void Track(Engine engine)
    {
        if (engine != _engine || engine.Scenes.LoadCount != _sceneLoads) Reset(engine);

        _changed.Clear();
        engine.Active.TakeChangedRenderers(_changed);
        ComponentRegistry<MeshRenderer> registry = engine.Active.Renderers;
        for (int i = 0; i < _changed.Count; i++)
        {
            MeshRenderer r = _changed[i];
            Update(r, registry.Contains(r));
        }

        _changed.Clear();
    }

    // A new engine or scene: forget everything and take every renderer as new.
    private void Reset(Engine engine)
    {
        _engine = engine;
        _sceneLoads = engine.Scenes.LoadCount;
        _batchByKey.Clear();
        _batches.Clear();
        _chunks.Clear();
        _slots.Clear();
        _moving.Clear();
        _changed.Clear();
        engine.Active.TakeChangedRenderers(_changed);
        ComponentRegistry<MeshRenderer> registry = engine.Active.Renderers;
        for (int i = 0; i < registry.Count; i++)
        {
            registry[i].HostSlot = -1;
            Update(registry[i], registered: true);
        }
    }

    private void Update(MeshRenderer r, bool registered)
    {
        RenderSlot? slot = SlotOf(r);
        if (!registered)
        {
            if (slot is not null)
            {
                StaticChunks.Remove(slot);
                StopMoving(slot);
                _slots[r.HostSlot] = null;
                r.HostSlot = -1;
            }

            return;
        }

        bool isNew = slot is null;
        if (slot is null)
        {
            slot = new RenderSlot(r);
            r.HostSlot = _slots.Count;
            _slots.Add(slot);
        }

        bool moved = slot.SeenWorldVersion != r.Transform.WorldVersion;
        StaticChunks.Remove(slot);
        // New things and things that only changed their look go (back) into a chunk at once;
        // things that moved wait until they stand still.
        if ((isNew || !moved) && CanMerge(r))
        {
            StopMoving(slot);
            Merge(slot);
            return;
        }

        slot.QuietFrames = 0;
        slot.SeenVersion = r.Version;
        slot.SeenWorldVersion = r.Transform.WorldVersion;
        if (slot.MovingIndex < 0)
        {
            slot.MovingIndex = _moving.Count;
            _moving.Add(slot);
        }
    }

    private RenderSlot? SlotOf(MeshRenderer r)
    {
        int i = r.HostSlot;
        return i >= 0 && i < _slots.Count && _slots[i] is { } slot && slot.Renderer == r ? slot : null;
    }

    private void StopMoving(RenderSlot slot)
    {
        int index = slot.MovingIndex;
        if (index < 0) return;
        slot.MovingIndex = -1;
        int last = _moving.Count - 1;
        if (index != last)
        {
            _moving[index] = _moving[last];
            _moving[index].MovingIndex = index;
        }

        _moving.RemoveAt(last);
    }

    private void Merge(RenderSlot slot)
    {
        MeshRenderer r = slot.Renderer;
        slot.SeenVersion = r.Version;
        slot.SeenWorldVersion = r.Transform.WorldVersion;
        Matrix4x4 world = _meshes.BaseMatrix(r.Mesh) * r.WorldMatrix;
        _chunks.Add(slot, r.Material!, world, IsLarge(world));
    }

    // Only opaque, plainly textured things that no body carries are merged: a body's parts are drawn
    // between physics poses, and the shader's per-fragment texture projection is exact per vertex
    // only on flat faces.
    private bool CanMerge(MeshRenderer r)
    {
        if (!MergeStill || !r.Enabled || r.Material is not { } m || m.Color.A < 0.999f) return false;
        if (m.Texture != SurfaceTexture.None && r.Mesh is not (MeshKind.Cube or MeshKind.Plane)) return false;
        return !_engine!.Physics.MovesWithBody(r.Owner);
    }

    // A moving thing that has kept still long enough is merged; returns true when it left the list.
    private bool Settle(RenderSlot slot)
    {
        MeshRenderer r = slot.Renderer;
        if (slot.SeenVersion != r.Version || slot.SeenWorldVersion != r.Transform.WorldVersion)
        {
            slot.SeenVersion = r.Version;
            slot.SeenWorldVersion = r.Transform.WorldVersion;
            slot.QuietFrames = 0;
            return false;
        }

        if (++slot.QuietFrames < SettleFrames) return false;
        if (!CanMerge(r))
        {
            // Ask again after another while (the body carrying it may have gone).
            slot.QuietFrames = 0;
            return false;
        }

        StopMoving(slot);
        Merge(slot);
        return true;
    }

    private static bool IsLarge(in Matrix4x4 world)
    {
        const float large = MeshBatch.LargeSpan * MeshBatch.LargeSpan;
        return (world.M11 * world.M11) + (world.M12 * world.M12) + (world.M13 * world.M13) > large
            || (world.M31 * world.M31) + (world.M32 * world.M32) + (world.M33 * world.M33) > large;
    }

    private static Material MaterialOf(MeshRenderer r) => r.Material ?? MissingMaterial;
}
