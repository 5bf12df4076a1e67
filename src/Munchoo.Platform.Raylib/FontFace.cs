using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// One typeface, rasterised once at a large size so that it stays crisp when scaled, with a quick glyph lookup
/// and a second atlas of the same layout holding each glyph widened and softened: the rim of outlined text.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int BaseSize = 96;
    /// <summary>How far the rim reaches past a glyph's edge, in atlas pixels (at <see cref="BaseSize"/>).</summary>
    private const int RimReach = 5;
    private const int Padding = RimReach + 3;

    private readonly short[] glyphOf = new short[0x2200];
    private readonly short fallback;
    private readonly bool own;
    public readonly Font font;
    public readonly Texture2D rim;

    private FontFace(Font font, Texture2D rim, bool own)
    {
        this.font = font;
        this.rim = rim;
        this.own = own;
        Array.Fill(glyphOf, (short)-1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var value = font.Glyphs[i].Value;
            if (value >= 0 && value < glyphOf.Length) glyphOf[value] = (short)i;
        }
        fallback = glyphOf['?'] >= 0 ? glyphOf['?'] : (short)0;
    }

    public static FontFace Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"Font {path} is missing; text falls back to the built-in font.");
            var builtIn = GetFontDefault();
            return new FontFace(builtIn, builtIn.Texture, false);
        }
        var file = File.ReadAllBytes(path);
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        var font = new Font
        {
            BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding,
            Texture = Upload(atlas), Recs = recs, Glyphs = glyphs,
        };
        Widen(atlas);
        var rim = Upload(atlas);
        UnloadImage(atlas);
        return new FontFace(font, rim, true);
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        var texture = LoadTextureFromImage(image);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Latin letters with accents (Latin-1 and Latin Extended-A) and the usual typographic marks.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    /// <summary>
    /// Turns the atlas (grey and alpha per pixel) into the rim atlas: the alpha blurred over the rim's reach, then
    /// cut steeply, so the rim is solid near a glyph, ends in a soft pixel or two, and has rounded corners.
    /// </summary>
    private static void Widen(Raylib_cs.Image atlas)
    {
        var (w, h) = (atlas.Width, atlas.Height);
        var pixels = new Span<byte>(atlas.Data, w * h * 2);
        var alpha = new float[w * h];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = pixels[i * 2 + 1];
        var blurred = new float[alpha.Length];
        BoxBlur(alpha, blurred, w, h, 1, w);
        BoxBlur(blurred, alpha, h, w, w, 1);
        for (var i = 0; i < alpha.Length; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = (byte)(255f * Math.Clamp((alpha[i] / 255f - 0.04f) * 8f, 0f, 1f));
        }
    }

    /// <summary>A running-sum box blur of <see cref="RimReach"/> along lines of <paramref name="length"/> samples.</summary>
    private static void BoxBlur(float[] from, float[] to, int length, int lines, int step, int lineStep)
    {
        const float scale = 1f / (2 * RimReach + 1);
        for (var line = 0; line < lines; line++)
        {
            var start = line * lineStep;
            var sum = 0f;
            for (var k = 0; k < Math.Min(RimReach, length); k++) sum += from[start + k * step];
            for (var x = 0; x < length; x++)
            {
                if (x + RimReach < length) sum += from[start + (x + RimReach) * step];
                if (x - RimReach - 1 >= 0) sum -= from[start + (x - RimReach - 1) * step];
                to[start + x * step] = sum * scale;
            }
        }
    }

    public int IndexOf(char c)
    {
        var i = c < glyphOf.Length ? glyphOf[c] : (short)-1;
        return i >= 0 ? i : fallback;
    }

    public float Advance(int index)
    {
        var info = font.Glyphs[index];
        return info.AdvanceX != 0 ? info.AdvanceX : font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (!own) return;
        UnloadTexture(rim);
        UnloadFont(font);
    }
}
