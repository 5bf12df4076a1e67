namespace Munchoo.Platform;

/// <summary>
/// The game's own files in its data folder, read and written so that neither a crash nor a hostile folder can
/// hurt. A write goes to a temporary file that is created new under a name nobody can guess (so no link or
/// file planted beside the target is ever written through), flushed to disk, and renamed over the target: a
/// rename replaces a link rather than writing to what it points at, and within one folder it is atomic, so a
/// crash leaves either the old content or the new one. A read opens only a regular file with something in it,
/// so a pipe or device planted in place of a file can never stall the game.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";
    private const string AsideSuffix = ".damaged";
    /// <summary>Set-aside copies kept of one file: "name.damaged" and the older ones "name.damaged.1", "name.damaged.2".</summary>
    private const int KeptAside = 3;

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Saves often repeat what is stored (a scene start writes back what it has just read); a file that
        // already holds these bytes is left alone, which spares the disk a flush and a rename.
        if (Holds(path, bytes)) return;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TemporaryPrefix(path) + Path.GetRandomFileName() + TemporarySuffix);
        var created = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch when (created)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Creates a file holding <paramref name="content"/> under a fresh name and renames it over
    /// <paramref name="path"/>, and gives it open for appending: whatever stood at the path (a link, a pipe, a
    /// device, a hard link to a file elsewhere) is replaced, never written through.
    /// </summary>
    public static FileStream CreateFresh(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temp = Path.Combine(dir, TemporaryPrefix(path) + Path.GetRandomFileName() + TemporarySuffix);
        // Sharing deletion lets Windows rename the file while it is open, as every other system does.
        var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete);
        try
        {
            stream.Write(content);
            stream.Flush();
            File.Move(temp, path, overwrite: true);
            return stream;
        }
        catch
        {
            stream.Dispose();
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// <paramref name="path"/> open for appending to what a plain file of ours there holds (up to
    /// <paramref name="maxBytes"/>), through a file of its own (see <see cref="CreateFresh"/>). A link, a
    /// special or empty file, or a bigger one standing there is set aside first.
    /// </summary>
    public static FileStream Continue(string path, int maxBytes)
    {
        byte[] kept = [];
        try
        {
            if (new FileInfo(path).LinkTarget is not null) throw new InvalidDataException("it is a link");
            kept = ReadBounded(path, maxBytes) ?? [];
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(path);
        }
        return CreateFresh(path, kept);
    }

    /// <summary>Whether a regular file (not a link) at <paramref name="path"/> holds exactly <paramref name="bytes"/>.</summary>
    private static bool Holds(string path, ReadOnlySpan<byte> bytes)
    {
        try
        {
            // Pipes and devices report no length, so only a file of the same, non-zero length is ever opened.
            var info = new FileInfo(path);
            if (bytes.IsEmpty || !info.Exists || info.LinkTarget is not null || info.Length != bytes.Length) return false;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            var stored = new byte[bytes.Length + 1];
            var read = stream.ReadAtLeast(stored, stored.Length, throwOnEndOfStream: false);
            return read == bytes.Length && bytes.SequenceEqual(stored.AsSpan(0, read));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The whole content of the file at <paramref name="path"/>, or null when there is none.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// Something is there that is not a file of ours: a folder, an empty or special file (pipes and devices
    /// read as empty without being opened), or more than <paramref name="maxBytes"/> bytes.
    /// </exception>
    public static byte[]? ReadBounded(string path, int maxBytes)
    {
        if (Directory.Exists(path))
            throw new InvalidDataException("it is a folder");
        var info = new FileInfo(path);
        if (!info.Exists)
            return null;
        if (info.Length == 0)
            throw new InvalidDataException("it is empty or not a regular file");
        if (info.Length > maxBytes)
            throw new InvalidDataException($"it is {info.Length} bytes long");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[info.Length + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
            throw new InvalidDataException($"it grew past {maxBytes} bytes while read");
        return buffer[..read];
    }

    /// <summary>
    /// Moves what stands at <paramref name="path"/> (a file, a folder, a link or a special file) out of the
    /// way, keeping it for inspection as "name.damaged"; the copies that earlier damage set aside move on to
    /// "name.damaged.1" and so on, and only the oldest beyond a few is dropped. Tells whether it could be moved.
    /// </summary>
    public static bool SetAside(string path)
    {
        var kept = Path.GetFullPath(path) + AsideSuffix;
        try
        {
            Remove(AsideName(kept, KeptAside - 1));
            for (var older = KeptAside - 2; older >= 0; older--)
                if (Present(AsideName(kept, older))) MoveEntry(AsideName(kept, older), AsideName(kept, older + 1));
            MoveEntry(path, kept);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The folder is read-only or the entry cannot be moved: it stays where it is.
            return !Present(path);
        }
    }

    private static string AsideName(string kept, int age) => age == 0 ? kept : kept + "." + age;

    /// <summary>Whether anything stands at <paramref name="path"/>, a dangling link included.</summary>
    private static bool Present(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Deletes what stands at <paramref name="path"/>: a link itself, never what it points at.</summary>
    private static void Remove(string path)
    {
        var entry = new FileInfo(path);
        if (entry.Attributes.HasFlag(FileAttributes.Directory) && entry.LinkTarget is null && entry.Attributes != (FileAttributes)(-1))
            Directory.Delete(path, recursive: true);
        else if (Present(path))
            File.Delete(path);
    }

    /// <summary>Removes the temporary files that an interrupted write of <paramref name="path"/> left behind.</summary>
    public static void RemoveLeftovers(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(dir, TemporaryPrefix(path) + "*" + TemporarySuffix))
                TryDelete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder keeps its leftovers; they do no harm.
        }
    }

    private static string TemporaryPrefix(string path) => "." + Path.GetFileName(path) + ".";

    private static void MoveEntry(string from, string to)
    {
        var entry = new FileInfo(from);
        if (entry.Attributes.HasFlag(FileAttributes.Directory) && entry.LinkTarget is null)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    // Deleting a link removes the link itself, never what it points at.
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next start's clean-up.
        }
    }
}
