using System.Collections.Concurrent;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// One typeface rasterised at <see cref="BaseSize"/>, still in main memory: where each glyph sits in the atlas and
/// how it advances, the atlas's coverage, and the same layout widened and softened (the rim of outlined text).
/// Making it takes no GL context, so it is made on a pool thread from the start of the run, while the window
/// opens; it is read from the cache on disk when an earlier run made it from the same file.
/// </summary>
internal sealed unsafe class FontAtlas
{
    public const int BaseSize = 96;
    /// <summary>How far the rim reaches past a glyph's edge, in atlas pixels (at <see cref="BaseSize"/>).</summary>
    public const int RimReach = 5;
    public const int Padding = RimReach + 3;

    private static readonly ConcurrentDictionary<string, Lazy<FontAtlas?>> Prepared = new();

    public required GlyphInfo[] glyphs { get; init; }
    public required Rectangle[] recs { get; init; }
    public required int width { get; init; }
    public required int height { get; init; }
    /// <summary>Coverage of each atlas pixel, row by row (the glyphs' colour is white).</summary>
    public required byte[] coverage { get; init; }
    public required byte[] rim { get; init; }

    /// <summary>The atlas's pixels as the device takes them, grey and alpha: white glyphs with the coverage as their alpha.</summary>
    public byte[] facePixels => facePicture ??= WhiteWithAlpha(coverage);
    public byte[] rimPixels => rimPicture ??= WhiteWithAlpha(rim);
    private byte[]? facePicture, rimPicture;

    private static byte[] WhiteWithAlpha(byte[] alpha)
    {
        var pixels = new byte[alpha.Length * 2];
        for (var i = 0; i < alpha.Length; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = alpha[i];
        }
        return pixels;
    }

    /// <summary>Starts making the atlas of the font file at <paramref name="path"/> on a pool thread.</summary>
    public static void PrepareAhead(string path)
    {
        var atlas = Entry(path);
        ThreadPool.QueueUserWorkItem(_ => _ = atlas.Value);
    }

    /// <summary>The atlas of the font file at <paramref name="path"/> (waiting for one being made); null when the file cannot be read as a font.</summary>
    public static FontAtlas? Of(string path) => Entry(path).Value;

    private static Lazy<FontAtlas?> Entry(string path) =>
        Prepared.GetOrAdd(Path.GetFullPath(path), full => new Lazy<FontAtlas?>(() => Make(full), LazyThreadSafetyMode.ExecutionAndPublication));

    private static FontAtlas? Make(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var cache = new FontAtlasCache(AppPaths.DefaultCachePath(), path, file);
        if (cache.Read() is { } stored) return stored.ReadyToUpload();
        if (Rasterise(file) is not { } atlas) return null;
        cache.Write(atlas);
        return atlas.ReadyToUpload();
    }

    /// <summary>Lays out the pixels for the device here, on the pool thread, rather than on the one that uploads them.</summary>
    private FontAtlas ReadyToUpload()
    {
        _ = facePixels;
        _ = rimPixels;
        return this;
    }

    /// <summary>The atlas of a font file's bytes; null when they are not a font.</summary>
    private static FontAtlas? Rasterise(byte[] file)
    {
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, file.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        var count = codepoints.Length;
        var infos = new GlyphInfo[count];
        for (var i = 0; i < count; i++) infos[i] = glyphs[i] with { Image = default };
        var rects = new ReadOnlySpan<Rectangle>(recs, count).ToArray();
        // The atlas is grey and alpha per pixel, the grey always white: its alpha is all there is to keep.
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
        var coverage = new byte[image.Width * image.Height];
        for (var i = 0; i < coverage.Length; i++) coverage[i] = pixels[i * 2 + 1];
        var size = (image.Width, image.Height);
        UnloadImage(image);
        MemFree(recs);
        UnloadFontData(glyphs, count);
        return new FontAtlas
        {
            glyphs = infos, recs = rects, width = size.Width, height = size.Height,
            coverage = coverage, rim = Widen(coverage, size.Width, size.Height),
        };
    }

    /// <summary>Latin letters with accents (Latin-1 and Latin Extended-A) and the usual typographic marks.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    /// <summary>
    /// The rim atlas: the coverage blurred over the rim's reach, then cut steeply, so the rim is solid near a
    /// glyph, ends in a soft pixel or two, and has rounded corners.
    /// </summary>
    private static byte[] Widen(byte[] coverage, int w, int h)
    {
        var alpha = new float[w * h];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = coverage[i];
        var blurred = new float[alpha.Length];
        BoxBlur(alpha, blurred, w, h, 1, w);
        BoxBlur(blurred, alpha, h, w, w, 1);
        var rim = new byte[alpha.Length];
        for (var i = 0; i < alpha.Length; i++) rim[i] = (byte)(255f * Math.Clamp((alpha[i] / 255f - 0.04f) * 8f, 0f, 1f));
        return rim;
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
}
