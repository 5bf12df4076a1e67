using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// The one surface shader of the world: a generous ambient term brighter from above, one soft directional
/// light (wrapped, so shadowed sides stay colourful), a highlight that grows with smoothness, a faint rim,
/// emission, vertex colours and alpha. Unlit materials show their colour as it is.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Lighting is worked out per vertex: a software rasteriser shades every pixel on the CPU, and the soft,
    // low-contrast look needs nothing sharper than what the vertices carry.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 emission;
        uniform float smoothness;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        out vec4 tint;
        out vec3 diffuse;
        out vec3 added;
        void main()
        {
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            if (unlit != 0) { diffuse = vec3(1.0); added = emission; return; }
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(viewPosition - vec3(matModel * vec4(vertexPosition, 1.0)));
            float wrapped = clamp(dot(n, toLight) * 0.6 + 0.4, 0.0, 1.0);
            float facing = max(dot(n, toEye), 0.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(4.0, 28.0, smoothness)) * smoothness * 0.45;
            float rim = pow(1.0 - facing, 3.0) * 0.12;
            diffuse = ambient * (0.8 + 0.2 * n.y) + lightColor * wrapped * 0.62;
            added = lightColor * highlight + vec3(rim) + emission;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 tint;
        in vec3 diffuse;
        in vec3 added;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = colDiffuse * tint;
            finalColor = vec4(albedo.rgb * diffuse + added, albedo.a);
        }
        """;

    public readonly Shader shader;
    private readonly int emissionAt, smoothnessAt, unlitAt, lightDirectionAt, lightColorAt, ambientAt, viewPositionAt;

    public LitShader()
    {
        shader = LoadShaderFromMemory(Vertex, Fragment);
        emissionAt = GetShaderLocation(shader, "emission");
        smoothnessAt = GetShaderLocation(shader, "smoothness");
        unlitAt = GetShaderLocation(shader, "unlit");
        lightDirectionAt = GetShaderLocation(shader, "lightDirection");
        lightColorAt = GetShaderLocation(shader, "lightColor");
        ambientAt = GetShaderLocation(shader, "ambient");
        viewPositionAt = GetShaderLocation(shader, "viewPosition");
    }

    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition)
    {
        SetShaderValue(shader, lightDirectionAt, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorAt, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientAt, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPositionAt, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Material material)
    {
        var e = material.emission;
        SetShaderValue(shader, emissionAt, new Vector3(e.r, e.g, e.b) * e.a, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, smoothnessAt, material.smoothness, ShaderUniformDataType.Float);
        SetShaderValue(shader, unlitAt, material.unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose() => UnloadShader(shader);
}
