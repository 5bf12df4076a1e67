namespace Munchoo.Platform;

/// <summary>Where the game keeps its files. The host points it at a folder; tests use a temporary one.</summary>
public static class AppPaths
{
    [ThreadStatic] private static string? overridePath;

    public static string persistentDataPath
    {
        get => overridePath ??= DefaultDataPath();
        internal set => overridePath = value;
    }

    internal static void Reset() => overridePath = null;

    public static string DefaultDataPath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Munchoo");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Munchoo");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "munchoo");
    }
}
