/*
 * Checks that the triangles of each built-in shape wind counter-clockwise when seen from the side
 * their normals point to. The theory passes shape names, Make turns a name into a mesh, and
 * AssertOutwardWinding tests that mesh and its low-detail version if it has one.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

public class PrimitivesTests
{
    public static TheoryData<string> Shapes => new() { "cube", "sphere", "cylinder", "disc", "bean", "slab", "lathe" };

    private static Mesh Make(string shape) => shape switch
    {
        "cube" => Primitives.Cube,
        "sphere" => Primitives.Sphere,
        "cylinder" => Primitives.Cylinder,
        "disc" => Primitives.Disc,
        "bean" => Primitives.Bean,
        "slab" => Primitives.Slab(3f, 0.5f, 2f, 0.4f),
        _ => Primitives.Lathe("vase", 6, 10, t => 0.3f + 0.2f * MathF.Sin(t * 3f), t => t),
    };

    // The desktop back end culls faces wound clockwise, so a face wound against its normals disappears.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_winds_counter_clockwise_towards_its_normals(string shape)
    {
        var mesh = Make(shape);
        AssertOutwardWinding(mesh, shape);
        if (mesh.lowDetail is { } coarse) AssertOutwardWinding(coarse, shape + " (coarse)");
    }

    private static void AssertOutwardWinding(Mesh mesh, string shape)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        var faces = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise: (0,0,0), (1,0,0), (0,1,0) gives (0,0,1).
            var cross = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle collapsed to a line or point has no usable direction, so it is skipped.
            // The count below keeps a mesh of nothing else from passing.
            if (cross.LengthSquared() < 1e-12f) continue;
            faces++;
            var normal = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"{shape}: face {i / 3} faces inwards");
        }
        Assert.True(faces > 0);
    }
}
