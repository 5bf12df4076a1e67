using System.Numerics;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;
using Texture2D = Raylib_cs.Texture2D;
using MaterialMapIndex = Raylib_cs.MaterialMapIndex;

/// <summary>
/// The UI's triangles, gathered in arrays of our own and handed to the driver a run at a time: a run ends where
/// the picture changes (none, the font atlas, a sprite) or the clip does. raylib's batch takes one vertex per
/// call and only quads, so a fan of n points cost 4(n−2) vertices and as many calls; here it costs n vertices,
/// shared by its triangles, and one copy per run. Triangles keep the order they were given in, so what is
/// painted later covers what was painted before, as on any canvas.
/// </summary>
internal sealed class UiBatch : IDisposable
{
    private const int Capacity = 16384;
    /// <summary>In raylib's 2D projection depth runs from 0 to 1; the middle is clear of both clip planes.</summary>
    private const float Depth = -0.5f;

    private readonly Vector3[] positions = new Vector3[Capacity];
    private readonly Vector2[] uvs = new Vector2[Capacity];
    private readonly Color[] colors = new Color[Capacity];
    private readonly ushort[] indices = new ushort[Capacity * 3];
    private readonly Material plain, textured;
    private Mesh mesh = Upload();
    private int vertexCount, indexCount;
    private uint picture;

    public UiBatch(FlatShader flat)
    {
        plain = LoadMaterialDefault();
        plain.Shader = flat.shader;
        SetPicture(plain, 0);
        textured = LoadMaterialDefault();
    }

    /// <summary>
    /// Makes room for a shape of <paramref name="vertices"/> vertices and <paramref name="triangles"/>
    /// triangles painted with <paramref name="texture"/> (0 for none), and returns the number of its first vertex.
    /// </summary>
    public int Shape(uint texture, int vertices, int triangles)
    {
        if (texture != picture)
        {
            Flush();
            picture = texture;
        }
        if (vertexCount + vertices > Capacity || indexCount + 3 * triangles > indices.Length) Flush();
        return vertexCount;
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

    /// <summary>Hands what was gathered to the driver; call it before the clip changes and at the end of the UI.</summary>
    public void Flush()
    {
        if (indexCount == 0)
        {
            vertexCount = 0;
            return;
        }
        UpdateMeshBuffer(mesh, 0, positions.AsSpan(0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 1, uvs.AsSpan(0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 3, colors.AsSpan(0, vertexCount), 0);
        UpdateMeshBuffer(mesh, 6, indices.AsSpan(0, indexCount), 0);
        mesh.VertexCount = vertexCount;
        mesh.TriangleCount = indexCount / 3;
        var material = picture == 0 ? plain : textured;
        if (picture != 0) SetPicture(material, picture);
        DrawMesh(mesh, material, Matrix4x4.Identity);
        vertexCount = indexCount = 0;
    }

    private static unsafe void SetPicture(Material material, uint texture) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1 };

    // One device mesh with room for the fullest run; each run rewrites the part it uses.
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
        UnloadMesh(mesh);
        UnloadMaterialMaps(plain);
        UnloadMaterialMaps(textured);
    }

    // The materials share raylib's default shader and texture, which are not ours to unload: only their map arrays are.
    private static unsafe void UnloadMaterialMaps(Material material) => MemFree(material.Maps);
}
