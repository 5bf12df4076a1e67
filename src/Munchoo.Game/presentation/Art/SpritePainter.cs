using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Paints soft-edged shapes into a pixel picture: every shape is a signed distance, so edges come out
/// anti-aliased at any size without supersampling. Coordinates are drawing units with y pointing down (row 0
/// on top); a scale paints more pixels per unit for pictures shown large.
/// </summary>
public sealed class SpritePainter
{
    private readonly Color[] pixels;
    private readonly float scale;

    public int width { get; }
    public int height { get; }

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> drawing units, painted <paramref name="scale"/> pixels per unit.</summary>
    public SpritePainter(int width, int height, int scale = 1)
    {
        this.scale = scale;
        this.width = width * scale;
        this.height = height * scale;
        pixels = new Color[this.width * this.height];
    }

    public SpritePainter Circle(float cx, float cy, float r, Color color) =>
        Shape(cx - r, cy - r, cx + r, cy + r, color, p => Vector2.Distance(p, new Vector2(cx, cy)) - r);

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle of radius <paramref name="r"/>.</summary>
    public SpritePainter Ring(float cx, float cy, float r, float thickness, Color color)
    {
        var outer = r + thickness / 2f;
        return Shape(cx - outer, cy - outer, cx + outer, cy + outer, color,
            p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness / 2f);
    }

    /// <summary>An ellipse (its distance is approximated by scaling, exact enough for soft toy shapes).</summary>
    public SpritePainter Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        var k = MathF.Min(rx, ry);
        return Shape(cx - rx, cy - ry, cx + rx, cy + ry, color,
            p => (new Vector2((p.X - cx) / rx, (p.Y - cy) / ry).Length() - 1f) * k);
    }

    public SpritePainter RoundRect(float x0, float y0, float x1, float y1, float radius, Color color)
    {
        var center = new Vector2(x0 + x1, y0 + y1) / 2f;
        var half = new Vector2(x1 - x0, y1 - y0) / 2f - new Vector2(radius);
        return Shape(x0, y0, x1, y1, color, p =>
        {
            var q = Vector2.Abs(p - center) - half;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    /// <summary>A stroke with round caps from (x0, y0) to (x1, y1).</summary>
    public SpritePainter Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        var r = thickness / 2f;
        return Shape(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r, color, p =>
        {
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - r;
        });
    }

    /// <summary>The part of a ring between two angles (degrees, 0 = right, growing clockwise on screen): smiles, brows, motion arcs.</summary>
    public SpritePainter Arc(float cx, float cy, float r, float thickness, float fromDegrees, float toDegrees, Color color)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var to = toDegrees * MathF.PI / 180f;
        var ends = (new Vector2(cx + r * MathF.Cos(from), cy + r * MathF.Sin(from)),
            new Vector2(cx + r * MathF.Cos(to), cy + r * MathF.Sin(to)));
        var outer = r + thickness / 2f;
        return Shape(cx - outer, cy - outer, cx + outer, cy + outer, color, p =>
        {
            var angle = MathF.Atan2(p.Y - cy, p.X - cx);
            if (angle < from) angle += 2f * MathF.PI;
            if (angle <= to) return MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - thickness / 2f;
            return MathF.Min(Vector2.Distance(p, ends.Item1), Vector2.Distance(p, ends.Item2)) - thickness / 2f;
        });
    }

    /// <summary>A convex polygon given clockwise on screen (triangles, sails, stars' points, hulls).</summary>
    public SpritePainter Polygon(Color color, params Vector2[] corners)
    {
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return Shape(min.X, min.Y, max.X, max.Y, color, p =>
        {
            var inside = float.MinValue;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var edge = corners[(i + 1) % corners.Length] - a;
                var outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                inside = MathF.Max(inside, Vector2.Dot(p - a, outward));
            }
            return inside;
        });
    }

    /// <summary>A five-pointed star, drawn as its centre and five points.</summary>
    public SpritePainter Star(float cx, float cy, float r, Color color)
    {
        var inner = r * 0.45f;
        Vector2 At(float radius, int step) =>
            new(cx + radius * MathF.Cos((step * 36f - 90f) * MathF.PI / 180f), cy + radius * MathF.Sin((step * 36f - 90f) * MathF.PI / 180f));
        Polygon(color, Enumerable.Range(0, 5).Select(i => At(inner, i * 2 + 1)).ToArray());
        for (var i = 0; i < 5; i++) Polygon(color, At(inner, i * 2 - 1), At(r, i * 2), At(inner, i * 2 + 1));
        return this;
    }

    /// <summary>A jelly-bean character's face: body, two big eyes with pupils looking a little aside.</summary>
    public SpritePainter Bean(float cx, float cy, float r, Color color, float look = 0.2f)
    {
        Ellipse(cx, cy + r * 0.05f, r, r * 1.08f, color.Scaled(0.8f));
        Ellipse(cx, cy, r * 0.96f, r, color);
        Ellipse(cx - r * 0.32f, cy - r * 0.45f, r * 0.28f, r * 0.18f, Color.white.WithAlpha(0.35f));
        foreach (var side in new[] { -1f, 1f })
        {
            Ellipse(cx + side * r * 0.34f, cy - r * 0.08f, r * 0.26f, r * 0.31f, Color.white);
            Circle(cx + side * r * 0.34f + look * r * 0.3f, cy - r * 0.02f, r * 0.14f, Palette.Ink);
        }
        return this;
    }

    public Sprite ToSprite(string name)
    {
        var sprite = new Sprite(name, width, height);
        Array.Copy(pixels, sprite.pixels, pixels.Length);
        sprite.MarkChanged();
        return sprite;
    }

    private SpritePainter Shape(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> distance)
    {
        var left = Math.Max(0, (int)MathF.Floor(x0 * scale) - 1);
        var top = Math.Max(0, (int)MathF.Floor(y0 * scale) - 1);
        var right = Math.Min(width - 1, (int)MathF.Ceiling(x1 * scale) + 1);
        var bottom = Math.Min(height - 1, (int)MathF.Ceiling(y1 * scale) + 1);
        for (var y = top; y <= bottom; y++)
        for (var x = left; x <= right; x++)
        {
            var coverage = Math.Clamp(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f) / scale) * scale, 0f, 1f);
            if (coverage > 0f) Blend(y * width + x, color, coverage * color.a);
        }
        return this;
    }

    private void Blend(int index, Color color, float alpha)
    {
        var under = pixels[index];
        var outA = alpha + under.a * (1f - alpha);
        if (outA <= 0f) return;
        var keep = under.a * (1f - alpha);
        pixels[index] = new Color(
            (color.r * alpha + under.r * keep) / outA,
            (color.g * alpha + under.g * keep) / outA,
            (color.b * alpha + under.b * keep) / outA,
            outA);
    }
}
