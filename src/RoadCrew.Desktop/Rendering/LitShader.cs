/*
 * Builds three shader programs that share one fragment stage and differ in their vertex stage, and
 * feeds them their uniforms. A uniform's value belongs to one program and stays until it is
 * written again, so scene lighting and the depth nudge go to all three, while surface settings go
 * only to the variant about to draw. Each program has its own Locations, filled once after
 * loading, because the same uniform name may sit elsewhere in another program. The constructor,
 * the setters and Dispose all need a live GL context.
 */
using System.Numerics;
using Raylib_cs;

namespace RoadCrew.Desktop.Rendering;

/// <summary>One lit program in two vertex variants (single draw, instanced), with its uniform locations cached.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Locations _single;
    private readonly Locations _instanced;
    private readonly Locations _merged;

    public LitShader()
    {
        Single = Raylib.LoadShaderFromMemory(LitShaderSource.SingleVertex, LitShaderSource.Fragment);
        Instanced = Raylib.LoadShaderFromMemory(LitShaderSource.InstancedVertex, LitShaderSource.Fragment);
        // The instanced vertex stage has no matModel uniform, so this slot carries the attribute
        // location of the per-copy matrix instead. A mat4 attribute takes four consecutive
        // locations, counted up from this one.
        Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        // Stays -1 if the attribute isn't found, and InstanceDraw.Draw then returns without
        // drawing.
        InstanceNormalLocation = Raylib.GetShaderLocationAttrib(Instanced, "instanceNormal");
        Merged = Raylib.LoadShaderFromMemory(LitShaderSource.MergedVertex, LitShaderSource.Fragment);
        _single = new Locations(Single);
        _instanced = new Locations(Instanced);
        _merged = new Locations(Merged);
    }

    public Shader Single { get; }

    public Shader Instanced { get; }

    /// <summary>Where the instanced variant takes each copy's normal matrix (three vertex attributes).</summary>
    public int InstanceNormalLocation { get; }

    /// <summary>The variant for merged meshes of things standing still, already in world space.</summary>
    public Shader Merged { get; }

    /// <summary>True when both programs compiled (a driver without GLSL 330 falls back to raylib's default).</summary>
    public bool IsValid => Raylib.IsShaderValid(Single) && Raylib.IsShaderValid(Instanced) && Raylib.IsShaderValid(Merged) && Single.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sets the per-frame uniforms of both variants.</summary>
    public void SetScene(in SceneLighting lighting, Vector3 viewPosition)
    {
        _single.SetScene(Single, lighting, viewPosition);
        _instanced.SetScene(Instanced, lighting, viewPosition);
        _merged.SetScene(Merged, lighting, viewPosition);
    }

    /// <summary>
    /// Pushes what is drawn next back by a few steps of a 24-bit depth buffer (huge surfaces), or
    /// not: coplanar faces then show the smaller thing, whatever the rounding of either.
    /// </summary>
    public void SetNudgedBack(bool back)
    {
        // The vertex stages add this times w to clip z, so after the divide it is a constant 2e-6
        // at any distance. With the usual 0 to 1 depth range that is 1e-6, or about 17 steps of
        // 1/2^24.
        const float nudge = 2e-6f;
        // The nudge holds for later draws too, until this is called with false.
        float value = back ? nudge : 0f;
        _single.SetDepthNudge(Single, value);
        _instanced.SetDepthNudge(Instanced, value);
        _merged.SetDepthNudge(Merged, value);
    }

    /// <summary>Sets the per-material uniforms of one variant.</summary>
    public void SetSurface(ShaderVariant variant, bool unlit, float textureScale)
    {
        switch (variant)
        {
            case ShaderVariant.Instanced:
                _instanced.SetSurface(Instanced, unlit, textureScale);
                break;
            case ShaderVariant.Merged:
                _merged.SetSurface(Merged, unlit, textureScale);
                break;
            default:
                _single.SetSurface(Single, unlit, textureScale);
                break;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Single);
        Raylib.UnloadShader(Instanced);
        Raylib.UnloadShader(Merged);
    }

    /// <summary>
    /// Holds locations but not the shader, so callers must pass the same shader it was built from.
    /// </summary>
    private readonly struct Locations
    {
        private readonly int _lightDir;
        private readonly int _lightColor;
        private readonly int _skyAmbient;
        private readonly int _groundAmbient;
        private readonly int _fogColor;
        private readonly int _fogDensity;
        private readonly int _viewPos;
        private readonly int _unlit;
        private readonly int _texScale;
        private readonly int _depthNudge;

        public Locations(Shader shader)
        {
            // A name the linked program doesn't use gives -1, which the setters below skip.
            _lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            _skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
            _groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
            _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
            _viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            _unlit = Raylib.GetShaderLocation(shader, "unlit");
            _texScale = Raylib.GetShaderLocation(shader, "texScale");
            _depthNudge = Raylib.GetShaderLocation(shader, "depthNudge");
        }

        public void SetScene(Shader shader, in SceneLighting l, Vector3 viewPosition)
        {
            // Points the way the light travels; the fragment stage negates it before the dot
            // product with the normal.
            SetVec3(shader, _lightDir, l.Direction);
            SetVec3(shader, _lightColor, l.Sun);
            SetVec3(shader, _skyAmbient, l.Sky);
            SetVec3(shader, _groundAmbient, l.Ground);
            SetVec3(shader, _fogColor, l.Fog);
            SetFloat(shader, _fogDensity, l.FogDensity);
            SetVec3(shader, _viewPos, viewPosition);
        }

        public void SetDepthNudge(Shader shader, float nudge) => SetFloat(shader, _depthNudge, nudge);

        public void SetSurface(Shader shader, bool unlit, float textureScale)
        {
            // A float because the fragment stage uses it as a blend weight: 1 replaces the
            // computed light with plain white, though fog still applies.
            SetFloat(shader, _unlit, unlit ? 1f : 0f);
            // Multiplies the projected coordinates, so 0.5 repeats the texture every 2 units.
            SetFloat(shader, _texScale, textureScale);
        }

        private static void SetVec3(Shader shader, int location, Vector3 value)
        {
            if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Vec3);
        }

        private static void SetFloat(Shader shader, int location, float value)
        {
            if (location >= 0) Raylib.SetShaderValue(shader, location, &value, ShaderUniformDataType.Float);
        }
    }
}
