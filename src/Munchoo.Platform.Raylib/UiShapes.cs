using System.Numerics;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Outlines of UI shapes as convex polygons in an element's own units (y up, counter-clockwise), and the
/// cuts that partly filled images make of them.
/// </summary>
internal static class UiShapes
{
    /// <summary>How far, in pixels, a chord may stray inside its arc: well under the one-pixel soft rim, so no corner shows.</summary>
    public const float ChordDepthPx = 0.5f;

    /// <summary>
    /// Writes the outline of <paramref name="shape"/> over <paramref name="rect"/>, its curves cut into chords no
    /// deeper than <paramref name="chordDepthPx"/>; returns the point count.
    /// </summary>
    public static int Outline(ImageShape shape, UiRect rect, float cornerRadius, float pixelsPerUnit, Span<Vector2> into, float chordDepthPx = ChordDepthPx) => shape switch
    {
        ImageShape.Circle => Ellipse(rect, pixelsPerUnit, chordDepthPx, into),
        ImageShape.Rounded => Rounded(rect, cornerRadius, pixelsPerUnit, chordDepthPx, into),
        _ => Box(rect, into),
    };

    private static int Box(UiRect r, Span<Vector2> into)
    {
        into[0] = r.min;
        into[1] = new Vector2(r.max.X, r.min.Y);
        into[2] = r.max;
        into[3] = new Vector2(r.min.X, r.max.Y);
        return 4;
    }

    private static int Rounded(UiRect r, float radius, float pixelsPerUnit, float chordDepthPx, Span<Vector2> into)
    {
        radius = Math.Clamp(radius, 0f, Math.Min(r.size.X, r.size.Y) * 0.5f);
        var radiusPx = radius * pixelsPerUnit;
        if (radiusPx < 0.75f) return Box(r, into);
        var steps = Math.Clamp(Segments(radiusPx, MathF.PI * 0.5f, chordDepthPx), 2, 10);
        ReadOnlySpan<Vector2> centres =
        [
            new(r.max.X - radius, r.min.Y + radius), new(r.max.X - radius, r.max.Y - radius),
            new(r.min.X + radius, r.max.Y - radius), new(r.min.X + radius, r.min.Y + radius),
        ];
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
            for (var k = 0; k <= steps; k++)
            {
                var angle = (corner - 1 + k / (float)steps) * MathF.PI * 0.5f;
                var (sin, cos) = MathF.SinCos(angle);
                into[n++] = centres[corner] + new Vector2(cos, sin) * radius;
            }
        return n;
    }

    private static int Ellipse(UiRect r, float pixelsPerUnit, float chordDepthPx, Span<Vector2> into)
    {
        var half = r.size * 0.5f;
        var centre = r.min + half;
        var n = Math.Clamp(Segments(MathF.Max(half.X, half.Y) * pixelsPerUnit, MathF.PI * 2f, chordDepthPx), 12, 128);
        for (var i = 0; i < n; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI * 2f / n);
            into[i] = centre + new Vector2(cos, sin) * half;
        }
        return n;
    }

    /// <summary>
    /// How many chords an arc of <paramref name="radiusPx"/> over <paramref name="arc"/> radians needs so that none
    /// strays deeper than <paramref name="chordDepthPx"/> inside it. Every segment is a triangle of the fill and
    /// one of each rim a software rasteriser sets up and bins, so a big curve gets as many as its size needs and
    /// no more.
    /// </summary>
    private static int Segments(float radiusPx, float arc, float chordDepthPx)
    {
        if (radiusPx <= chordDepthPx * 2f) return 1;
        var step = 2f * MathF.Acos(1f - chordDepthPx / radiusPx);
        return (int)MathF.Ceiling(arc / step);
    }

    /// <summary>
    /// The part of the polygon an image filled to <paramref name="amount"/> shows: from the left, from the
    /// bottom, or clockwise from the top for a radial fill (a fan around the centre, point 0).
    /// </summary>
    public static int Fill(FillMethod method, float amount, UiRect rect, ReadOnlySpan<Vector2> polygon, Span<Vector2> into) => method switch
    {
        FillMethod.Horizontal => KeepBelow(polygon, 0, rect.min.X + rect.size.X * amount, into),
        FillMethod.Vertical => KeepBelow(polygon, 1, rect.min.Y + rect.size.Y * amount, into),
        _ => Radial(polygon, rect.min + rect.size * 0.5f, amount, into),
    };

    /// <summary>Clips a convex polygon to the points whose x (axis 0) or y (axis 1) is at most <paramref name="limit"/>.</summary>
    private static int KeepBelow(ReadOnlySpan<Vector2> polygon, int axis, float limit, Span<Vector2> into)
    {
        var n = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var va = axis == 0 ? a.X : a.Y;
            var vb = axis == 0 ? b.X : b.Y;
            if (va <= limit) into[n++] = a;
            if ((va <= limit) != (vb <= limit)) into[n++] = Vector2.Lerp(a, b, (limit - va) / (vb - va));
        }
        return n;
    }

    private static int Radial(ReadOnlySpan<Vector2> polygon, Vector2 centre, float amount, Span<Vector2> into)
    {
        var sweep = amount * MathF.PI * 2f;
        var steps = Math.Clamp((int)MathF.Ceiling(sweep / (MathF.PI / 45f)), 2, into.Length - 2);
        into[0] = centre;
        for (var k = 0; k <= steps; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f - sweep * k / steps);
            into[k + 1] = Boundary(polygon, centre, new Vector2(cos, sin));
        }
        return steps + 2;
    }

    /// <summary>Where a ray from a point inside a convex polygon leaves it.</summary>
    private static Vector2 Boundary(ReadOnlySpan<Vector2> polygon, Vector2 from, Vector2 direction)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var edge = polygon[(i + 1) % polygon.Length] - a;
            var denominator = Cross(direction, edge);
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var t = Cross(a - from, edge) / denominator;
            var s = Cross(a - from, direction) / denominator;
            if (t >= 0f && s >= -1e-4f && s <= 1f + 1e-4f) return from + direction * t;
        }
        return from;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Moves every point of a convex polygon outwards by <paramref name="distance"/> (inwards when negative),
    /// keeping its corners: the rims of soft edges, outlines and shadows.
    /// </summary>
    public static void Offset(ReadOnlySpan<Vector2> polygon, float distance, Span<Vector2> into)
    {
        var n = polygon.Length;
        var area = 0f;
        for (var i = 0; i < n; i++) area += Cross(polygon[i], polygon[(i + 1) % n]);
        var outward = area >= 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var before = NormalOf(polygon[(i + n - 1) % n], polygon[i], outward);
            var after = NormalOf(polygon[i], polygon[(i + 1) % n], outward);
            var mid = before + after;
            mid = mid.LengthSquared() < 1e-8f ? after : Vector2.Normalize(mid);
            into[i] = polygon[i] + mid * (distance / MathF.Max(Vector2.Dot(mid, after), 0.3f));
        }
    }

    private static Vector2 NormalOf(Vector2 a, Vector2 b, float outward)
    {
        var e = b - a;
        var length = e.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(e.Y, -e.X) * (outward / length);
    }
}
