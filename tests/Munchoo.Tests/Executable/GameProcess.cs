using System.Diagnostics;

namespace Munchoo.Tests.Executable;

/// <summary>The executable built beside these tests, run as a player would run it.</summary>
internal static class GameProcess
{
    /// <summary>Runs it to its end; a run that hangs is stopped and fails the test.</summary>
    public static Task<(int code, string output, string errors)> Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    public static async Task<(int code, string output, string errors)> Run(Dictionary<string, string> environment, params string[] args)
    {
        using var game = Start(environment, args);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        return (await Ended(game), await output, await errors);
    }

    /// <summary>Starts it with its output and errors to be read by the caller.</summary>
    public static Process Start(Dictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(GamePath());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    /// <summary>The exit code of <paramref name="game"/> once it ends; one that hangs is stopped and fails the test.</summary>
    public static async Task<int> Ended(Process game)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail($"the game hung: {string.Join(' ', game.StartInfo.ArgumentList.Skip(1))}");
        }
        return game.ExitCode;
    }

    /// <summary>The executable built beside these tests, in the same configuration.</summary>
    private static string GamePath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var root = output;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Munchoo.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var path = Path.Combine(root.FullName, "src", "Munchoo", "bin", output.Parent!.Name, output.Name, "Munchoo.dll");
        Assert.True(File.Exists(path), $"the game is not built at {path}");
        return path;
    }
}
