using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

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
        foreach (var t in part.triangles) triangles.Add((ushort)(first + t));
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

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(vertices.ToArray(), normals.ToArray(), triangles.ToArray(), colors.ToArray());
        return mesh;
    }
}

/// <summary>The unit parts characters are composed of, low-poly so a board full of pieces stays cheap to draw.</summary>
internal sealed class PartMeshes
{
    /// <summary>A ball of diameter 1.</summary>
    public Mesh Ball { get; } = Globe("ball", 5, 8);

    /// <summary>A smoother ball for eyes, which the eye reads first.</summary>
    public Mesh EyeBall { get; } = Globe("eyeball", 6, 10);

    /// <summary>A coarse ball for small spots (pupils, cheeks, glints).</summary>
    public Mesh Dot { get; } = Globe("dot", 4, 7);

    /// <summary>A cone of base diameter 1 and height 1, base at y = 0.</summary>
    public Mesh Cone { get; } = Primitives.Lathe("cone", 2, 10, t => 0.5f * (1f - t), t => t);

    /// <summary>A capped cylinder of diameter 1 and height 1, centred, with softened rims.</summary>
    public Mesh Cylinder { get; } = Primitives.Lathe("drum", 3, 12, t => t is > 0.1f and < 0.9f ? 0.5f : 0f, t => t < 0.5f ? -0.5f : 0.5f);

    private static Mesh Globe(string name, int rings, int segments) =>
        Primitives.Lathe(name, rings, segments, t => 0.5f * MathF.Sin(t * MathF.PI), t => -0.5f * MathF.Cos(t * MathF.PI));

    private readonly Dictionary<(float tube, float arc), Mesh> rings = new();

    /// <summary>A ring of centre-line diameter 1 in the x-y plane (facing +z), tube radius <paramref name="tube"/>, over <paramref name="arcDegrees"/> from +x anticlockwise.</summary>
    public Mesh Ring(float tube, float arcDegrees = 360f)
    {
        if (!rings.TryGetValue((tube, arcDegrees), out var mesh))
            rings[(tube, arcDegrees)] = mesh = TorusArc(tube, arcDegrees);
        return mesh;
    }

    private static Mesh TorusArc(float tube, float arcDegrees)
    {
        var steps = Math.Max(3, (int)MathF.Ceiling(arcDegrees / 20f));
        const int sides = 6;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var tris = new List<ushort>();
        for (var i = 0; i <= steps; i++)
        {
            var a = arcDegrees * MathF.PI / 180f * i / steps;
            var centre = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.5f;
            var outward = Vector3.Normalize(centre);
            for (var j = 0; j <= sides; j++)
            {
                var (s, c) = MathF.SinCos(j / (float)sides * MathF.PI * 2f);
                var n = outward * c + Vector3.UnitZ * s;
                verts.Add(centre + n * tube);
                norms.Add(n);
            }
        }
        const int row = sides + 1;
        for (var i = 0; i < steps; i++)
            for (var j = 0; j < sides; j++)
            {
                var a = (ushort)(i * row + j);
                var b = (ushort)(a + row);
                tris.AddRange([a, b, (ushort)(a + 1), (ushort)(a + 1), b, (ushort)(b + 1)]);
            }
        var mesh = new Mesh("ring");
        mesh.Set(verts.ToArray(), norms.ToArray(), tris.ToArray());
        return mesh;
    }
}
