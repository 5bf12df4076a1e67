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
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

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
