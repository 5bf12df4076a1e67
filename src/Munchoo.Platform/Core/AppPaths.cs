namespace Munchoo.Platform;

/// <summary>
/// Where the game keeps its files: the current world's data folder, else the usual place of this system. The
/// host points its world at a folder; tests use a temporary one.
/// </summary>
public static class AppPaths
{
    public static string persistentDataPath
    {
        get => World.CurrentOrNone?.dataFolder ?? DefaultDataPath();
        internal set => World.Current.dataFolder = value;
    }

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

    /// <summary>
    /// The usual place of this system for files the game can always make again (nothing in it is the player's):
    /// kept apart from the data folder so that a fresh or pointed-elsewhere data folder still finds them.
    /// </summary>
    public static string DefaultCachePath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Munchoo", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", "Munchoo");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".cache") : xdg, "munchoo");
    }
}
