using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Paints convex UI shapes as triangles into the UI batch, in device pixels (y down). Without MSAA the
/// edges get a one-pixel rim that fades out, so rounded panels and circles look smooth.
/// </summary>
internal sealed class UiPainter
{
    private const int Capacity = 512;
    private readonly Vector2[] shape = new Vector2[Capacity];
    private readonly Vector2[] shadowShape = new Vector2[Capacity];
    private readonly Vector2[] part = new Vector2[Capacity];
    private readonly Vector2[] device = new Vector2[Capacity];
    private readonly Vector2[] uv = new Vector2[Capacity];
    private readonly Vector2[] rim = new Vector2[Capacity];
    private readonly Vector2[] shadowRim = new Vector2[Capacity];
    private readonly UiBatch batch;
    private readonly FrameCost cost;

    public UiPainter(UiBatch batch, FrameCost cost)
    {
        this.batch = batch;
        this.cost = cost;
    }

    /// <summary>Shadow of a panel: how far below it falls and how wide it blurs, in canvas units.</summary>
    private const float ShadowDrop = 6f, ShadowBlur = 12f;
    /// <summary>A shadow is a soft blur: its curves may be cut into coarser chords than the sharp edge of the shape.</summary>
    private const float ShadowChordDepthPx = 1f;
    /// <summary>The shadow's deep blue-grey.</summary>
    private static readonly Vector3 ShadowColor = new Vector3(20f, 24f, 48f) / 255f;

    /// <param name="veil">What the veils above the image do to its colours (see <see cref="UiVeils"/>).</param>
    public void Image(Image image, UiLayout layout, Matrix3x2 toDevice, float alpha, Texture2D? texture, Veil veil)
    {
        var rect = layout.rect;
        if (rect.size.X <= 0f || rect.size.Y <= 0f) return;
        var pixelsPerUnit = MathF.Sqrt(MathF.Abs(toDevice.GetDeterminant()));
        var n = UiShapes.Outline(image.shape, rect, image.cornerRadius, pixelsPerUnit, shape);
        var outline = shape.AsSpan(0, n);
        var color = image.color;
        if (texture is null && color.a * alpha <= 0.002f && image.outline <= 0f) return;
        if (image.shadow)
        {
            var m = UiShapes.Outline(image.shape, rect, image.cornerRadius, pixelsPerUnit, shadowShape, ShadowChordDepthPx);
            Shadow(shadowShape.AsSpan(0, m), toDevice, pixelsPerUnit, color.a * alpha, Covers(image, rect, alpha, texture), veil);
        }
        var amount = image.filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        if (amount > 0f)
        {
            var cut = amount < 1f;
            var visible = cut ? part.AsSpan(0, UiShapes.Fill(image.fillMethod, amount, rect, outline, part)) : outline;
            var count = ToDevice(visible, toDevice, rect, texture is not null);
            var fill = Colors.ToDevice(color, alpha, texture is null ? veil : veil.Scaling);
            var radial = cut && image.fillMethod == FillMethod.Radial360;
            Polygon(count, fill, texture?.Id ?? 0, aroundFirst: radial);
            // A picture brings its own soft edges; a plain rim around its quad would show as a pale frame.
            if (!radial && image.outline <= 0f && texture is null) SoftEdge(count, fill);
        }
        if (image.outline > 0f) Outline(outline, toDevice, image.outline * pixelsPerUnit, Colors.ToDevice(image.outlineColor, alpha, veil));
    }

    /// <summary>True when the image hides everything under it: then its shadow only shows where it sticks out.</summary>
    private static bool Covers(Image image, UiRect rect, float alpha, Texture2D? texture) =>
        texture is null && image.color.a * alpha >= 0.999f && (!image.filled || image.fillAmount >= 1f) &&
        MathF.Min(rect.size.X, rect.size.Y) > 3f * ShadowDrop;

    private void Shadow(ReadOnlySpan<Vector2> outline, Matrix3x2 toDevice, float pixelsPerUnit, float alpha, bool hidden, Veil veil)
    {
        var drop = Matrix3x2.CreateTranslation(0f, -ShadowDrop) * toDevice;
        var count = ToDevice(outline, drop, default, false);
        var shade = veil.Over(ShadowColor) * 255f;
        var core = new Raylib_cs.Color((byte)MathF.Round(shade.X), (byte)MathF.Round(shade.Y), (byte)MathF.Round(shade.Z), (byte)(alpha * 46f));
        if (hidden)
        {
            // Under an opaque panel only a band as deep as the drop can show: the inside would be filled for nothing.
            UiShapes.Offset(device.AsSpan(0, count), -ShadowDrop * pixelsPerUnit, rim);
            Ring(device.AsSpan(0, count), core, rim.AsSpan(0, count), core);
        }
        else Polygon(count, core, 0, aroundFirst: false);
        UiShapes.Offset(device.AsSpan(0, count), ShadowBlur * pixelsPerUnit, shadowRim);
        Ring(device.AsSpan(0, count), core, shadowRim.AsSpan(0, count), core with { A = 0 });
    }

