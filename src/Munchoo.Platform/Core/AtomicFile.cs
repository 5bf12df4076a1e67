namespace Munchoo.Platform;

/// <summary>
/// Writes whole files so that a crash at any moment leaves either the old content or the new one:
/// the bytes go to a temporary file beside the target, are flushed to disk, and the temporary file
/// is renamed over the target (a rename within one folder is atomic on every desktop file system).
/// </summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + ".tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Moves a file that could not be read out of the way, keeping it for inspection.</summary>
    public static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another attempt already moved it, or the folder is read-only: nothing more to do.
        }
    }
}
