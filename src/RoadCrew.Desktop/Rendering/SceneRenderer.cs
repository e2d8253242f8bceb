using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Rendering;
using RoadCrew.Platform.Scenes;
using Camera = RoadCrew.Platform.Rendering.Camera;
using Material = RoadCrew.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// Draws the world of the running scene: every active mesh renderer through the lit shader,
/// grouped by mesh and material (instanced where a group is large), then the sprite discs.
/// Allocates nothing per frame once the groups of a scene exist.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Groups at least this large draw in one instanced call; smaller ones draw per object.</summary>
    public const int InstancingThreshold = 6;

    private static readonly Material MissingMaterial = new("missing", new(1f, 0f, 1f));

    private readonly MeshLibrary _meshes = new();
    private readonly SurfaceTextures _textures = new();
    private readonly LitShader _shader = new();
    private readonly EffectPass _effects = new();
    private readonly ShadowPainter _shadows = new();
    private readonly ParticlePainter _particles = new();
    private readonly RlMaterial _single;
    private readonly RlMaterial _instanced;
    private readonly Texture2D _disc;
    private readonly Dictionary<BatchKey, MeshBatch> _batchByKey = [];
    private readonly List<MeshBatch> _batches = [];
    private readonly List<MeshRenderer> _renderers = new(1024);
    private readonly List<SpriteRenderer> _sprites = new(64);
    private readonly List<Camera> _cameras = new(8);
    private int _sceneLoads = -1;

    public SceneRenderer()
    {
        _single = Raylib.LoadMaterialDefault();
        _single.Shader = _shader.Single;
        _instanced = Raylib.LoadMaterialDefault();
        _instanced.Shader = _shader.Instanced;
        _disc = SurfaceTextures.Upload(DiscPainter.Paint(), DiscPainter.Size);
        if (!_shader.IsValid)
        {
            ShaderProblem = "the lit shader did not compile: drawing unlit";
        }
    }

    /// <summary>Set when the GPU refused the shader (raylib then draws with its default).</summary>
    public string? ShaderProblem { get; }

    /// <summary>Objects drawn last frame and the draw calls they took (for the benchmark and tests).</summary>
    public int LastObjectCount { get; private set; }

    public int LastDrawCalls { get; private set; }

    /// <summary>Contact shadows and particles drawn last frame.</summary>
    public int LastShadowCount => _shadows.LastCount;

    public int LastParticleCount => _particles.LastCount;

    /// <summary>The camera the last frame was seen through.</summary>
    public Camera3D LastCamera { get; private set; }

    /// <summary>Draws the world into the current render target, clearing it to the sky first.</summary>
    public void Draw(Engine engine)
    {
        if (engine.Scenes.LoadCount != _sceneLoads)
        {
            // A new scene brings new materials: forget the old groups.
            _sceneLoads = engine.Scenes.LoadCount;
            _batchByKey.Clear();
            _batches.Clear();
        }

        DirectionalLight? sun = engine.FindComponent<DirectionalLight>();
        SceneLighting lighting = SceneLighting.From(sun);
        Raylib.ClearBackground(ToColor(sun?.SkyColor ?? new(0.56f, 0.74f, 0.9f)));

        _cameras.Clear();
        engine.FindComponents(_cameras);
        Camera? camera = ViewCamera.Pick(_cameras);
        Camera3D view = ViewCamera.ToRaylib(camera, engine.Physics);
        LastCamera = view;

        Gather(engine);
        _shader.SetScene(lighting, view.Position);
        _effects.SetScene(lighting, view.Position);

        Rlgl.SetClipPlanes(camera?.Near ?? 0.1, camera?.Far ?? 800.0);
        Raylib.BeginMode3D(view);
        MirrorX();
        // Huge surfaces go after the rest: most of the ground is hidden by then, and the depth test
        // skips its fragments before the lit shader runs (the software rasteriser is fill-bound).
        // A fixed order, so coplanar faces never swap as the camera moves.
        int calls = DrawBatches(transparent: false, large: false) + DrawBatches(transparent: false, large: true);
        // Shadows lie on the ground just drawn; particles float in front of everything else.
        calls += _shadows.Draw(engine, _effects, view);
        calls += DrawBatches(transparent: true, large: false) + DrawBatches(transparent: true, large: true);
        calls += _particles.Draw(engine, _effects, view);
        calls += DrawSprites(engine, view);
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        LastDrawCalls = calls;
    }

    /// <summary>Draws a prepared list of raylib matrices with one material, as the benchmark's bare loop does.</summary>
    public void DrawRaw(MeshKind mesh, Material material, Matrix4x4[] raylibMatrices, int count, bool instanced)
    {
        SetSurface(material, instanced);
        if (instanced)
        {
            Raylib.DrawMeshInstanced(_meshes[mesh], _instanced, raylibMatrices, count);
            return;
        }

        for (int i = 0; i < count; i++)
        {
            Raylib.DrawMesh(_meshes[mesh], _single, raylibMatrices[i]);
        }
    }

    public void Dispose()
    {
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

    private void Gather(Engine engine)
    {
        for (int i = 0; i < _batches.Count; i++)
        {
            _batches[i].Clear();
        }

        _renderers.Clear();
        engine.FindComponents(_renderers);
        int drawn = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            MeshRenderer r = _renderers[i];
            if (!r.Enabled)
            {
                continue;
            }

            Material material = r.Material ?? MissingMaterial;
            if (material.Color.A <= 0.001f)
            {
                continue;
            }

            var key = new BatchKey(r.Mesh, material);
            if (!_batchByKey.TryGetValue(key, out MeshBatch? batch))
            {
                batch = new MeshBatch(r.Mesh, material);
                _batchByKey.Add(key, batch);
                _batches.Add(batch);
            }

            // Moving bodies draw between their last two physics poses (steps and frames differ in rate).
            Matrix4x4 world = _meshes.BaseMatrix(r.Mesh) * r.WorldMatrix * engine.Physics.RenderCorrection(r.Transform);
            const float large = MeshBatch.LargeSpan * MeshBatch.LargeSpan;
            bool isLarge = (world.M11 * world.M11) + (world.M12 * world.M12) + (world.M13 * world.M13) > large
                || (world.M31 * world.M31) + (world.M32 * world.M32) + (world.M33 * world.M33) > large;
            batch.Add(Matrix4x4.Transpose(world), isLarge);
            drawn++;
        }

        LastObjectCount = drawn;
    }

    private int DrawBatches(bool transparent, bool large)
    {
        int calls = 0;
        for (int i = 0; i < _batches.Count; i++)
        {
            MeshBatch batch = _batches[i];
            if (batch.Count == 0 || batch.IsTransparent != transparent || batch.IsLarge != large)
            {
                continue;
            }

            // raylib's fallback shader has no per-instance matrix: without ours, draw one by one.
            bool instanced = batch.Count >= InstancingThreshold && ShaderProblem is null;
            DrawRaw(batch.Mesh, batch.Material, batch.Transforms, batch.Count, instanced);
            calls += instanced ? 1 : batch.Count;
        }

        return calls;
    }

    private void SetSurface(Material material, bool instanced)
    {
        RlMaterial target = instanced ? _instanced : _single;
        target.Maps[(int)MaterialMapIndex.Albedo].Color = ToColor(material.Color);
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures[material.Texture];
        _shader.SetSurface(instanced, material.Unlit, _textures.RepeatsPerMetre(material.Texture));
    }

    private int DrawSprites(Engine engine, Camera3D view)
    {
        _sprites.Clear();
        engine.FindComponents(_sprites);
        int calls = 0;
        for (int i = 0; i < _sprites.Count; i++)
        {
            SpriteRenderer s = _sprites[i];
            if (!s.Enabled || s.Color.A <= 0.001f)
            {
                continue;
            }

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
