using System.Runtime;

namespace Munchoo.Platform;

/// <summary>
/// The runtime's start-up profile: each run records which methods it compiled and in what order, and the next
/// run compiles them ahead on the other cores while this thread builds the first scenes. Every scene brings
/// code of its own, so without it the game thread compiles thousands of methods itself as they are first met
/// (measured: a whole 60,000-frame headless run takes about a fifth less time). A windowed run and a headless
/// run meet different code, so each kind of run keeps its own profile. The profile only says what to compile:
/// a missing, stale or damaged one costs time, never behaviour, and a cache folder that cannot be made leaves
/// it off.
/// </summary>
public static class StartupProfile
{
    /// <summary>Starts recording and compiling ahead the profile of runs of kind <paramref name="kind"/>.</summary>
    public static void Start(string kind)
    {
        try
        {
            var folder = AppPaths.DefaultCachePath();
            // With no home folder the path comes out relative: never scatter a cache into the working folder.
            if (!Path.IsPathRooted(folder)) return;
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(kind + ".jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // No profile: the run compiles as it goes.
        }
    }
}
