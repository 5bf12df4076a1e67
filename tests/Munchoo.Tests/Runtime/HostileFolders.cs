using System.Diagnostics;

namespace Munchoo.Tests.Runtime;

/// <summary>A fresh data folder to tamper with, and a folder outside it that the game must never write to.</summary>
public class HostileFolders : IDisposable
{
    protected readonly string dir = Directory.CreateTempSubdirectory("munchoo-hostile").FullName;
    protected readonly string outside = Directory.CreateTempSubdirectory("munchoo-outside").FullName;

    public void Dispose()
    {
        Directory.Delete(dir, true);
        Directory.Delete(outside, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>A file outside the data folder, and the content it must keep.</summary>
    protected string Precious()
    {
        var path = Path.Combine(outside, "precious");
        File.WriteAllText(path, "keep me");
        return path;
    }

    protected void AssertOutsideUntouched()
    {
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(outside, "precious")));
        Assert.Equal(["precious"], Directory.GetFiles(outside).Select(Path.GetFileName));
    }

    /// <summary>Makes a named pipe; false where the system has none.</summary>
    public static bool MakeFifo(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Where the system has named pipes, failing to make one is a broken set-up, not a test to pass over.
        Assert.True(mkfifo.ExitCode == 0, "mkfifo could not make " + path);
        return true;
    }
}
