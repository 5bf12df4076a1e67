using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// One typeface on the device, rasterised once at a large size so that it stays crisp when scaled, with a quick
/// glyph lookup and a second atlas of the same layout holding each glyph widened and softened: the rim of
/// outlined text.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly short[] glyphOf = new short[0x2200];
    private readonly short fallback;
    private readonly bool own;
    private readonly GlyphInfo[] glyphs;
    private readonly Rectangle[] recs;
    public readonly Texture2D texture, rim;
    public readonly int baseSize, padding;

    private FontFace(GlyphInfo[] glyphs, Rectangle[] recs, Texture2D texture, Texture2D rim, int baseSize, int padding, bool own)
    {
        (this.glyphs, this.recs, this.texture, this.rim, this.baseSize, this.padding, this.own) = (glyphs, recs, texture, rim, baseSize, padding, own);
        Array.Fill(glyphOf, (short)-1);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var value = glyphs[i].Value;
            if (value >= 0 && value < glyphOf.Length) glyphOf[value] = (short)i;
        }
        fallback = glyphOf['?'] >= 0 ? glyphOf['?'] : (short)0;
    }

    /// <summary>Uploads the atlas of the font file at <paramref name="path"/> (made ahead when <see cref="FontAtlas.PrepareAhead"/> was called).</summary>
    public static FontFace Load(string path)
    {
        if (FontAtlas.Of(path) is not { } atlas)
        {
            Log.Warning($"Font {path} is missing or not a font; text falls back to the built-in font.");
            var builtIn = GetFontDefault();
            var glyphs = new ReadOnlySpan<GlyphInfo>(builtIn.Glyphs, builtIn.GlyphCount).ToArray();
            var recs = new ReadOnlySpan<Rectangle>(builtIn.Recs, builtIn.GlyphCount).ToArray();
            return new FontFace(glyphs, recs, builtIn.Texture, builtIn.Texture, builtIn.BaseSize, builtIn.GlyphPadding, false);
        }
        return new FontFace(atlas.glyphs, atlas.recs, Upload(atlas.facePixels, atlas.width, atlas.height), Upload(atlas.rimPixels, atlas.width, atlas.height),
            FontAtlas.BaseSize, FontAtlas.Padding, true);
    }

    /// <summary>Grey and alpha per pixel, as raylib's own font atlas holds them.</summary>
    private static Texture2D Upload(byte[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public int IndexOf(char c)
    {
        var i = c < glyphOf.Length ? glyphOf[c] : (short)-1;
        return i >= 0 ? i : fallback;
    }

    public GlyphInfo Glyph(int index) => glyphs[index];

    public Rectangle Rec(int index) => recs[index];

    public float Advance(int index)
    {
        var info = glyphs[index];
        return info.AdvanceX != 0 ? info.AdvanceX : recs[index].Width;
    }

    public void Dispose()
    {
        if (!own) return;
        UnloadTexture(rim);
        UnloadTexture(texture);
    }
}
