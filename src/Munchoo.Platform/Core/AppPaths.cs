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

    public static string DefaultDataPath() =>
        UsualFolder(["Munchoo"], ["Library", "Application Support", "Munchoo"], "XDG_DATA_HOME", [".local", "share"]);

    /// <summary>
    /// The usual place of this system for files the game can always make again (nothing in it is the player's):
    /// kept apart from the data folder so that a fresh or pointed-elsewhere data folder still finds them.
    /// </summary>
    public static string DefaultCachePath() =>
        UsualFolder(["Munchoo", "Cache"], ["Library", "Caches", "Munchoo"], "XDG_CACHE_HOME", [".cache"]);

    /// <summary>
    /// The game's folder of one kind: under the local application data on Windows, under the home's Library on
    /// macOS, and elsewhere under the XDG variable's folder, or its usual place in the home when it is unset.
    /// </summary>
    private static string UsualFolder(string[] windows, string[] mac, string xdgVariable, string[] xdgDefault)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine([Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), .. windows]);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine([home, .. mac]);
        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine([home, .. xdgDefault]) : xdg, "munchoo");
    }
}
