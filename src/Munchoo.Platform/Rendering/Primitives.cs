using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// Low-poly meshes made once per world and shared by its objects (the back end uploads each once); outside a
/// world each call makes a fresh one. Sizes are unit sizes: scale the object to size it.
/// </summary>
public static class Primitives
{
    private static Mesh Cached(string key, Func<Mesh> make)
    {
        if (World.CurrentOrNone?.primitives is not { } cache) return make();
        if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = make();
        return mesh;
    }

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Cube => Cached("cube", () => RoundedBox(1f, 1f, 1f, 0f, 1));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => Cached("sphere", () => WithLowDetail(Lathe("sphere", 12, 16, SphereRadius, SphereHeight), CoarseSphere));

    /// <summary>
    /// A sphere of diameter 1 in a third of the triangles, for small features (eyes, beads of a smile, bumps)
    /// that stand a few dozen pixels across at most: it is as round there.
    /// </summary>
    public static Mesh CoarseSphere => Cached("sphere-low", () => Lathe("sphere-low", 6, 10, SphereRadius, SphereHeight));

    private static float SphereRadius(float t) => 0.5f * MathF.Sin(t * MathF.PI);
    private static float SphereHeight(float t) => -0.5f * MathF.Cos(t * MathF.PI);

    /// <summary>A cylinder of diameter 1 and height 1, centred on the origin, axis y.</summary>
    public static Mesh Cylinder => Cached("cylinder", () => WithLowDetail(CylinderMesh(24), CylinderMesh(12)));

    /// <summary>A flat disc of diameter 1 facing up (shadows, coins' faces, markers).</summary>
    public static Mesh Disc => Cached("disc", () => DiscMesh(32));

    /// <summary>A jelly-bean body of height 1: a capsule with a wider bottom.</summary>
    public static Mesh Bean => Cached("bean", () => WithLowDetail(
        Lathe("bean", 14, 18, BeanRadius, SphereHeight), Lathe("bean-low", 8, 12, BeanRadius, SphereHeight)));

    private static float BeanRadius(float t) => SphereRadius(t) * (1.0f - 0.14f * t);

    // Small things on screen (eyes, distant pieces) are drawn from the coarse twin: it looks the same at that
    // size and costs a fraction of the vertices.
    private static Mesh WithLowDetail(Mesh full, Mesh coarse)
    {
        full.lowDetail = coarse;
        return full;
    }

    /// <summary>A slab with rounded vertical edges: width x, height y, depth z, corner radius r (all units).</summary>
    public static Mesh Slab(float width, float height, float depth, float radius) =>
        Cached($"slab{width}:{height}:{depth}:{radius}", () => RoundedBox(width, height, depth, radius, CornerSegments(radius)));

