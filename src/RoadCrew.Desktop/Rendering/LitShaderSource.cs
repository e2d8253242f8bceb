namespace RoadCrew.Desktop.Rendering;

/// <summary>
/// GLSL 330 for the world: one directional light, sky/ground ambient and distance fog. Huge
/// surfaces are nudged a few depth steps back, so a flat thing lying exactly on the ground shows. Textures
/// are mapped from the object's own scaled coordinates (a box-projection), so they neither stretch
/// over long boxes nor swim on moving vehicles.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Vertex stage for one mesh per draw (raylib fills mvp, matModel, matNormal).</summary>
    public const string SingleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform float depthNudge;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragObject;
        out vec3 fragLocalNormal;
        void main()
        {
            vec3 scale = vec3(length(matModel[0].xyz), length(matModel[1].xyz), length(matModel[2].xyz));
            fragObject = vertexPosition * scale;
            fragLocalNormal = vertexNormal;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z += depthNudge * gl_Position.w;
        }
        """;

    /// <summary>Vertex stage for instanced draws: the model matrix and its normal matrix arrive per instance.</summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        in mat3 instanceNormal;
        uniform mat4 mvp;
        uniform float depthNudge;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragObject;
        out vec3 fragLocalNormal;
        void main()
        {
            mat3 basis = mat3(instanceTransform);
            vec3 scale = vec3(length(basis[0]), length(basis[1]), length(basis[2]));
            fragObject = vertexPosition * scale;
            fragLocalNormal = vertexNormal;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = normalize(instanceNormal * vertexNormal);
            gl_Position = mvp * world;
            gl_Position.z += depthNudge * gl_Position.w;
        }
        """;

    /// <summary>
    /// Vertex stage for merged meshes already in world space: normals come ready from the CPU and
    /// the texture coordinate arrives projected, handed to the fragment stage as a top face's.
    /// </summary>
    public const string MergedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        uniform float depthNudge;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragObject;
        out vec3 fragLocalNormal;
        void main()
        {
            fragObject = vec3(vertexTexCoord.x, 0.0, vertexTexCoord.y);
            fragLocalNormal = vec3(0.0, 1.0, 0.0);
            fragWorld = vertexPosition;
            fragNormal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            gl_Position.z += depthNudge * gl_Position.w;
        }
        """;

    /// <summary>Shared fragment stage.</summary>
    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec3 fragObject;
        in vec3 fragLocalNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 fogColor;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform float unlit;
        uniform float texScale;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 a = abs(fragLocalNormal);
            vec2 uv = (a.y >= a.x && a.y >= a.z) ? fragObject.xz : ((a.x >= a.z) ? fragObject.zy : fragObject.xy);
            vec4 texel = texture(texture0, uv * texScale);
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + lightColor * max(dot(n, -lightDir), 0.0);
            light = mix(light, vec3(1.0), unlit);
            vec3 color = colDiffuse.rgb * texel.rgb * light;
            float d = length(fragWorld - viewPos);
            float fog = 1.0 - exp(-fogDensity * d * d);
            finalColor = vec4(mix(color, fogColor, clamp(fog, 0.0, 0.85)), colDiffuse.a * texel.a);
        }
        """;
}
