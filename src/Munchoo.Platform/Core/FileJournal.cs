using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Munchoo.Platform;

/// <summary>
/// Several files of one folder changed as one step: what each is to hold is first written, whole and with a
/// checksum, to one journal file (atomically, as every file), then each file is written and the journal
/// removed. A stop in between leaves the journal, and <see cref="Finish"/> at the next start writes its files
/// again, so either none of the changes counts (no journal yet) or all of them do. A journal that does not
/// read back whole is set aside, and the files keep what they held.
/// </summary>
public static class FileJournal
{
    private static readonly byte[] Magic = "MJ1\n"u8.ToArray();
    private const int MaxJournalBytes = 1024 * 1024;

    /// <summary>Writes every file of <paramref name="files"/> (plain names in <paramref name="folder"/>) as one step.</summary>
    public static void Write(string folder, string journalName, IReadOnlyList<(string name, byte[] bytes)> files)
    {
        // One file needs no journal: its own write is a single step already.
        if (files.Count == 1)
        {
            Apply(folder, files);
            return;
        }
        var journal = Path.Combine(folder, journalName);
        AtomicFile.Write(journal, Encode(files));
        Apply(folder, files);
        File.Delete(journal);
    }

    /// <summary>
    /// Completes the step a stop interrupted, if any: writes the files the journal holds (only those named in
    /// <paramref name="allowed"/>) and removes it. Tells what went wrong, or null.
    /// </summary>
    public static string? Finish(string folder, string journalName, IReadOnlySet<string> allowed)
    {
        var journal = Path.Combine(folder, journalName);
        try
        {
            if (AtomicFile.ReadBounded(journal, MaxJournalBytes) is not { } bytes) return null;
            var files = Decode(bytes);
            if (files is null || files.Any(file => !allowed.Contains(file.name)))
            {
                AtomicFile.SetAside(journal);
                return $"the unfinished change {journalName} does not read back whole and is kept as {journalName}.damaged";
            }
            Apply(folder, files);
            File.Delete(journal);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return $"the unfinished change {journalName} could not be completed ({error.Message})";
        }
    }

    private static void Apply(string folder, IReadOnlyList<(string name, byte[] bytes)> files)
    {
        foreach (var (name, bytes) in files) AtomicFile.Write(Path.Combine(folder, name), bytes);
    }

    // Layout: magic, then per file its name's length, name (UTF-8), content's length, content (lengths as
    // 32-bit little-endian), then the SHA-256 of all that precedes it.
    private static byte[] Encode(IReadOnlyList<(string name, byte[] bytes)> files)
    {
        using var body = new MemoryStream();
        body.Write(Magic);
        foreach (var (name, bytes) in files)
        {
            WriteChunk(body, Encoding.UTF8.GetBytes(name));
            WriteChunk(body, bytes);
        }
        body.Write(SHA256.HashData(body.GetBuffer().AsSpan(0, (int)body.Length)));
        return body.ToArray();
    }

    private static void WriteChunk(Stream body, byte[] chunk)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, chunk.Length);
        body.Write(length);
        body.Write(chunk);
    }

    private static List<(string name, byte[] bytes)>? Decode(byte[] journal)
    {
        var hashAt = journal.Length - SHA256.HashSizeInBytes;
        if (hashAt < Magic.Length || !journal.AsSpan(0, Magic.Length).SequenceEqual(Magic) ||
            !SHA256.HashData(journal.AsSpan(0, hashAt)).AsSpan().SequenceEqual(journal.AsSpan(hashAt)))
            return null;
        var files = new List<(string, byte[])>();
        ReadOnlySpan<byte> body = journal.AsSpan(Magic.Length, hashAt - Magic.Length);
        while (!body.IsEmpty)
        {
            if (ReadChunk(ref body) is not { } name || ReadChunk(ref body) is not { } bytes) return null;
            var text = Encoding.UTF8.GetString(name);
            if (Path.GetFileName(text) != text) return null;
            files.Add((text, bytes));
        }
        return files;
    }

    private static byte[]? ReadChunk(ref ReadOnlySpan<byte> body)
    {
        if (body.Length < 4) return null;
        var length = BinaryPrimitives.ReadInt32LittleEndian(body);
        if (length < 0 || length > body.Length - 4) return null;
        var chunk = body.Slice(4, length).ToArray();
        body = body[(4 + length)..];
        return chunk;
    }
}
