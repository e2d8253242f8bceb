using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using Camera = RoadCrew.Platform.Rendering.Camera;
using Material = RoadCrew.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Draws the world of the running scene through the lit shader: things that stand still from
/// merged chunks, moving things grouped by mesh and material (instanced where a group is large),
/// then the sprite discs; whatever lies outside the view, or is smaller than a pixel, is skipped.
/// Allocates nothing per frame once the groups of a scene exist.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    /// <summary>Groups at least this large draw in one instanced call; smaller ones draw per object.</summary>
    public const int InstancingThreshold = 6;

    // A unit shape (cube, sphere, cylinder, cone, plane) fits in a sphere of this radius.
    private const float UnitRadius = 0.8661f;

    private static readonly Material MissingMaterial = new("missing", new(1f, 0f, 1f));

    private readonly MeshLibrary _meshes = new();
    private readonly SurfaceTextures _textures = new();
    private readonly LitShader _shader = new();
    private readonly EffectPass _effects = new();
    private readonly ShadowPainter _shadows = new();
    private readonly ParticlePainter _particles = new();
    private readonly RlMaterial _single;
    private readonly RlMaterial _instanced;
    private readonly RlMaterial _merged;
    private readonly Texture2D _disc;
    private readonly Dictionary<BatchKey, MeshBatch> _batchByKey = [];
    private readonly List<MeshBatch> _batches = [];
    private readonly List<Camera> _cameras = new(8);
    private Frustum _frustum;
    private float _pixelAngle;
    private readonly InstanceDraw _instances = new();
    private int _sceneLoads = -1;
    private long _frame;

    public SceneRenderer()
    {
        _single = Raylib.LoadMaterialDefault();
        _single.Shader = _shader.Single;
        _instanced = Raylib.LoadMaterialDefault();
        _instanced.Shader = _shader.Instanced;
        _merged = Raylib.LoadMaterialDefault();
        _merged.Shader = _shader.Merged;
        _disc = SurfaceTextures.Upload(DiscPainter.Paint(), DiscPainter.Size);
        if (!_shader.IsValid)
        {
            ShaderProblem = "the lit shader did not compile: drawing unlit";
            MergeStill = false;
        }
    }

    /// <summary>Set when the GPU refused the shader (raylib then draws with its default).</summary>
    public string? ShaderProblem { get; }

    /// <summary>Whether things outside the view are skipped.</summary>
    public bool Cull { get; set; } = true;

    /// <summary>Moving objects drawn last frame, merged chunks drawn, and the draw calls they took (for the benchmark and tests).</summary>
    public int LastObjectCount { get; private set; }

    public int LastChunkCount { get; private set; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Contact shadows and particles drawn last frame.</summary>
    public int LastShadowCount => _shadows.LastCount;

    public int LastParticleCount => _particles.LastCount;

    /// <summary>The camera the last frame was seen through.</summary>
    public Camera3D LastCamera { get; private set; }

    /// <summary>Draws the world into the current render target, clearing it to the sky first.</summary>
    public void Draw(Engine engine)
    {
        _frame++;
        Track(engine);
        DirectionalLight? sun = engine.Active.Lights.First;
        SceneLighting lighting = SceneLighting.From(sun);
        Raylib.ClearBackground(ToColor(sun?.SkyColor ?? new(0.56f, 0.74f, 0.9f)));

        _cameras.Clear();
        ComponentRegistry<Camera> cameras = engine.Active.Cameras;
        for (int i = 0; i < cameras.Count; i++) _cameras.Add(cameras[i]);
        Camera? camera = ViewCamera.Pick(_cameras);
        Camera3D view = ViewCamera.ToRaylib(camera, engine.Physics);
        LastCamera = view;
        float near = camera?.Near ?? 0.1f, far = camera?.Far ?? 800f;
        float width = Math.Max(1, Rlgl.GetFramebufferWidth()), height = Math.Max(1, Rlgl.GetFramebufferHeight());
        _frustum = Frustum.For(view, width / height, near, far);
        // Radius over distance of something half a pixel across.
        _pixelAngle = 0.5f * MathF.Tan(view.FovY * MathF.PI / 360f) / height;

        Gather(engine);
        _chunks.RebuildChanged(_meshes);
        _shader.SetScene(lighting, view.Position);
        _effects.SetScene(lighting, view.Position, 0.5f * height / MathF.Tan(view.FovY * MathF.PI / 360f));

        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(view);
        MirrorX();
        // Huge surfaces go after the rest: most of the ground is hidden by then, and the depth test
        // skips its fragments before the lit shader runs (the software rasteriser is fill-bound).
        // A fixed order, so coplanar faces never swap as the camera moves.
        _shader.SetNudgedBack(false);
        int calls = DrawChunks(large: false) + DrawBatches(transparent: false, large: false);
        _shader.SetNudgedBack(true);
        calls += DrawChunks(large: true) + DrawBatches(transparent: false, large: true);
        _shader.SetNudgedBack(false);
        // Shadows lie on the ground just drawn; particles float in front of everything else.
        calls += _shadows.Draw(engine, _effects, view, _frustum);
        calls += DrawBatches(transparent: true, large: false);
        _shader.SetNudgedBack(true);
        calls += DrawBatches(transparent: true, large: true);
        _shader.SetNudgedBack(false);
        calls += _particles.Draw(engine, _effects, view, _frustum);
        calls += DrawSprites(engine, view);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        LastDrawCalls = calls;
    }

    /// <summary>Draws a prepared list of raylib matrices with one material, as the benchmark's bare loop does.</summary>
    public void DrawRaw(MeshKind mesh, Material material, Matrix4x4[] raylibMatrices, int count, bool instanced)
    {
        SetSurface(material, instanced ? ShaderVariant.Instanced : ShaderVariant.Single);
        if (instanced)
        {
            BindSurface(_instanced);
            _instances.Draw(_meshes[mesh], _shader.Instanced, _shader.Instanced.Locs[(int)ShaderLocationIndex.MatrixModel], _shader.InstanceNormalLocation, raylibMatrices, count, _frame);
            UnbindSurface();
            return;
        }

        for (int i = 0; i < count; i++) Raylib.DrawMesh(_meshes[mesh], _single, raylibMatrices[i]);
    }

    public void Dispose()
    {
        _instances.Dispose();
        _chunks.Dispose();
        Raylib.UnloadTexture(_disc);
        _effects.Dispose();
        _textures.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }

    /// <summary>
    /// The engine's world has +X to the right of +Z forward; raylib's view is right-handed. Flipping
    /// the projection's X shows the world the engine's way round; the winding flips with it.
    /// </summary>
    private static void MirrorX()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(0);
    }

    // The moving things of this frame, culled, into their batches.
    private void Gather(Engine engine)
    {
        for (int i = 0; i < _batches.Count; i++) _batches[i].Clear();

        int drawn = 0;
        for (int i = 0; i < _moving.Count; i++)
        {
            RenderSlot slot = _moving[i];
            if (Settle(slot))
            {
                // The last one took its place in the list.
                i--;
                continue;
            }

            MeshRenderer r = slot.Renderer;
            Material material = MaterialOf(r);
            if (!r.Enabled || material.Color.A <= 0.001f) continue;

            // Moving bodies draw between their last two physics poses (steps and frames differ in rate).
            Matrix4x4 placed = r.WorldMatrix * engine.Physics.RenderCorrection(r.Transform);
            if (Cull && !Visible(placed)) continue;

            var key = new BatchKey(r.Mesh, material);
            if (!_batchByKey.TryGetValue(key, out MeshBatch? batch))
            {
                batch = new MeshBatch(r.Mesh, material);
                _batchByKey.Add(key, batch);
                _batches.Add(batch);
            }

            Matrix4x4 world = _meshes.BaseMatrix(r.Mesh) * placed;
            batch.Add(Matrix4x4.Transpose(world), IsLarge(world));
            drawn++;
        }

        LastObjectCount = drawn;
    }

    private bool Visible(in Matrix4x4 placed)
    {
        var centre = placed.Translation;
        float scale = MathF.Max(
            new Vector3(placed.M11, placed.M12, placed.M13).LengthSquared(),
            MathF.Max(new Vector3(placed.M21, placed.M22, placed.M23).LengthSquared(), new Vector3(placed.M31, placed.M32, placed.M33).LengthSquared()));
        float radius = UnitRadius * MathF.Sqrt(scale);
        if (!_frustum.Touches(centre, radius)) return false;
        float distance = Vector3.Distance(centre, LastCamera.Position);
        return radius >= distance * _pixelAngle;
    }

    private int DrawChunks(bool large)
    {
        int calls = 0, drawn = 0;
        for (int i = 0; i < _chunks.Count; i++)
        {
            StaticChunk chunk = _chunks[i];
            if (chunk.IsLarge != large || chunk.MeshCount == 0 || (Cull && !_frustum.Touches(chunk.Min, chunk.Max))) continue;

            SetSurface(chunk.Material, ShaderVariant.Merged);
            for (int m = 0; m < chunk.MeshCount; m++)
            {
                Raylib.DrawMesh(chunk[m], _merged, Matrix4x4.Identity);
                calls++;
            }

            drawn++;
        }

        LastChunkCount = large ? LastChunkCount + drawn : drawn;
        return calls;
    }

    private int DrawBatches(bool transparent, bool large)
    {
        int calls = 0;
        for (int i = 0; i < _batches.Count; i++)
        {
            MeshBatch batch = _batches[i];
            if (batch.Count == 0 || batch.IsTransparent != transparent || batch.IsLarge != large) continue;

            // raylib's fallback shader has no per-instance matrix: without ours, draw one by one.
            bool instanced = batch.Count >= InstancingThreshold && ShaderProblem is null;
            DrawRaw(batch.Mesh, batch.Material, batch.Transforms, batch.Count, instanced);
            calls += instanced ? 1 : batch.Count;
        }

        return calls;
    }

    private int DrawSprites(Engine engine, Camera3D view)
    {
        ComponentRegistry<SpriteRenderer> sprites = engine.Active.Sprites;
        int calls = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer s = sprites[i];
            if (!s.Enabled || s.Color.A <= 0.001f) continue;

            engine.Physics.RenderPose(s.Transform, out Vector3 position, out _);
            Raylib.DrawBillboard(view, _disc, position, s.Size, ToColor(s.Color));
            calls++;
        }

        return calls;
    }

    public static Color ToColor(Platform.Ui.ColorRgba c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
