using System.Diagnostics;

namespace Munchoo.Tests.Executable;

/// <summary>The executable built beside these tests, run as a player would run it.</summary>
internal static class GameProcess
{
    /// <summary>Runs it to its end; a run that hangs is stopped and fails the test.</summary>
    public static Task<(int code, string output, string errors)> Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    public static async Task<(int code, string output, string errors)> Run(Dictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(GamePath());
        foreach (var arg in args) info.ArgumentList.Add(arg);
        using var game = Process.Start(info)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        try
        {
            await game.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill();
            Assert.Fail($"the game hung: {string.Join(' ', args)}");
        }
        return (game.ExitCode, await output, await errors);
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
