using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The unit parts characters are composed of. Triangles are what a software renderer pays for, so parts are
/// coarse, and parts half sunk into a body (eyes, cheeks) are only the half that shows. Small pieces, a few
/// dozen pixels tall, are made of coarser parts still; the one or two characters that stand big on a screen
/// (home, tournament) are made of finer ones, so that their outline stays round.
/// </summary>
internal enum PartDetail { Coarse, Fine, CloseUp }

internal sealed class PartMeshes
{
    public PartMeshes(PartDetail detail)
    {
        this.detail = detail;
        var around = Pick(6, 8, 14);
        Ball = Cap("ball", Pick(3, 3, 6), Pick(6, 7, 12), 180f);
        // Eyes, pupils and glints stand a few pixels across until the close-up: more steps than these would
        // only split pixels.
        Dome = Cap("dome", Pick(2, 2, 4), Pick(8, 8, 16), 90f);
        SmallDome = Cap("smalldome", Pick(1, 1, 3), Pick(6, 6, 14), 90f);
        Spot = Cap("spot", Pick(1, 1, 2), Pick(6, 6, 12), 90f);
        Cone = Primitives.Lathe("cone", 2, around, t => 0.5f * (1f - t), t => t);
        Cylinder = Primitives.Lathe("drum", 3, around, t => t is > 0.1f and < 0.9f ? 0.5f : 0f, t => t < 0.5f ? -0.5f : 0.5f);
        (BodyRings, BodyAround) = (Pick(7, 9, 16), Pick(9, 10, 22));
    }

    private readonly PartDetail detail;

    private T Pick<T>(T coarse, T fine, T closeUp) => detail switch
    {
        PartDetail.Coarse => coarse,
        PartDetail.Fine => fine,
        _ => closeUp,
    };

    /// <summary>A ball of diameter 1.</summary>
    public Mesh Ball { get; }

    /// <summary>The front half of a ball of diameter 1, bulging towards +z (eye whites).</summary>
    public Mesh Dome { get; }

    /// <summary>A coarser front half-ball (pupils).</summary>
    public Mesh SmallDome { get; }

    /// <summary>A low dome towards +z for small spots (glints, cheeks, petals).</summary>
    public Mesh Spot { get; }

    /// <summary>A cone of base diameter 1 and height 1, base at y = 0.</summary>
    public Mesh Cone { get; }

    /// <summary>A capped cylinder of diameter 1 and height 1, centred, with softened rims.</summary>
    public Mesh Cylinder { get; }

    /// <summary>A flat disc of diameter 1 facing up, for the soft shadow under a character.</summary>
    public Mesh ShadowDisc { get; } = FlatDisc(14);

    /// <summary>Rings up and steps around of a body's surface.</summary>
    public int BodyRings { get; }
    public int BodyAround { get; }

    private readonly Dictionary<(float tube, float arc), Mesh> rings = new();

    /// <summary>A ring of centre-line diameter 1 in the x-y plane (facing +z), tube radius <paramref name="tube"/>, over <paramref name="arcDegrees"/> from +x anticlockwise.</summary>
    public Mesh Ring(float tube, float arcDegrees = 360f)
    {
        if (!rings.TryGetValue((tube, arcDegrees), out var mesh))
            rings[(tube, arcDegrees)] = mesh = TorusArc(tube, arcDegrees, Pick(40f, 35f, 15f));
        return mesh;
    }

    /// <summary>
    /// The part of a ball of diameter 1 within <paramref name="toDegrees"/> of its pole, with true normals.
    /// The pole faces +z for a part that is less than a whole ball, +y for a whole one.
    /// </summary>
    private static Mesh Cap(string name, int rings, int segments, float toDegrees)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var whole = toDegrees >= 180f;
        for (var i = 0; i <= rings; i++)
        {
            var (sinPolar, cosPolar) = MathF.SinCos(toDegrees * MathF.PI / 180f * i / rings);
            for (var j = 0; j <= segments; j++)
            {
                var (sinAround, cosAround) = MathF.SinCos(j / (float)segments * MathF.PI * 2f);
                var n = whole
                    ? new Vector3(sinPolar * cosAround, cosPolar, -sinPolar * sinAround)
                    : new Vector3(sinPolar * cosAround, sinPolar * sinAround, cosPolar);
                verts.Add(n * 0.5f);
                norms.Add(n);
            }
        }
        var mesh = new Mesh(name);
        mesh.Set(verts.ToArray(), norms.ToArray(), Primitives.GridTriangles(rings, segments));
        return mesh;
    }

    private static Mesh FlatDisc(int segments)
    {
        var verts = new List<Vector3> { Vector3.Zero };
        var tris = new List<ushort>();
        for (var j = 0; j < segments; j++)
        {
            var (sin, cos) = MathF.SinCos(j / (float)segments * MathF.PI * 2f);
            verts.Add(new Vector3(cos, 0f, sin) * 0.5f);
            tris.AddRange([0, (ushort)((j + 1) % segments + 1), (ushort)(j + 1)]);
        }
        var mesh = new Mesh("shadow");
        mesh.Set(verts.ToArray(), verts.Select(_ => Vector3.UnitY).ToArray(), tris.ToArray());
        return mesh;
    }

    private static Mesh TorusArc(float tube, float arcDegrees, float step)
    {
        var steps = Math.Max(3, (int)MathF.Ceiling(arcDegrees / step));
        var sides = tube < 0.15f ? 4 : 6;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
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
        var mesh = new Mesh("ring");
        mesh.Set(verts.ToArray(), norms.ToArray(), Primitives.GridTriangles(steps, sides));
        return mesh;
    }
}
