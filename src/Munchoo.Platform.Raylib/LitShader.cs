using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// The surface shader of the world: a generous ambient term brighter from above, one soft directional light
/// (wrapped, so shadowed sides stay colourful), a highlight that grows with smoothness, a faint rim,
/// emission, vertex colours and alpha. Unlit materials show their colour as it is. It comes in two
/// strengths with the same look: worked out per vertex (cheap: a software rasteriser shades every pixel on
/// the CPU) for most things, and per pixel for the few that fill a large part of the screen, where the
/// vertices are too far apart to carry a smooth highlight.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string Uniforms = """
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float smoothness;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPosition;
        uniform float keep;
        uniform vec3 veilColor;
        """;

    private const string Shade = """
        vec4 Shade(vec4 albedo, vec3 n, vec3 position)
        {
            if (unlit != 0) return vec4(clamp(albedo.rgb + emission, 0.0, 1.0) * keep + veilColor, albedo.a);
            vec3 toLight = -lightDirection;
            vec3 toEye = normalize(viewPosition - position);
            float wrapped = clamp(dot(n, toLight) * 0.6 + 0.4, 0.0, 1.0);
            float away = 1.0 - max(dot(n, toEye), 0.0);
            float highlight = pow(max(dot(n, normalize(toLight + toEye)), 0.0), mix(4.0, 28.0, smoothness)) * smoothness * 0.45;
            vec3 light = ambient * (0.8 + 0.2 * n.y) + lightColor * wrapped * 0.62;
            return vec4(clamp(albedo.rgb * light + lightColor * highlight + vec3(away * away * away * 0.12) + emission, 0.0, 1.0) * keep + veilColor, albedo.a);
        }
        """;

    private const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        """;

    private const string PerVertex = Inputs + Uniforms + Shade + """
        out vec4 shade;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            shade = Shade(colDiffuse * vertexColor, n, vec3(matModel * vec4(vertexPosition, 1.0)));
        }
        """;

    private const string PerVertexColour = """
        #version 330
        in vec4 shade;
        out vec4 finalColor;
        void main() { finalColor = shade; }
        """;

    private const string PerPixelInputs = Inputs + """
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 tint;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            tint = vertexColor;
        }
        """;

    private const string PerPixel = "#version 330\n" + Uniforms + Shade + """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 tint;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            finalColor = Shade(colDiffuse * tint, gl_FrontFacing ? n : -n, worldPosition);
        }
        """;

    public static LitShader Vertexwise() => new(PerVertex, PerVertexColour);
    public static LitShader Pixelwise() => new(PerPixelInputs, PerPixel);

    public readonly Shader shader;
    private readonly int emissionAt, smoothnessAt, unlitAt, lightDirectionAt, lightColorAt, ambientAt, viewPositionAt, keepAt, veilColorAt;
    // What the program holds now; uniforms start at zero when a program is linked.
    private Vector3 sentEmission;
    private float sentSmoothness;
    private bool sentUnlit;

    private LitShader(string vertex, string fragment)
    {
        shader = LoadShaderFromMemory(vertex, fragment);
        emissionAt = GetShaderLocation(shader, "emission");
        smoothnessAt = GetShaderLocation(shader, "smoothness");
        unlitAt = GetShaderLocation(shader, "unlit");
        lightDirectionAt = GetShaderLocation(shader, "lightDirection");
        lightColorAt = GetShaderLocation(shader, "lightColor");
        ambientAt = GetShaderLocation(shader, "ambient");
        viewPositionAt = GetShaderLocation(shader, "viewPosition");
        keepAt = GetShaderLocation(shader, "keep");
        veilColorAt = GetShaderLocation(shader, "veilColor");
    }

    /// <param name="veil">What the veils over the frame do to its colours (see <see cref="UiVeils"/>).</param>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, Vector3 viewPosition, Veil veil)
    {
        SetShaderValue(shader, keepAt, veil.keep, ShaderUniformDataType.Float);
        SetShaderValue(shader, veilColorAt, veil.add, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightDirectionAt, Vector3.Normalize(lightDirection), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, lightColorAt, lightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, ambientAt, ambient, ShaderUniformDataType.Vec3);
        SetShaderValue(shader, viewPositionAt, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Uploads only the surface uniforms that differ from the last ones sent: most renderers in a row share a
    /// material, and every upload also switches the program. Values, not the material, are compared, since a
    /// material's emission may be animated.
    /// </summary>
    public void SetSurface(Material material)
    {
        var e = material.emission;
        var emission = new Vector3(e.r, e.g, e.b) * e.a;
        if (emission != sentEmission)
        {
            sentEmission = emission;
            SetShaderValue(shader, emissionAt, emission, ShaderUniformDataType.Vec3);
        }
        if (material.smoothness != sentSmoothness)
        {
            sentSmoothness = material.smoothness;
            SetShaderValue(shader, smoothnessAt, material.smoothness, ShaderUniformDataType.Float);
        }
        if (material.unlit != sentUnlit)
        {
            sentUnlit = material.unlit;
            SetShaderValue(shader, unlitAt, material.unlit ? 1 : 0, ShaderUniformDataType.Int);
        }
    }

    public void Dispose() => UnloadShader(shader);
}
