using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// Lays out and draws <see cref="Text"/> in the game's rounded typeface: lines broken at spaces to the
/// element's width, aligned in its rectangle, each glyph a textured quad placed through the element's
/// transform (so labels scale and turn with pop-in animations), with an optional dark rim.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly record struct Line(int start, int end, float width);

    private const float LineSpacing = 1.2f;
    private static readonly Color RimTint = new(0.1f, 0.08f, 0.2f);
    private readonly FontFace regular;
    private readonly FontFace bold;
    private Line[] lines = new Line[16];
    private readonly UiBatch batch;
    private readonly FrameCost cost;

    public TextRenderer(Typeface typeface, UiBatch batch, FrameCost cost)
    {
        this.batch = batch;
        this.cost = cost;
        regular = FontFace.Load(typeface.regularFile);
        bold = FontFace.Load(typeface.boldFile);
    }

    /// <param name="veil">What the veils above the text do to its colours (see <see cref="UiVeils"/>): its glyphs are pictures.</param>
    public void Draw(Text text, UiLayout layout, Matrix3x2 toDevice, float alpha, Veil veil)
    {
        if (string.IsNullOrEmpty(text.text) || text.fontSize <= 0f) return;
        var face = text.bold ? bold : regular;
        var rect = layout.rect;
        var maxWidth = text.wrap ? rect.size.X : float.PositiveInfinity;
        var fontSize = text.fontSize;
        var scale = fontSize / face.baseSize;
        var count = Layout(text.text, face, scale, maxWidth);
        // A text longer than its box (a translation, a big number) shrinks to fit rather than spill over its neighbours.
        var fit = Fit(count, rect.size, fontSize);
        if (fit < 1f)
        {
            fontSize *= fit;
            scale = fontSize / face.baseSize;
            count = Layout(text.text, face, scale, maxWidth);
        }
        var lineHeight = fontSize * LineSpacing;
        var top = Vertical(text.alignment) switch
        {
            0 => rect.max.Y,
            1 => rect.min.Y + (rect.size.Y + count * lineHeight) * 0.5f,
            _ => rect.min.Y + count * lineHeight,
        } - (lineHeight - fontSize) * 0.5f;
        if (text.outline)
        {
            // The rim is the same layout drawn from a widened copy of the glyphs: one pass instead of many offset ones.
            var rimColor = Color.Lerp(text.color.Scaled(0.35f), RimTint, 0.5f).WithAlpha(0.75f * text.color.a);
            Lines(text, (face.rim, face.padding), face, scale, rect, top, count, lineHeight, toDevice, Colors.ToDevice(rimColor, alpha, veil.Scaling));
        }
        Lines(text, (face.texture, Math.Min(face.padding, GlyphMargin)), face, scale, rect, top, count, lineHeight, toDevice, Colors.ToDevice(text.color, alpha, veil.Scaling));
    }

    /// <summary>
    /// How far past its own box a glyph's quad reaches in the face atlas, in atlas pixels. The padding between
    /// glyphs is room for the rim; in the face atlas it is empty, and a quad over it would only blend nothing
    /// into the screen (measured: the quads were nearly twice the glyphs' area). One pixel keeps every pixel whose
    /// filtered read still reaches the glyph, with the atlas mapped onto the screen as before: the same picture.
    /// </summary>
    private const int GlyphMargin = 1;

    /// <param name="atlas">The atlas to draw from, and how far past each glyph's box its quads reach.</param>
    private void Lines(Text text, (Texture2D texture, int margin) atlas, FontFace face, float scale, UiRect rect, float top, int count, float lineHeight, Matrix3x2 toDevice, Raylib_cs.Color color)
    {
        var horizontal = Horizontal(text.alignment);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var x = horizontal switch
            {
                0 => rect.min.X,
                1 => rect.min.X + (rect.size.X - line.width) * 0.5f,
                _ => rect.max.X - line.width,
            };
            var y = top - i * lineHeight;
            for (var c = line.start; c < line.end; c++)
            {
                var glyph = face.IndexOf(text.text[c]);
                if (Glyph(atlas.texture.Id, atlas.margin, face, glyph, x, y, scale, toDevice, color)) cost.Painted(2);
                x += face.Advance(glyph) * scale;
            }
        }
    }

    /// <summary>Puts one glyph's quad into the batch; false for a space, which has none.</summary>
    private bool Glyph(uint atlas, float pad, FontFace face, int index, float x, float top, float scale, Matrix3x2 toDevice, Raylib_cs.Color color)
    {
        var info = face.Glyph(index);
        if (info.Value == ' ') return false;
        var rec = face.Rec(index);
        var left = x + (info.OffsetX - pad) * scale;
        var upper = top - (info.OffsetY - pad) * scale;
        var w = (rec.Width + 2f * pad) * scale;
        var h = (rec.Height + 2f * pad) * scale;
        var size = new Vector2(face.texture.Width, face.texture.Height);
        var uvMin = new Vector2(rec.X - pad, rec.Y - pad) / size;
        var uvMax = new Vector2(rec.X + rec.Width + pad, rec.Y + rec.Height + pad) / size;
        batch.Quad(atlas,
            Vector2.Transform(new Vector2(left, upper), toDevice), Vector2.Transform(new Vector2(left + w, upper), toDevice),
            Vector2.Transform(new Vector2(left + w, upper - h), toDevice), Vector2.Transform(new Vector2(left, upper - h), toDevice),
            uvMin, uvMax, color);
        return true;
    }

    /// <summary>How much the laid-out lines must shrink to stay inside <paramref name="box"/> (1 when they fit, never below a half).</summary>
    private float Fit(int count, Vector2 box, float fontSize)
    {
        var widest = 0f;
        for (var i = 0; i < count; i++) widest = Math.Max(widest, lines[i].width);
        var fit = 1f;
        if (widest > box.X && box.X > 0f) fit = box.X / widest;
        var height = count * fontSize * LineSpacing;
        if (height > box.Y * 1.15f && box.Y > 0f) fit = Math.Min(fit, box.Y * 1.15f / height);
        return Math.Max(0.5f, fit);
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> (at spaces where it can); returns how many.</summary>
    private int Layout(string text, FontFace face, float scale, float maxWidth)
    {
        var count = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                Add(ref count, start, i, width);
                (start, width, lastSpace) = (i + 1, 0f, -1);
                continue;
            }
            var advance = face.Advance(face.IndexOf(ch)) * scale;
            if (width + advance > maxWidth && i > start && ch != ' ')
            {
                if (lastSpace >= start)
                {
                    Add(ref count, start, lastSpace, widthAtSpace);
                    width -= widthAtSpace + face.Advance(face.IndexOf(' ')) * scale;
                    start = lastSpace + 1;
                }
                else
                {
                    Add(ref count, start, i, width);
                    (start, width) = (i, 0f);
                }
                lastSpace = -1;
            }
            if (ch == ' ') (lastSpace, widthAtSpace) = (i, width);
            width += advance;
        }
        Add(ref count, start, text.Length, width);
        return count;
    }

    private void Add(ref int count, int start, int end, float width)
    {
        if (count == lines.Length) Array.Resize(ref lines, count * 2);
        lines[count++] = new Line(start, end, width);
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
