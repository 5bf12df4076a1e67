using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// The plane of each triangle of a mesh, to tell before drawing which triangles face an eye. A software
/// rasteriser assembles and sets up every triangle it is handed before it culls the ones facing away, and
/// about half of a closed shape faces away: a renderer can leave those out of the draw.
/// </summary>
public sealed class FacePlanes
{
    // Kept when the eye is a hair behind the plane: an edge-on face covers no pixel either way, and rounding
    // must never drop one the rasteriser would have filled.
    private const float Margin = 1e-4f;

    private readonly float[] nx, ny, nz, d;
    private readonly ushort[] corners;

    public FacePlanes(Vector3[] vertices, ushort[] triangles)
    {
        corners = triangles;
        var count = triangles.Length / 3;
        (nx, ny, nz, d) = (new float[count], new float[count], new float[count], new float[count]);
        for (var t = 0; t < count; t++)
        {
            var a = vertices[triangles[3 * t]];
            var n = Vector3.Cross(vertices[triangles[3 * t + 1]] - a, vertices[triangles[3 * t + 2]] - a);
            var length = n.Length();
            n = length > 0f ? n / length : Vector3.Zero;
            (nx[t], ny[t], nz[t], d[t]) = (n.X, n.Y, n.Z, Vector3.Dot(n, a) - Margin);
        }
    }

    public int triangleCount => d.Length;

    /// <summary>
    /// <paramref name="eye"/> in the space of a mesh placed by <paramref name="toWorld"/>. A mirroring placement
    /// turns every face's winding round on screen, so for one the eye is put nowhere, where every face is kept.
    /// </summary>
    public static Vector3 EyeInMesh(Vector3 eye, Matrix4x4 toWorld) =>
        toWorld.GetDeterminant() > 0f && Matrix4x4.Invert(toWorld, out var toMesh) ? Vector3.Transform(eye, toMesh) : new Vector3(float.NaN);

    /// <summary>Words of a mask with a bit per triangle.</summary>
    public int maskLength => (d.Length + 63) / 64;

    /// <summary>
    /// Sets the bit of each triangle that faces <paramref name="eye"/> (in the mesh's own space) in
    /// <paramref name="mask"/>, clearing the others. A face winds counter-clockwise on screen exactly when the
    /// eye is on the side its normal points to (with a hair to spare).
    /// </summary>
    public void Facing(Vector3 eye, Span<ulong> mask)
    {
        for (var w = 0; w < maskLength; w++)
        {
            var bits = 0ul;
            var end = Math.Min(64, d.Length - 64 * w);
            for (var b = 0; b < end; b++)
            {
                var t = 64 * w + b;
                // Written so that an eye of NaN, which no comparison holds for, keeps every face.
                var behind = nx[t] * eye.X + ny[t] * eye.Y + nz[t] * eye.Z < d[t];
                if (!behind) bits |= 1ul << b;
            }
            mask[w] = bits;
        }
    }

    /// <summary>Writes the corners of the triangles set in <paramref name="mask"/>, in mesh order; returns how many triangles.</summary>
    public int Gather(ReadOnlySpan<ulong> mask, Span<ushort> into)
    {
        var kept = 0;
        for (var w = 0; w < mask.Length; w++)
            for (var bits = mask[w]; bits != 0; bits &= bits - 1)
            {
                var t = 64 * w + BitOperations.TrailingZeroCount(bits);
                corners.AsSpan(3 * t, 3).CopyTo(into[(3 * kept)..]);
                kept++;
            }
        return kept;
    }
}
