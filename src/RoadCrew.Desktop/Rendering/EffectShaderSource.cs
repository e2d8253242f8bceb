namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// GLSL 330 for particles and contact shadows: flat quads drawn instanced from the effect atlas.
/// Each instance's colour rides in the last row of its matrix (an affine matrix does not need it):
/// red, green, blue, and the atlas frame plus the opacity in the fourth (frame 2.4 = frame 2 at 0.4).
/// The software rasteriser pays for every fragment of these overlapping quads, so everything that
/// can be is worked out per vertex: the light and fog colour, and the mip level from the quad's
/// size on screen.
/// </summary>
internal static class EffectShaderSource
{
    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 light;
        uniform vec3 fogColor;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform float pixelsPerUnit;
        const float frames = {{EffectSprite.Count}}.0;
        const float glowFrame = {{EffectSprite.Spark}}.0;
        const float cell = {{EffectAtlas.Cell}}.0;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec4 fragFog;
        flat out float fragLod;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            float frame = floor(tint.a);
            float glow = frame == glowFrame ? 1.0 : 0.0;
            fragUv = vec2((frame + vertexTexCoord.x) / frames, vertexTexCoord.y);
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Lit by one flat factor for the whole frame; glowing sparks skip the light and the fog.
            fragColor = vec4(tint.rgb * mix(light, vec3(1.0), glow), tint.a - frame);
            float d = length(m[3].xyz - viewPos);
            float fog = clamp(1.0 - exp(-fogDensity * d * d), 0.0, 0.85) * (1.0 - glow);
            fragFog = vec4(fogColor, fog);
            // Texels of a frame per pixel on screen; never below a quarter of the atlas, where the
            // frames would run into each other.
            float across = max(min(length(m[0].xyz), length(m[2].xyz)) * pixelsPerUnit / max(d, 0.1), 1.0);
            fragLod = clamp(log2(cell / across), 0.0, 2.0);
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec4 fragFog;
        flat in float fragLod;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = textureLod(texture0, fragUv, fragLod);
            float alpha = fragColor.a * texel.a;
            if (alpha < 0.004) discard;
            finalColor = vec4(mix(fragColor.rgb * texel.rgb, fragFog.rgb, fragFog.a), alpha);
        }
        """;
}
