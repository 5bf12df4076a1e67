using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;

namespace Munchoo.Tests.Runtime;

public class FacePlanesTests
{
    public static TheoryData<string> Shapes => new() { "sphere", "slab", "character" };

    /// <summary>
    /// Names other than the first two fall through to the body of skin 9 at size 3.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "sphere" => Primitives.Sphere,
        "slab" => Primitives.Slab(3f, 0.4f, 2f, 0.3f),
        _ => PieceLibrary.Current.Model(9, 3).body,
    };

    // The faces left out of a draw must be exactly those the rasteriser would cull: a face wound
    // counter-clockwise on screen that went missing would be a hole in the piece. Placements are scaled
    // unevenly, turned and moved, and eyes come from every side.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Kept_faces_are_those_that_wind_counter_clockwise_on_screen(string shape)
    {
        using var host = GameHost.CreateHeadless();
        var mesh = Make(shape);
        var planes = new FacePlanes(mesh.vertices, mesh.triangles);
        var mask = new ulong[planes.maskLength];
        var random = new Random(5);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(0.8f, 16f / 9f, 0.1f, 100f);
        var (shown, culled) = (0, 0);
        for (var trial = 0; trial < 100; trial++)
        {
            // Row vectors are used, so the product applies from left to right: scale, then turn,
            // then move. The scales stay positive, so no trial mirrors the mesh.
            var toWorld = Matrix4x4.CreateScale(Between(random, 0.3f, 2f), Between(random, 0.3f, 2f), Between(random, 0.3f, 2f))
                * Matrix4x4.CreateFromYawPitchRoll(Between(random, -3f, 3f), Between(random, -3f, 3f), Between(random, -3f, 3f))
                * Matrix4x4.CreateTranslation(Between(random, -2f, 2f), Between(random, -2f, 2f), Between(random, -2f, 2f));
            var eye = Vector3.Normalize(new Vector3(Between(random, -1f, 1f), Between(random, -1f, 1f), Between(random, -1f, 1f))) * Between(random, 4f, 12f);
            var viewProjection = Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY) * projection;
            // The eye is brought into the mesh's own space, so the planes can be tested without
            // transforming them for the placement.
            planes.Facing(FacePlanes.EyeInMesh(eye, toWorld), mask);
            for (var t = 0; t < planes.triangleCount; t++)
            {
                // Faces seen almost edge-on are skipped, since rounding could decide the sign of
                // so small an area.
                if (ScreenArea(mesh, t, toWorld * viewProjection) is not { } area || MathF.Abs(area) < 1e-6f) continue;
                // One bit per face in 64-bit words: face 70 is bit 6 of word 1.
                var kept = (mask[t / 64] >> (t % 64) & 1) != 0;
                Assert.True(kept == area > 0, $"{shape}: face {t} on trial {trial} has screen area {area} and was {(kept ? "kept" : "left out")}");
                if (kept) shown++;
                else culled++;
            }
        }
        // More than about a quarter must be left out: with 300 shown, over 100 of the total must
        // be culled.
        Assert.True(culled > shown / 3, $"{shape}: only {culled} of {shown + culled} faces were left out");
    }

    [Fact]
    public void A_mirroring_placement_keeps_every_face()
    {
        var mesh = Primitives.Sphere;
        var planes = new FacePlanes(mesh.vertices, mesh.triangles);
        var mask = new ulong[planes.maskLength];
        // Scaling x by -1 reverses the winding of the faces, and such a placement must have
        // nothing left out.
        planes.Facing(FacePlanes.EyeInMesh(new Vector3(0, 0, 5), Matrix4x4.CreateScale(-1f, 1f, 1f)), mask);
        Assert.Equal(planes.triangleCount, mask.Sum(word => BitOperations.PopCount(word)));
        var corners = new ushort[mesh.triangles.Length];
        // Gather returns the number of kept faces and writes their corners in mesh order, so a
        // full mask reproduces the index list.
        Assert.Equal(planes.triangleCount, planes.Gather(mask, corners));
        Assert.Equal(mesh.triangles, corners);
    }

    /// <summary>The signed area of face <paramref name="t"/> in device coordinates, or null when a corner is behind the eye.</summary>
    private static float? ScreenArea(Mesh mesh, int t, Matrix4x4 toClip)
    {
        Span<Vector2> at = stackalloc Vector2[3];
        for (var k = 0; k < 3; k++)
        {
            var clip = Vector4.Transform(new Vector4(mesh.vertices[mesh.triangles[3 * t + k]], 1f), toClip);
            // W is the depth in front of the eye; dividing by a value near zero or below would
            // blow up or flip the corner.
            if (clip.W < 0.1f) return null;
            at[k] = new Vector2(clip.X, clip.Y) / clip.W;
        }
        var (u, v) = (at[1] - at[0], at[2] - at[0]);
        // This is twice the triangle's area, positive when counter-clockwise: (0,0), (1,0), (0,1)
        // gives 1. The caller needs the sign and a test for near zero.
        return u.X * v.Y - u.Y * v.X;
    }

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);
}
