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
    /// way, keeping it for inspection as "name.damaged". Tells whether it could be moved.
    /// </summary>
    public static bool SetAside(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        // A folder already kept under the usual name is not overwritten: the newer one takes a name of its own.
        foreach (var aside in new[] { name + AsideSuffix, name + "." + Path.GetRandomFileName() + AsideSuffix })
        {
            try
            {
                MoveEntry(path, Path.Combine(dir, aside));
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Taken by a folder, or the folder is read-only: try the other name, then give up.
            }
        }
        return !Path.Exists(path);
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
