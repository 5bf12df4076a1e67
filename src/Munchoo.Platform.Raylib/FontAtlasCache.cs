using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Raylib_cs;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// A font's atlas kept in the user's cache folder, beside the start-up profile, so that a later run reads it in
/// a few milliseconds instead of rasterising and widening every glyph again. The file is named after the
/// font's bytes and everything that shapes the atlas (size, padding, rim, the characters), so a changed font or
/// size makes a new one, and the old one is removed. It is written under a fresh name and renamed into place,
/// and it ends in a checksum of all it holds: a torn or damaged file is not used, only made again.
/// </summary>
internal sealed class FontAtlasCache
{
    private const int FormatVersion = 1;
    private const string Extension = ".atlas";
    /// <summary>Far above what one face's atlas needs: anything bigger is not ours.</summary>
    private const int MaxBytes = 64 << 20;
    private static readonly byte[] Magic = "MFNT"u8.ToArray();

    private readonly byte[] key;
    private readonly string? folder, path;
    private readonly string stem;

    /// <param name="folder">The cache folder; one that is not a full path (no home folder) keeps no cache.</param>
    public FontAtlasCache(string folder, string fontPath, byte[] fontFile)
    {
        key = Key(fontFile);
        stem = "font-" + Path.GetFileNameWithoutExtension(fontPath).ToLowerInvariant() + "-";
        if (!Path.IsPathRooted(folder)) return;
        this.folder = folder;
        path = Path.Combine(folder, stem + Convert.ToHexStringLower(key, 0, 8) + Extension);
    }

    /// <summary>The atlas an earlier run stored for this font, or null when there is none that is whole and of this font.</summary>
    public FontAtlas? Read()
    {
        if (path is not { } file) return null;
        try
        {
            return AtomicFile.ReadBounded(file, MaxBytes) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Stores the atlas for the next run; one that cannot be stored is made again next time.</summary>
    public void Write(FontAtlas atlas)
    {
        if (path is not { } file) return;
        try
        {
            AtomicFile.Write(file, Encode(atlas));
            foreach (var old in Directory.EnumerateFiles(folder!, stem + "*" + Extension))
                if (old != file) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No cache: the next run rasterises again.
        }
    }

    private static byte[] Key(byte[] font)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(font);
        hash.AppendData(Encoding.ASCII.GetBytes($"{FormatVersion}/{FontAtlas.BaseSize}/{FontAtlas.Padding}/{FontAtlas.RimReach}/{string.Join(',', FontAtlas.Codepoints())}"));
        return hash.GetHashAndReset();
    }

    private byte[] Encode(FontAtlas atlas)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(key);
            writer.Write(atlas.glyphs.Length);
            for (var i = 0; i < atlas.glyphs.Length; i++)
            {
                var (g, r) = (atlas.glyphs[i], atlas.recs[i]);
                writer.Write(g.Value);
                writer.Write(g.OffsetX);
                writer.Write(g.OffsetY);
                writer.Write(g.AdvanceX);
                writer.Write(r.X);
                writer.Write(r.Y);
                writer.Write(r.Width);
                writer.Write(r.Height);
            }
            writer.Write(atlas.width);
            writer.Write(atlas.height);
            // Mostly empty space between glyphs: it packs to a small part of its size, and unpacks faster than a disk reads it.
            using (var packed = new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true))
            {
                packed.Write(atlas.coverage);
                packed.Write(atlas.rim);
            }
        }
        stream.Write(SHA256.HashData(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    private FontAtlas? Decode(byte[] bytes)
    {
        const int checksum = 32;
        if (bytes.Length < Magic.Length + key.Length + checksum) return null;
        var body = bytes.AsSpan(0, bytes.Length - checksum);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length))) return null;
        using var reader = new BinaryReader(new MemoryStream(bytes, 0, body.Length));
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic) || !reader.ReadBytes(key.Length).AsSpan().SequenceEqual(key)) return null;
        var count = reader.ReadInt32();
        if (count != FontAtlas.Codepoints().Length) return null;
        var glyphs = new GlyphInfo[count];
        var recs = new Rectangle[count];
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = new GlyphInfo { Value = reader.ReadInt32(), OffsetX = reader.ReadInt32(), OffsetY = reader.ReadInt32(), AdvanceX = reader.ReadInt32() };
            recs[i] = new Rectangle(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        }
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192) return null;
        var coverage = new byte[width * height];
        var rim = new byte[width * height];
        using (var packed = new ZLibStream(reader.BaseStream, CompressionMode.Decompress))
        {
            packed.ReadExactly(coverage);
            packed.ReadExactly(rim);
        }
        return new FontAtlas { glyphs = glyphs, recs = recs, width = width, height = height, coverage = coverage, rim = rim };
    }
}
