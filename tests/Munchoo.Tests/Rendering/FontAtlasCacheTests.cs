/*
 * Checks the file cache for a rendered font atlas. A made-up atlas is written by one
 * FontAtlasCache and read by another, so whatever comes back has come from disk. Between the two,
 * the tests damage the file, change the font bytes or use a relative folder, and then expect Read
 * to give null instead of an atlas.
 */
using Munchoo.Platform.Raylib;
using Raylib_cs;

namespace Munchoo.Tests.Rendering;

/// <summary>The font atlas kept on disk between runs: read back whole, never used torn or for another font.</summary>
public sealed class FontAtlasCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has an empty
    /// folder of its own, which Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("munchoo-fontcache-").FullName;
    private static readonly byte[] Font = [1, 2, 3, 4, 5];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static FontAtlas Atlas()
    {
        var count = FontAtlas.Codepoints().Length;
        // The fixed seed makes each call return the same contents.
        var random = new Random(3);
        var coverage = new byte[64 * 32];
        random.NextBytes(coverage);
        return new FontAtlas
        {
            glyphs = Enumerable.Range(0, count).Select(i => new GlyphInfo { Value = 32 + i, OffsetX = i % 7, OffsetY = -i % 5, AdvanceX = 40 + i % 9 }).ToArray(),
            recs = Enumerable.Range(0, count).Select(i => new Rectangle(i, i * 0.5f, 30, 90)).ToArray(),
            width = 64, height = 32, coverage = coverage, rim = coverage.Select(b => (byte)(255 - b)).ToArray(),
        };
    }

    private string[] Files() => Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void An_atlas_written_is_read_back_as_it_was()
    {
        var atlas = Atlas();
        new FontAtlasCache(folder, "/fonts/Face-Bold.ttf", Font).Write(atlas);
        var read = new FontAtlasCache(folder, "/fonts/Face-Bold.ttf", Font).Read();
        Assert.NotNull(read);
        Assert.Equal(atlas.glyphs, read.glyphs);
        Assert.Equal(atlas.recs, read.recs);
        Assert.Equal((atlas.width, atlas.height), (read.width, read.height));
        Assert.Equal(atlas.coverage, read.coverage);
        Assert.Equal(atlas.rim, read.rim);
        // The file name carries the font's name in lower case without folder or extension, and a
        // single file means that no temporary one is left behind.
        Assert.StartsWith("font-face-bold-", Assert.Single(Files()));
    }

    [Theory]
    [InlineData("one byte changed")]
    [InlineData("cut short")]
    [InlineData("empty")]
    public void A_damaged_file_is_not_used(string damage)
    {
        new FontAtlasCache(folder, "Face.ttf", Font).Write(Atlas());
        var file = Directory.GetFiles(folder).Single();
        var bytes = File.ReadAllBytes(file);
        bytes = damage switch
        {
            "one byte changed" => bytes.Select((b, i) => i == bytes.Length / 2 ? (byte)~b : b).ToArray(),
            "cut short" => bytes[..(bytes.Length - 40)],
            _ => [],
        };
        File.WriteAllBytes(file, bytes);
        Assert.Null(new FontAtlasCache(folder, "Face.ttf", Font).Read());
    }

    [Fact]
    public void A_changed_font_makes_a_new_atlas_and_the_old_one_goes()
    {
        new FontAtlasCache(folder, "Face.ttf", Font).Write(Atlas());
        var before = Files();
        // The font path is the same and only the bytes differ, so the contents of the font must be
        // part of what identifies an atlas.
        var changed = new FontAtlasCache(folder, "Face.ttf", [9, 9, 9]);
        Assert.Null(changed.Read());
        changed.Write(Atlas());
        var after = Files();
        Assert.Single(after);
        Assert.NotEqual(before, after);
        // Going back to the first font finds nothing either, because writing the new atlas removed
        // the old file.
        Assert.Null(new FontAtlasCache(folder, "Face.ttf", Font).Read());
    }

    [Fact]
    public void Without_a_full_cache_path_nothing_is_kept()
    {
        var cache = new FontAtlasCache("relative/cache", "Face.ttf", Font);
        cache.Write(Atlas());
        Assert.Null(cache.Read());
        // A relative path would have been created under the working directory, so that is where
        // the test looks.
        Assert.False(Directory.Exists("relative"));
    }
}