    // A tight corner is only a few pixels round: three steps draw it as smoothly as six, at a little over half the triangles.
    private static int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 12f), 3, 6);

    /// <summary>A surface of revolution about y: radius(t) and y(t) for t in 0..1 from bottom to top.</summary>
    public static Mesh Lathe(string name, int rings, int segments, Func<float, float> radius, Func<float, float> height)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        for (var i = 0; i <= rings; i++)
        {
            var t = i / (float)rings;
            var r = radius(t);
            var y = height(t);
            var dt = 0.001f;
            var dr = (radius(Math.Min(1, t + dt)) - radius(Math.Max(0, t - dt)));
            var dy = (height(Math.Min(1, t + dt)) - height(Math.Max(0, t - dt)));
            var n2 = Vector2.Normalize(new Vector2(dy, -dr) + new Vector2(1e-6f, 0));
            if (i == 0) n2 = new Vector2(0, -1);
            if (i == rings) n2 = new Vector2(0, 1);
            for (var j = 0; j <= segments; j++)
            {
                var a = j / (float)segments * MathF.PI * 2f;
                var (s, c) = MathF.SinCos(a);
                verts.Add(new Vector3(r * c, y, r * s));
                norms.Add(Vector3.Normalize(new Vector3(n2.X * c, n2.Y, n2.X * s)));
            }
        }
        var mesh = new Mesh(name);
        mesh.Set(verts.ToArray(), norms.ToArray(), GridTriangles(rings, segments));
        return mesh;
    }

    /// <summary>
    /// The triangles of a grid of (rows + 1) × (columns + 1) vertices laid out row after row, two per cell,
    /// wound counter-clockwise as seen from the side where a step along a row turns towards the next row.
    /// </summary>
    public static ushort[] GridTriangles(int rows, int columns)
    {
        var tris = new ushort[rows * columns * 6];
        var row = columns + 1;
        var k = 0;
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
            {
                var a = (ushort)(i * row + j);
                var b = (ushort)(a + row);
                tris[k++] = a; tris[k++] = b; tris[k++] = (ushort)(a + 1);
                tris[k++] = b; tris[k++] = (ushort)(b + 1); tris[k++] = (ushort)(a + 1);
            }
        return tris;
    }

    private static Mesh CylinderMesh(int segments)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var tris = new List<ushort>();
        for (var j = 0; j <= segments; j++)
        {
            var (s, c) = MathF.SinCos(j / (float)segments * MathF.PI * 2f);
            var n = new Vector3(c, 0, s);
            verts.Add(new Vector3(0.5f * c, -0.5f, 0.5f * s)); norms.Add(n);
            verts.Add(new Vector3(0.5f * c, 0.5f, 0.5f * s)); norms.Add(n);
        }
        for (var j = 0; j < segments; j++)
        {
            var a = (ushort)(j * 2);
            tris.AddRange([a, (ushort)(a + 1), (ushort)(a + 2), (ushort)(a + 2), (ushort)(a + 1), (ushort)(a + 3)]);
        }
        AddCap(verts, norms, tris, segments, 0.5f, 1f);
        AddCap(verts, norms, tris, segments, -0.5f, -1f);
        var mesh = new Mesh("cylinder");
        mesh.Set(verts.ToArray(), norms.ToArray(), tris.ToArray());
        return mesh;
    }

    private static void AddCap(List<Vector3> verts, List<Vector3> norms, List<ushort> tris, int segments, float y, float facing)
    {
        var centre = (ushort)verts.Count;
        verts.Add(new Vector3(0, y, 0));
        norms.Add(new Vector3(0, facing, 0));
        for (var j = 0; j <= segments; j++)
        {
            var (s, c) = MathF.SinCos(j / (float)segments * MathF.PI * 2f);
            verts.Add(new Vector3(0.5f * c, y, 0.5f * s));
            norms.Add(new Vector3(0, facing, 0));
        }
        for (var j = 0; j < segments; j++)
        {
            var a = (ushort)(centre + 1 + j);
            if (facing > 0) tris.AddRange([centre, (ushort)(a + 1), a]);
            else tris.AddRange([centre, a, (ushort)(a + 1)]);
        }
    }

    private static Mesh DiscMesh(int segments)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var tris = new List<ushort>();
        AddCap(verts, norms, tris, segments, 0f, 1f);
        var mesh = new Mesh("disc");
        mesh.Set(verts.ToArray(), norms.ToArray(), tris.ToArray());
        return mesh;
    }

    /// <summary>A box whose four vertical edges are rounded with radius r (0 for a plain box).</summary>
    private static Mesh RoundedBox(float w, float h, float d, float r, int cornerSegments)
    {
        r = Math.Clamp(r, 0f, Math.Min(w, d) / 2f);
        var outline = new List<Vector2>();
        var hx = w / 2f - r;
        var hz = d / 2f - r;
        (float x, float z, float start)[] corners = [(hx, hz, 0f), (-hx, hz, 90f), (-hx, -hz, 180f), (hx, -hz, 270f)];
        foreach (var (cx, cz, start) in corners)
            for (var k = 0; k <= cornerSegments; k++)
            {
                var a = (start + 90f * k / cornerSegments) * MathF.PI / 180f;
                outline.Add(new Vector2(cx + r * MathF.Cos(a), cz + r * MathF.Sin(a)));
            }
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var tris = new List<ushort>();
        var n = outline.Count;
        for (var i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            var edge = q - p;
            if (edge.LengthSquared() < 1e-10f) continue;
            var normal = Vector3.Normalize(new Vector3(edge.Y, 0, -edge.X));
            var b = (ushort)verts.Count;
            verts.AddRange([new(p.X, -h / 2, p.Y), new(p.X, h / 2, p.Y), new(q.X, -h / 2, q.Y), new(q.X, h / 2, q.Y)]);
            norms.AddRange([normal, normal, normal, normal]);
            tris.AddRange([b, (ushort)(b + 1), (ushort)(b + 2), (ushort)(b + 1), (ushort)(b + 3), (ushort)(b + 2)]);
        }
        foreach (var (y, facing) in new[] { (h / 2, 1f), (-h / 2, -1f) })
        {
            var centre = (ushort)verts.Count;
            verts.Add(new Vector3(0, y, 0));
            norms.Add(new Vector3(0, facing, 0));
            foreach (var p in outline)
            {
                verts.Add(new Vector3(p.X, y, p.Y));
                norms.Add(new Vector3(0, facing, 0));
            }
            for (var i = 0; i < n; i++)
            {
                var a = (ushort)(centre + 1 + i);
                var b = (ushort)(centre + 1 + (i + 1) % n);
                if (facing > 0) tris.AddRange([centre, b, a]);
                else tris.AddRange([centre, a, b]);
            }
        }
        var mesh = new Mesh("box");
        mesh.Set(verts.ToArray(), norms.ToArray(), tris.ToArray());
        return mesh;
    }
}
