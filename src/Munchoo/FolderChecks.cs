namespace Munchoo;

/// <summary>
/// The folder and file the options name, checked before the game starts, so that an unusable one is refused in
/// one line (and not found out at the end of a run, or not at all).
/// </summary>
internal static class FolderChecks
{
    // Folders of the system itself: saves must never land in them, nor anywhere below the first group.
    private static readonly string[] SystemTrees = ["/proc", "/sys", "/dev", "/bin", "/sbin", "/lib", "/lib32", "/lib64", "/usr", "/etc", "/boot"];
    private static readonly string[] SystemFolders = ["/", "/var", "/run", "/home", "/tmp", "/root", "/opt", "/srv", "/mnt", "/media"];

    /// <summary>What is wrong with <paramref name="given"/> as the data folder (made when missing), or null.</summary>
    public static string? DataFolderProblem(string given)
    {
        if (string.IsNullOrWhiteSpace(given) || LooksLikeOption(given)) return "--data-dir needs the name of a folder.";
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(given));
        if (IsSystemFolder(folder)) return $"{folder} is a folder of the system; choose a folder of your own with --data-dir.";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Cannot use the data folder {folder}: {e.Message}";
        }
        return Writable(folder) ? null : $"Cannot write to the data folder {folder}.";
    }

    /// <summary>What is wrong with <paramref name="path"/> as the screenshot's file, or null.</summary>
    public static string? ScreenshotProblem(string? path)
    {
        if (path is null) return null;
        if (string.IsNullOrWhiteSpace(path) || LooksLikeOption(path)) return "--screenshot needs the name of a file.";
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (Directory.Exists(full)) return $"--screenshot {full} is a folder, not a file.";
        if (folder is null || !Directory.Exists(folder)) return $"--screenshot: there is no folder {folder ?? full} to save the picture in.";
        return Writable(folder) ? null : $"--screenshot: cannot write to the folder {folder}.";
    }

    /// <summary>The option parser takes the next word as the value even when it is the next option (--data-dir --headless).</summary>
    private static bool LooksLikeOption(string value) => value.StartsWith("--", StringComparison.Ordinal);

    private static bool IsSystemFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return Path.GetPathRoot(folder) is { } root && Path.TrimEndingDirectorySeparator(root) == folder ||
                folder.StartsWith(Environment.GetFolderPath(Environment.SpecialFolder.Windows), StringComparison.OrdinalIgnoreCase);
        return SystemFolders.Contains(folder) ||
            SystemTrees.Any(tree => folder == tree || folder.StartsWith(tree + "/", StringComparison.Ordinal));
    }

    /// <summary>Whether a new file can be made in <paramref name="folder"/> (made under a name of its own, and removed).</summary>
    private static bool Writable(string folder)
    {
        var probe = Path.Combine(folder, ".munchoo-" + Path.GetRandomFileName());
        try
        {
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
