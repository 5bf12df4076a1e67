using System.Numerics;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Paints convex UI shapes as triangles through raylib's batch, in device pixels (y down). Without MSAA the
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
    private readonly uint white = Rlgl.GetTextureIdDefault();
    private readonly FlatShader flat;
    private readonly FrameCost cost;

    public UiPainter(FlatShader flat, FrameCost cost)
    {
        this.flat = flat;
        this.cost = cost;
    }

    /// <summary>Shadow of a panel: how far below it falls and how wide it blurs, in canvas units.</summary>
    private const float ShadowDrop = 6f, ShadowBlur = 12f;
    /// <summary>A shadow is a soft blur: its curves may be cut into coarser chords than the sharp edge of the shape.</summary>
    private const float ShadowChordDepthPx = 1f;

    public void Image(Image image, UiLayout layout, Matrix3x2 toDevice, float alpha, Texture2D? texture)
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
            Shadow(shadowShape.AsSpan(0, m), toDevice, pixelsPerUnit, color.a * alpha, Covers(image, rect, alpha, texture));
        }
        var amount = image.filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        if (amount > 0f)
        {
            var cut = amount < 1f;
            var visible = cut ? part.AsSpan(0, UiShapes.Fill(image.fillMethod, amount, rect, outline, part)) : outline;
            var count = ToDevice(visible, toDevice, rect, texture is not null);
            var fill = Colors.ToDevice(color, alpha);
            Fan(count, fill, texture?.Id ?? white);
            var radial = cut && image.fillMethod == FillMethod.Radial360;
            // A picture brings its own soft edges; a plain rim around its quad would show as a pale frame.
            if (!radial && image.outline <= 0f && texture is null) SoftEdge(count, fill);
        }
        if (image.outline > 0f) Outline(outline, toDevice, image.outline * pixelsPerUnit, Colors.ToDevice(image.outlineColor, alpha));
    }

    /// <summary>True when the image hides everything under it: then its shadow only shows where it sticks out.</summary>
    private static bool Covers(Image image, UiRect rect, float alpha, Texture2D? texture) =>
        texture is null && image.color.a * alpha >= 0.999f && (!image.filled || image.fillAmount >= 1f) &&
        MathF.Min(rect.size.X, rect.size.Y) > 3f * ShadowDrop;

    private void Shadow(ReadOnlySpan<Vector2> outline, Matrix3x2 toDevice, float pixelsPerUnit, float alpha, bool hidden)
    {
        var drop = Matrix3x2.CreateTranslation(0f, -ShadowDrop) * toDevice;
        var count = ToDevice(outline, drop, default, false);
        var core = new Raylib_cs.Color((byte)20, (byte)24, (byte)48, (byte)(alpha * 46f));
        if (hidden)
        {
            // Under an opaque panel only a band as deep as the drop can show: the inside would be filled for nothing.
            UiShapes.Offset(device.AsSpan(0, count), -ShadowDrop * pixelsPerUnit, rim);
            Ring(device.AsSpan(0, count), core, rim.AsSpan(0, count), core);
        }
        else Fan(count, core, white);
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

    // Everything goes to raylib's batch as quads (a triangle repeats its last corner): a texture set for
    // another primitive kind is dropped when the batch switches kinds. Colour and texture coordinates are
    // batch state, so they are only set when they change: the UI is thousands of vertices a frame. Plain
    // shapes draw with the flat shader and leave the bound texture alone, so a run of them is one batch.
    private void Fan(int count, Raylib_cs.Color color, uint texture)
    {
        if (count < 3) return;
        var textured = texture != white;
        flat.Use(!textured);
        if (textured) Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        cost.Painted(count - 2);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        for (var i = 1; i < count - 1; i++)
        {
            Corner(0, textured);
            Corner(i, textured);
            Corner(i + 1, textured);
            Corner(i + 1, textured);
        }
        Rlgl.End();
    }

    private void Corner(int i, bool textured)
    {
        if (textured) Rlgl.TexCoord2f(uv[i].X, uv[i].Y);
        Rlgl.Vertex2f(device[i].X, device[i].Y);
    }

    private void Ring(ReadOnlySpan<Vector2> inner, Raylib_cs.Color innerColor, ReadOnlySpan<Vector2> outer, Raylib_cs.Color outerColor)
    {
        if (inner.Length < 3) return;
        flat.Use(true);
        Rlgl.Begin(DrawMode.Quads);
        cost.Painted(inner.Length);
        Rlgl.TexCoord2f(0f, 0f);
        for (var i = 0; i < inner.Length; i++)
        {
            var j = (i + 1) % inner.Length;
            Rlgl.Color4ub(outerColor.R, outerColor.G, outerColor.B, outerColor.A);
            Rlgl.Vertex2f(outer[i].X, outer[i].Y);
            Rlgl.Vertex2f(outer[j].X, outer[j].Y);
            Rlgl.Color4ub(innerColor.R, innerColor.G, innerColor.B, innerColor.A);
            Rlgl.Vertex2f(inner[j].X, inner[j].Y);
            Rlgl.Vertex2f(inner[i].X, inner[i].Y);
        }
        Rlgl.End();
    }

    /// <summary>One textured quad (a glyph) inside a quads batch: corners in device pixels, clockwise from the top left, and its texture rectangle.</summary>
    public static void Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Vector2 uvMin, Vector2 uvMax)
    {
        Vertex(topLeft, uvMin);
        Vertex(bottomLeft, new Vector2(uvMin.X, uvMax.Y));
        Vertex(bottomRight, uvMax);
        Vertex(topRight, new Vector2(uvMax.X, uvMin.Y));
    }

    private static void Vertex(Vector2 p, Vector2 t)
    {
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
