using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Plain vertex colour, no texture read, for what is drawn without a picture: the sky, UI shapes, confetti.
/// Under a software rasteriser the texture read of raylib's default shader is most of what a filled pixel
/// costs, even from its one-pixel white texture. <see cref="Use"/> switches raylib's batch between the two
/// only when the kind changes, since each switch ends a batch.
/// </summary>
internal sealed class FlatShader : IDisposable
{
    /// <summary>Shared with <see cref="VeiledPicture"/>, which reads the texture coordinates too.</summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 fragColor;
        void main()
        {
            uv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A picture times its tint, as raylib's own shader draws it, plus what the veils over it add (see <see cref="UiVeils"/>).</summary>
    private const string PictureFragment = """
        #version 330
        in vec2 uv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 veilColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            finalColor = vec4(texel.rgb * fragColor.rgb + veilColor, texel.a * fragColor.a);
        }
        """;

    /// <summary>The program of the UI's pictures: its uniform "veilColor" is added to their colour.</summary>
    public static Shader VeiledPicture() => LoadShaderFromMemory(Vertex, PictureFragment);

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public Shader shader { get; } = LoadShaderFromMemory(Vertex, Fragment);
    private bool active;

    /// <summary>Plain colour from here on (true), or raylib's textured default (false).</summary>
    public void Use(bool plain)
    {
        if (plain == active) return;
        active = plain;
        if (plain) BeginShaderMode(shader);
        else EndShaderMode();
    }

    public void Dispose() => UnloadShader(shader);
}
