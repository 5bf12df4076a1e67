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
    // Everything is worked out per vertex and handed on as one colour: a software rasteriser shades every
    // pixel and sets up every attribute of every triangle on the CPU, and the soft, low-contrast look needs
    // nothing sharper than what the vertices carry.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float smoothness;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        out vec4 shade;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec4 albedo = colDiffuse * vertexColor;
            if (unlit != 0) { shade = vec4(albedo.rgb + emission, albedo.a); return; }
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(viewPosition - vec3(matModel * vec4(vertexPosition, 1.0)));
            float wrapped = clamp(dot(n, toLight) * 0.6 + 0.4, 0.0, 1.0);
            float away = 1.0 - max(dot(n, toEye), 0.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(4.0, 28.0, smoothness)) * smoothness * 0.45;
            vec3 light = ambient * (0.8 + 0.2 * n.y) + lightColor * wrapped * 0.62;
            shade = vec4(albedo.rgb * light + lightColor * highlight + vec3(away * away * away * 0.12) + emission, albedo.a);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main() { finalColor = shade; }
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