    private void Outline(ReadOnlySpan<Vector2> outline, Matrix3x2 toDevice, float widthPx, Raylib_cs.Color color)
    {
        var count = ToDevice(outline, toDevice, default, false);
        UiShapes.Offset(device.AsSpan(0, count), -widthPx, rim);
        Ring(device.AsSpan(0, count), color, rim.AsSpan(0, count), color);
        SoftEdge(count, color);
    }

    /// <summary>A rim one pixel wide around the polygon last put into device space, fading to clear.</summary>
    private void SoftEdge(int count, Raylib_cs.Color color)
    {
        UiShapes.Offset(device.AsSpan(0, count), 1f, rim);
        Ring(device.AsSpan(0, count), color, rim.AsSpan(0, count), color with { A = 0 });
    }

    /// <summary>Maps the polygon to device pixels (dropping repeated points), with texture coordinates over <paramref name="rect"/>.</summary>
    private int ToDevice(ReadOnlySpan<Vector2> polygon, Matrix3x2 toDevice, UiRect rect, bool textured)
    {
        var n = 0;
        foreach (var p in polygon)
        {
            var d = Vector2.Transform(p, toDevice);
            if (n > 0 && Vector2.DistanceSquared(d, device[n - 1]) < 1e-4f) continue;
            device[n] = d;
            if (textured) uv[n] = new Vector2((p.X - rect.min.X) / rect.size.X, (rect.max.Y - p.Y) / rect.size.Y);
            n++;
        }
        if (n > 1 && Vector2.DistanceSquared(device[0], device[n - 1]) < 1e-4f) n--;
        if (!textured) uv.AsSpan(0, n).Clear();
        return n;
    }

    /// <summary>
    /// The polygon last put into device space, its points shared by its triangles; texture 0 is none. A convex
    /// one is cut into triangles that halve in size: one across its thirds, then each chain cut off by a side
    /// of it split at its middle point, and so on. A fan from one point would give every triangle a box as wide
    /// as the polygon, and a software rasteriser sets up each triangle over every tile its box meets (measured:
    /// the UI's hand-over 5–10 % shorter). A radial fill is not convex past half-way, but every point of it
    /// sees its first point (the centre), so it stays a fan around that.
    /// </summary>
    private void Polygon(int count, Raylib_cs.Color color, uint texture, bool aroundFirst)
    {
        if (count < 3) return;
        var first = batch.Shape(texture, count, count - 2);
        for (var i = 0; i < count; i++) batch.Vertex(device[i], color, uv[i]);
        if (aroundFirst)
            for (var i = 1; i < count - 1; i++) batch.Triangle(first, first + i, first + i + 1);
        else
        {
            var (third, twoThirds) = (count / 3, 2 * count / 3);
            batch.Triangle(first, first + third, first + twoThirds);
            Halve(first, 0, third, count);
            Halve(first, third, twoThirds, count);
            Halve(first, twoThirds, count, count);
        }
        cost.Painted(count - 2);
    }

    /// <summary>Triangulates the chain of points <paramref name="from"/> to <paramref name="to"/> (the last one taken round to point 0) and the side that closes it.</summary>
    private void Halve(int first, int from, int to, int count)
    {
        if (to - from < 2) return;
        var middle = (from + to) / 2;
        batch.Triangle(first + from, first + middle, first + to % count);
        Halve(first, from, middle, count);
        Halve(first, middle, to, count);
    }

    private void Ring(ReadOnlySpan<Vector2> inner, Raylib_cs.Color innerColor, ReadOnlySpan<Vector2> outer, Raylib_cs.Color outerColor)
    {
        var n = inner.Length;
        if (n < 3) return;
        var first = batch.Shape(0, 2 * n, 2 * n);
        for (var i = 0; i < n; i++)
        {
            batch.Vertex(outer[i], outerColor);
            batch.Vertex(inner[i], innerColor);
        }
        for (var i = 0; i < n; i++)
        {
            var o = first + 2 * i;
            var next = first + 2 * ((i + 1) % n);
            batch.Triangle(o, next, next + 1);
            batch.Triangle(o, next + 1, o + 1);
        }
        cost.Painted(2 * n);
    }
}
