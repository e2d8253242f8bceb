namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// GLSL 330 for particles and contact shadows: flat quads drawn instanced from the effect atlas.
/// Each instance's colour rides in the last row of its matrix (an affine matrix does not need it):
/// red, green, blue, and the atlas frame plus the opacity in the fourth (frame 2.4 = frame 2 at 0.4).
/// </summary>
internal static class EffectShaderSource
{
    public static readonly string Vertex = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        const float frames = {{EffectSprite.Count}}.0;
        const float glowFrame = {{EffectSprite.Spark}}.0;
        out vec2 fragUv;
        out vec4 fragColor;
        out vec3 fragWorld;
        out float fragGlow;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            float frame = floor(tint.a);
            fragColor = vec4(tint.rgb, tint.a - frame);
            fragGlow = frame == glowFrame ? 1.0 : 0.0;
            fragUv = vec2((frame + vertexTexCoord.x) / frames, vertexTexCoord.y);
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>Lit by one flat factor for the whole frame; glowing sparks skip the light and the fog.</summary>
    public static readonly string Fragment = $$"""
        #version 330
        in vec2 fragUv;
        in vec4 fragColor;
        in vec3 fragWorld;
        in float fragGlow;
        const vec2 atlasSize = vec2({{EffectAtlas.Width}}.0, {{EffectAtlas.Height}}.0);
        uniform sampler2D texture0;
        uniform vec3 light;
        uniform vec3 fogColor;
        uniform vec3 viewPos;
        uniform float fogDensity;
        out vec4 finalColor;
        void main()
        {
            // Shadows seen at a low angle would take a small mip level, where the frames run into
            // each other: never go below a quarter of the atlas.
            vec2 texels = fragUv * atlasSize;
            float lod = 0.5 * log2(max(dot(dFdx(texels), dFdx(texels)), dot(dFdy(texels), dFdy(texels))));
            vec4 texel = textureLod(texture0, fragUv, clamp(lod, 0.0, 2.0));
            float alpha = fragColor.a * texel.a;
            if (alpha < 0.004) discard;
            vec3 color = fragColor.rgb * texel.rgb * mix(light, vec3(1.0), fragGlow);
            float d = length(fragWorld - viewPos);
            float fog = clamp(1.0 - exp(-fogDensity * d * d), 0.0, 0.85) * (1.0 - fragGlow);
            finalColor = vec4(mix(color, fogColor, fog), alpha);
        }
        """;
}
