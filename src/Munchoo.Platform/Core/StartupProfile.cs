using System.Runtime;
using System.Security.Cryptography;

namespace Munchoo.Platform;

/// <summary>
/// The runtime's start-up profile: each run records which methods it compiled and in what order, and the next
/// run compiles them ahead on the other cores while this thread builds the first scenes. Every scene brings
/// code of its own, so without it the game thread compiles thousands of methods itself as they are first met
/// (measured: a whole 60,000-frame headless run takes about a fifth less time). A windowed run and a headless
/// run meet different code, so each kind of run keeps its own profile. The profile only says what to compile:
/// a missing, stale or damaged one costs time, never behaviour, and a cache folder that cannot be made leaves
/// it off.
/// The runtime trusts a profile it reads (a damaged one can crash it), so the profile it is handed is only ever
/// one this game wrote: kept in the user's own cache folder (0700) with its checksum in front, written under a
/// fresh name and renamed over, and copied for the runtime into a folder of the run's own, where the runtime
/// also records the next one. A start that did not reach its first frame (see <see cref="FirstFrameShown"/>)
/// leaves a mark, and the start after it goes without a profile.
/// </summary>
public static class StartupProfile
{
    private const string Extension = ".jitprofile";
    private const int MaxProfileBytes = 16 * 1024 * 1024;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static string? kept, runFolder;

    /// <summary>Starts recording and compiling ahead the profile of runs of kind <paramref name="kind"/>.</summary>
    public static void Start(string kind)
    {
        try
        {
            var folder = AppPaths.DefaultCachePath();
            // With no home folder the path comes out relative: never scatter a cache into the working folder.
            if (!Path.IsPathRooted(folder) || !MakeOwnFolder(folder)) return;
            RemoveStaleRuns(folder);
            kept = Path.Combine(folder, kind + Extension);
            var run = Path.Combine(folder, ".run-" + Path.GetRandomFileName());
            MakeOwnFolder(run);
            // The mark of an unfinished start: the previous start with the profile never got as far as a frame.
            if (!File.Exists(StartingMark) && Verified(kept) is { } profile)
                File.WriteAllBytes(Path.Combine(run, kind + Extension), profile);
            AtomicFile.Write(StartingMark, [1]);
            runFolder = run;
            ProfileOptimization.SetProfileRoot(run);
            ProfileOptimization.StartProfile(kind + Extension);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Finish(kind);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // No profile: the run compiles as it goes.
        }
    }

    /// <summary>The run has drawn its first frame: the profile it started with did not stop it.</summary>
    public static void FirstFrameShown()
    {
        if (kept is not null) TryDelete(StartingMark);
    }

    private static string StartingMark => kept + ".starting";

    /// <summary>At a clean exit: the profile recorded, sealed with its checksum over the kept one.</summary>
    private static void Finish(string kind)
    {
        try
        {
            ProfileOptimization.StartProfile(null);
            if (AtomicFile.ReadBounded(Path.Combine(runFolder!, kind + Extension), MaxProfileBytes) is { } recorded)
                AtomicFile.Write(kept!, [.. SHA256.HashData(recorded), .. recorded]);
            FirstFrameShown();
            Directory.Delete(runFolder!, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The next run records again.
        }
    }

    /// <summary>The profile in <paramref name="path"/> when it is a plain file whose checksum matches, else null.</summary>
    private static byte[]? Verified(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget is not null || AtomicFile.ReadBounded(path, MaxProfileBytes) is not { } sealedProfile) return null;
            var profile = sealedProfile.AsSpan(Math.Min(SHA256.HashSizeInBytes, sealedProfile.Length));
            return SHA256.HashData(profile).AsSpan().SequenceEqual(sealedProfile.AsSpan(0, sealedProfile.Length - profile.Length)) ? profile.ToArray() : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Makes <paramref name="folder"/> a folder only its owner can enter; false when a link stands there.</summary>
    private static bool MakeOwnFolder(string folder)
    {
        if (new DirectoryInfo(folder).LinkTarget is not null) return false;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        Directory.CreateDirectory(folder, OwnerOnly);
        File.SetUnixFileMode(folder, OwnerOnly);
        return true;
    }

    /// <summary>Folders of runs that ended without a clean exit; an hour old, they are no running game's.</summary>
    private static void RemoveStaleRuns(string folder)
    {
        foreach (var run in new DirectoryInfo(folder).EnumerateDirectories(".run-*"))
        {
            try
            {
                if (run.LastWriteTimeUtc < DateTime.UtcNow.AddHours(-1)) run.Delete(recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for a later start.
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next clean exit tries again.
        }
    }
}
