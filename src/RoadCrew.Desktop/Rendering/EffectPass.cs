using System.Numerics;
using Raylib_cs;
using RoadCrew.Platform.Ui;
using RlMaterial = Raylib_cs.Material;

namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// What particles and contact shadows draw with: the effect shader, its atlas and a flat unit
/// quad (in the X/Z plane, facing up). Each batch is one instanced call, blended over the world
/// without writing depth, seen from both sides.
/// </summary>
internal sealed unsafe class EffectPass : IDisposable
{
    private readonly Shader _shader;
    private readonly RlMaterial _material;
    private readonly Mesh _quad;
    private readonly Texture2D _atlas;
    private readonly int _light;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _viewPos;
    private readonly int _pixelsPerUnit;

    public EffectPass()
    {
        _shader = Raylib.LoadShaderFromMemory(EffectShaderSource.Vertex, EffectShaderSource.Fragment);
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _light = Raylib.GetShaderLocation(_shader, "light");
        _fogColor = Raylib.GetShaderLocation(_shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(_shader, "fogDensity");
        _viewPos = Raylib.GetShaderLocation(_shader, "viewPos");
        _pixelsPerUnit = Raylib.GetShaderLocation(_shader, "pixelsPerUnit");
        _atlas = SurfaceTextures.Upload(EffectAtlas.Paint(), EffectAtlas.Width, EffectAtlas.Height, TextureWrap.Clamp);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _atlas;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        _quad = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    /// <summary>False when the driver refused the shader: effects are then left out.</summary>
    public bool IsValid => Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The light and fog of this frame, and how many pixels a metre one metre away covers.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 viewPosition, float pixelsPerUnit)
    {
        SetFloat(_pixelsPerUnit, pixelsPerUnit);
        SetVec3(_light, Brightness(lighting));
        SetVec3(_fogColor, lighting.Fog);
        SetFloat(_fogDensity, lighting.FogDensity);
        SetVec3(_viewPos, viewPosition);
    }

    /// <summary>
    /// How bright a particle is in this light: mostly the sky's ambient and part of the sun, as a
    /// puff of dust facing every way at once would be.
    /// </summary>
    public static Vector3 Brightness(in SceneLighting l) =>
        Vector3.Min(Vector3.Lerp(l.Ground, l.Sky, 0.75f) + (l.Sun * 0.55f), new Vector3(1.2f));

    /// <summary>Draws prepared instances (raylib-ready matrices from <see cref="Pack"/>); returns the draw calls.</summary>
    public int Draw(Matrix4x4[] instances, int count)
    {
        if (count == 0 || !IsValid) return 0;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMeshInstanced(_quad, _material, instances, count);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return 1;
    }

    /// <summary>
    /// The raylib matrix of one instance: the quad's X/Z plane spanned by <paramref name="across"/>
    /// and <paramref name="along"/> (full lengths), its normal <paramref name="normal"/>, centred at
    /// <paramref name="centre"/>, with its colour and atlas frame in the spare row.
    /// </summary>
    public static Matrix4x4 Pack(Vector3 across, Vector3 normal, Vector3 along, Vector3 centre, ColorRgba color, int frame)
    {
        float alpha = Math.Clamp(color.A, 0f, 0.998f);
        var m = new Matrix4x4(
            across.X, across.Y, across.Z, color.R,
            normal.X, normal.Y, normal.Z, color.G,
            along.X, along.Y, along.Z, color.B,
            centre.X, centre.Y, centre.Z, frame + alpha);
        return Matrix4x4.Transpose(m);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_quad);
        Raylib.UnloadTexture(_atlas);
        Raylib.UnloadShader(_shader);
    }

    private void SetVec3(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Vec3);
    }

    private void SetFloat(int location, float value)
    {
        if (location >= 0) Raylib.SetShaderValue(_shader, location, &value, ShaderUniformDataType.Float);
    }
}
