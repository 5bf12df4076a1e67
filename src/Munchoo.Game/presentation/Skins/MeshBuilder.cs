using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Welds placed copies of unit meshes into one vertex-coloured mesh, so a whole character draws in one call.
/// Placements are scale, then rotation, then translation; keep scales positive (a mirror would turn faces inside out).
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<ushort> triangles = new();

    public static Matrix4x4 Place(Vector3 position, Vector3 scale, Vector3 eulerDegrees = default) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(position);

    public void Add(Mesh part, Matrix4x4 placement, Color color) => Add(part, placement, _ => color);

    /// <summary>Adds <paramref name="part"/> placed by <paramref name="placement"/>, coloured per vertex by where the vertex lands.</summary>
    public void Add(Mesh part, Matrix4x4 placement, Func<Vector3, Color> paint)
    {
        var first = vertices.Count;
        if (first + part.vertices.Length > ushort.MaxValue) throw new InvalidOperationException("A composed mesh holds at most 65535 vertices.");
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < part.vertices.Length; i++)
        {
            var p = Vector3.Transform(part.vertices[i], placement);
            vertices.Add(p);
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(part.normals[i], normalMatrix)));
            colors.Add(paint(p));
        }
        AddTriangles(part, first);
    }

    // Grids round a pole leave a fan of triangles with two corners on the pole: they cover no pixel but cost
    // as much to process as any other, so they are left out.
    private void AddTriangles(Mesh part, int first)
    {
        var t = part.triangles;
        var v = part.vertices;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // Parts are unit sized: a real face's cross product is far above this, a pole's is rounding noise.
            if (Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).LengthSquared() < 1e-9f) continue;
            triangles.Add((ushort)(first + t[i]));
            triangles.Add((ushort)(first + t[i + 1]));
            triangles.Add((ushort)(first + t[i + 2]));
        }
    }

    /// <summary>A builder holding everything added so far, to go on from in two directions.</summary>
    public MeshBuilder Copy()
    {
        var copy = new MeshBuilder();
        copy.vertices.AddRange(vertices);
        copy.normals.AddRange(normals);
        copy.colors.AddRange(colors);
        copy.triangles.AddRange(triangles);
        return copy;
    }

    /// <summary>
    /// The mesh with each distinct corner once. Unit parts repeat their poles and seams for every step around,
    /// and the rasteriser shades a corner once for each number it goes by: sharing them is a quarter fewer
    /// vertices to shade for a character, with the same surface.
    /// </summary>
    public Mesh Build(string name)
    {
        var slots = new Dictionary<(Vector3, Vector3, Color), ushort>(vertices.Count);
        var (shared, sharedNormals, sharedColors) = (new List<Vector3>(), new List<Vector3>(), new List<Color>());
        var corners = new ushort[triangles.Count];
        for (var i = 0; i < corners.Length; i++)
        {
            var v = triangles[i];
            var corner = (vertices[v], normals[v], colors[v]);
            if (!slots.TryGetValue(corner, out var slot))
            {
                slot = (ushort)shared.Count;
                slots.Add(corner, slot);
                shared.Add(vertices[v]);
                sharedNormals.Add(normals[v]);
                sharedColors.Add(colors[v]);
            }
            corners[i] = slot;
        }
        var mesh = new Mesh(name);
        mesh.Set(shared.ToArray(), sharedNormals.ToArray(), corners, sharedColors.ToArray());
        return mesh;
    }
}
