using System.Numerics;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

using Color = Raylib_cs.Color;
using Mesh = Raylib_cs.Mesh;
using Rlgl = Raylib_cs.Rlgl;
using Raymath = Raylib_cs.Raymath;
using Shader = Raylib_cs.Shader;
using ShaderLocationIndex = Raylib_cs.ShaderLocationIndex;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

/// <summary>A scissor rectangle in raylib's pixels: from the top left, y down.</summary>
internal readonly record struct ScissorBox(int x, int y, int width, int height);

/// <summary>
/// The UI's triangles, gathered in arrays of our own over the whole frame and handed to the driver in one copy,
/// then drawn a run at a time: a run ends where the picture changes (none, the font atlas, a sprite) or the
/// clip does. raylib's batch takes one vertex per call and only quads, so a fan of n points cost 4(n−2)
/// vertices and as many calls; here it costs n vertices, shared by its triangles. A run costs a draw and
/// what changes before it (program, picture, clip): no copy of its own, and none of the binding and unbinding
/// that raylib's mesh call does around every draw. Triangles keep the order they were given in, so what is
/// painted later covers what was painted before, as on any canvas.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private const int Capacity = 16384;
    /// <summary>In raylib's 2D projection depth runs from 0 to 1; the middle is clear of both clip planes.</summary>
    private const float Depth = -0.5f;

    /// <summary>
    /// A stretch of triangles drawn with one picture (0 for none) inside one clip (null for the whole screen), its
    /// pictures' colours turned by the veils over them (see <see cref="UiVeils"/>).
    /// </summary>
    private readonly record struct Run(int firstIndex, int indexCount, uint picture, ScissorBox? clip, Vector3 veilColor);

    private readonly Vector3[] positions = new Vector3[Capacity];
    private readonly Vector2[] uvs = new Vector2[Capacity];
    private readonly Color[] colors = new Color[Capacity];
    private readonly ushort[] indices = new ushort[Capacity * 3];
    private readonly List<Run> runs = new();
    private readonly Shader plain, textured;
    private Mesh mesh = Upload();
    private int vertexCount, indexCount, runStart;
    private readonly int veilColorAt;
    private uint picture;
    private ScissorBox? clip;
    private Vector3 veilColor;

    public UiBatch(FlatShader flat)
    {
        plain = flat.shader;
        textured = FlatShader.VeiledPicture();
        veilColorAt = GetShaderLocation(textured, "veilColor");
    }

    /// <summary>
    /// What the veils over what follows add to the colours of its pictures; their tints come already scaled (see
    /// <see cref="Veil.Scaling"/>), shapes without a picture come with their colours already turned whole.
    /// </summary>
    public void VeilPictures(Vector3 add)
    {
        if (add == veilColor) return;
        EndRun();
        veilColor = add;
    }

    /// <summary>
    /// Makes room for a shape of <paramref name="vertices"/> vertices and <paramref name="triangles"/>
    /// triangles painted with <paramref name="texture"/> (0 for none), and returns the number of its first vertex.
    /// </summary>
    public int Shape(uint texture, int vertices, int triangles)
    {
        if (vertexCount + vertices > Capacity || indexCount + 3 * triangles > indices.Length) Draw();
        if (texture != picture)
        {
            EndRun();
            picture = texture;
        }
        return vertexCount;
    }

    /// <summary>Clips what follows to <paramref name="scissor"/> (raylib's pixels, y down), or to nothing but the screen when null.</summary>
    public void Clip(ScissorBox? scissor)
    {
        EndRun();
        clip = scissor;
    }

    public void Vertex(Vector2 at, Color color, Vector2 uv = default)
    {
        positions[vertexCount] = new Vector3(at, Depth);
        uvs[vertexCount] = uv;
        colors[vertexCount] = color;
        vertexCount++;
    }

    public void Triangle(int a, int b, int c)
    {
        indices[indexCount++] = (ushort)a;
        indices[indexCount++] = (ushort)b;
        indices[indexCount++] = (ushort)c;
    }

    /// <summary>One textured quad (a glyph): corners in device pixels, clockwise from the top left, and its texture rectangle.</summary>
    public void Quad(uint texture, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var first = Shape(texture, 4, 2);
        Vertex(topLeft, color, uvMin);
        Vertex(topRight, color, new Vector2(uvMax.X, uvMin.Y));
        Vertex(bottomRight, color, uvMax);
        Vertex(bottomLeft, color, new Vector2(uvMin.X, uvMax.Y));
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    private void EndRun()
    {
        if (indexCount > runStart) runs.Add(new Run(runStart, indexCount - runStart, picture, clip, veilColor));
        runStart = indexCount;
    }

    /// <summary>Hands what was gathered to the driver and draws it; call it at the end of the UI.</summary>
    public void Draw()
    {
        EndRun();
        if (runs.Count > 0)
        {
            UpdateMeshBuffer(mesh, 0, positions.AsSpan(0, vertexCount), 0);
            UpdateMeshBuffer(mesh, 1, uvs.AsSpan(0, vertexCount), 0);
            UpdateMeshBuffer(mesh, 3, colors.AsSpan(0, vertexCount), 0);
            UpdateMeshBuffer(mesh, 6, indices.AsSpan(0, indexCount), 0);
            DrawRuns();
        }
        runs.Clear();
        vertexCount = indexCount = runStart = 0;
    }

    private unsafe void DrawRuns()
    {
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        var white = Vector4.One;
        foreach (var shader in (ReadOnlySpan<Shader>)[plain, textured])
        {
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
            var tint = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
            if (tint >= 0) Rlgl.SetUniform(tint, &white, (int)ShaderUniformDataType.Vec4, 1);
        }
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.ActiveTextureSlot(0);
        ScissorBox? scissor = null;
        var program = 0u;
        var sentVeil = Vector3.Zero;
        Rlgl.EnableShader(textured.Id);
        Rlgl.SetUniform(veilColorAt, &sentVeil, (int)ShaderUniformDataType.Vec3, 1);
        foreach (var run in runs)
        {
            if (run.clip != scissor)
            {
                // raylib flushes its own batch around a scissor change, which leaves its program and arrays bound.
                Scissor(scissor = run.clip);
                Rlgl.EnableVertexArray(mesh.VaoId);
                program = 0;
            }
            var wanted = run.picture == 0 ? plain.Id : textured.Id;
            if (wanted != program) Rlgl.EnableShader(program = wanted);
            if (run.picture != 0 && run.veilColor != sentVeil)
            {
                sentVeil = run.veilColor;
                Rlgl.SetUniform(veilColorAt, &sentVeil, (int)ShaderUniformDataType.Vec3, 1);
            }
            if (run.picture != 0) Rlgl.EnableTexture(run.picture);
            Rlgl.DrawVertexArrayElements(run.firstIndex, run.indexCount, null);
        }
        if (scissor is not null) Scissor(null);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private static void Scissor(ScissorBox? clip)
    {
        if (clip is not { } c) EndScissorMode();
        else BeginScissorMode(c.x, c.y, c.width, c.height);
    }

    // One device mesh with room for the fullest frame; each frame rewrites the part it uses.
    private static Mesh Upload()
    {
        var mesh = new Mesh(Capacity, Capacity);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        UnloadShader(textured);
        UnloadMesh(mesh);
    }
}
