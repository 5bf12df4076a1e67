using System.Diagnostics;
using System.Globalization;

// Attacks the built game from outside, as a hostile machine would, and counts what breaks:
//   folders [cases]   data and cache folders with links, pipes, folders, damaged and unreadable files in place of
//                     the game's own, each run headless with autoplay: it must exit 0, print no stack trace, and
//                     leave the files outside its folders as they were (folders --window [cases]: the same
//                     with a window, under xvfb-run)
//   kills [cases]     a headless autoplay run killed at a random moment; the next run must read every file
//   options           command-line garbage: each must be refused in one line with code 2 (under xvfb-run, so that
//                     screenshot files are judged rather than the missing display)
// Run from the repository after a Release build: dotnet run -c Release --project tools/Munchoo.Attack -- folders 200
// (--game DLL first attacks another build of the game).
var seed = 1;
var game = Path.Combine(Repository(), "src", "Munchoo", "bin", "Release", "net10.0", "Munchoo.dll");
if (args is ["--game", var other, .. var others]) (game, args) = (Path.GetFullPath(other), others);
if (!File.Exists(game))
{
    Console.Error.WriteLine($"Build the game first: dotnet build -c Release src/Munchoo (looked for {game}).");
    return 2;
}
var attack = new Attack(game, new Random(seed));
return args switch
{
    ["folders", "--window", .. var rest] => attack.Folders(Count(rest, 100), windowed: true),
    ["folders", .. var rest] => attack.Folders(Count(rest, 200), windowed: false),
    ["kills", .. var rest] => attack.Kills(Count(rest, 50)),
    ["options"] => attack.Options(),
    _ => Usage(),
};

static int Count(string[] rest, int fallback) => rest is [var text] ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

static int Usage()
{
    Console.Error.WriteLine("usage: Munchoo.Attack [--game DLL] folders [--window] [cases] | kills [cases] | options");
    return 2;
}

static string Repository()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Munchoo.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}

internal sealed class Attack(string game, Random random)
{
    private static readonly string[] DataFiles =
        ["prefs.json", "gmkData", "skData", "mtData", "frData", "statistics.json", "analytics.jsonl", "analytics.1.jsonl",
         "munchoo.log", "munchoo.1.log", "exchange.journal", "prefs.json.damaged", ".prefs.json.x.tmp"];
    private static readonly string[] Plants =
        ["a link outside", "a hard link outside", "a dangling link", "a named pipe", "a folder", "random bytes", "cut short", "huge", "empty", "unreadable"];
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Dictionary<string, int> failures = new();
    private byte[][] valid = [];

    public int Folders(int cases, bool windowed)
    {
        var kind = windowed ? "window" : "headless";
        string[] cacheFiles = [kind + ".jitprofile", kind + ".jitprofile.starting"];
        valid = ValidFiles();
        for (var i = 0; i < cases; i++)
        {
            var root = Directory.CreateTempSubdirectory("munchoo-attack-").FullName;
            var (data, cache, outside) = (Path.Combine(root, "data"), Path.Combine(root, "cache"), Path.Combine(root, "outside"));
            foreach (var dir in new[] { data, Path.Combine(cache, "munchoo"), outside }) Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(outside, "precious"), "keep me");
            var planted = new List<string>();
            foreach (var name in DataFiles.Where(_ => random.Next(3) == 0)) planted.Add(Plant(Path.Combine(data, name), outside, name));
            foreach (var name in cacheFiles.Where(_ => random.Next(2) == 0)) planted.Add(Plant(Path.Combine(cache, "munchoo", name), outside, name));
            string[] run = ["--autoplay", "--frames", "600", "--seed", i.ToString(CultureInfo.InvariantCulture), "--data-dir", data];
            var (code, errors, hung) = Run(new() { ["XDG_CACHE_HOME"] = cache }, windowed ? run : [.. run, "--headless"]);
            var untouched = File.ReadAllText(Path.Combine(outside, "precious")) == "keep me" && Directory.GetFileSystemEntries(outside).Length == 1;
            Judge(hung ? "hung" : code != 0 ? $"exit {code}" : errors.Contains("   at ") ? "stack trace" : !untouched ? "wrote outside" : null, string.Join(", ", planted));
            Directory.Delete(root, recursive: true);
        }
        return Report(cases);
    }

    public int Kills(int cases)
    {
        for (var i = 0; i < cases; i++)
        {
            var data = Directory.CreateTempSubdirectory("munchoo-kill-").FullName;
            for (var life = 0; life < 3; life++)
            {
                using var run = Start([], "--headless", "--autoplay", "--seed", (i * 3 + life).ToString(CultureInfo.InvariantCulture), "--data-dir", data);
                Thread.Sleep(random.Next(300, 3000));
                run.Kill();
                run.WaitForExit();
            }
            var (code, errors, hung) = Run([], "--headless", "--frames", "60", "--data-dir", data);
            var unread = errors.Split('\n').FirstOrDefault(line => line.Contains("could not be", StringComparison.Ordinal));
            Judge(hung ? "hung" : code != 0 ? $"exit {code}" : unread is not null ? "a file did not read back" : null, unread ?? "");
            Directory.Delete(data, recursive: true);
        }
        return Report(cases);
    }

    public int Options()
    {
        string[][] garbage =
        [
            ["--data-dir", ""], ["--data-dir", "/"], ["--data-dir", "/proc"], ["--data-dir", "/proc/newdir"], ["--data-dir", "/dev/null"],
            ["--screenshot", ""], ["--screenshot", "/dev/null/x.png"], ["--screenshot", "/proc/newdir/x.png"], ["--screenshot", "/"],
            ["--frames", "0"], ["--frames", "-1"], ["--frames", "99999999999"], ["--scene", "999"], ["--scene", "x"], ["--seed", "1e9"],
            ["--unknown"], ["--data-dir"], [new string('x', 100_000)],
        ];
        var data = Directory.CreateTempSubdirectory("munchoo-options-").FullName;
        foreach (var args in garbage)
        {
            // A screenshot needs a window: run this under a virtual screen (xvfb-run) so that it is the file that is judged.
            string[] window = args.Contains("--screenshot") ? [] : ["--headless"];
            string[] folder = args.Contains("--data-dir") ? [] : ["--data-dir", data];
            var (code, errors, hung) = Run([], [.. args, .. folder, .. window, "--frames", "2"]);
            Judge(hung ? "hung" : code != 2 ? $"exit {code}" : errors.Contains("   at ") ? "stack trace" : null, string.Join(' ', args.Select(a => a.Length > 40 ? a[..40] + "…" : a)));
        }
        Directory.Delete(data, recursive: true);
        return Report(garbage.Length);
    }

    private string Plant(string path, string outside, string name)
    {
        var kind = Plants[random.Next(Plants.Length)];
        switch (kind)
        {
            case "a link outside": File.CreateSymbolicLink(path, Path.Combine(outside, "precious")); break;
            case "a hard link outside": Command("ln", Path.Combine(outside, "precious"), path); break;
            case "a dangling link": File.CreateSymbolicLink(path, Path.Combine(outside, "made-" + name)); break;
            case "a named pipe": Command("mkfifo", path); break;
            case "a folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case "huge": File.WriteAllBytes(path, new byte[random.Next(70_000, 3_000_000)]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            default:
                var bytes = Damaged(kind);
                File.WriteAllBytes(path, bytes);
                if (kind == "unreadable" && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
        return $"{name}: {kind}";
    }

    /// <summary>A file the game wrote, cut short or with bytes changed; random bytes of its size for "random bytes".</summary>
    private byte[] Damaged(string kind)
    {
        var bytes = (byte[])valid[random.Next(valid.Length)].Clone();
        if (kind == "cut short") return bytes[..random.Next(bytes.Length)];
        if (kind == "random bytes") random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>The files a short clean run writes, to damage.</summary>
    private byte[][] ValidFiles()
    {
        var data = Directory.CreateTempSubdirectory("munchoo-valid-").FullName;
        Run([], "--headless", "--autoplay", "--frames", "1200", "--seed", "1", "--data-dir", data);
        var files = Directory.GetFiles(data).Where(file => !file.EndsWith(".log", StringComparison.Ordinal)).Select(File.ReadAllBytes).ToArray();
        Directory.Delete(data, recursive: true);
        return files;
    }

    private void Judge(string? failure, string what)
    {
        if (failure is null) return;
        failures[failure] = failures.GetValueOrDefault(failure) + 1;
        Console.WriteLine($"{failure}: {what}");
    }

    private int Report(int cases)
    {
        Console.WriteLine($"{cases} cases, {failures.Values.Sum()} failures" + string.Concat(failures.Select(f => $"; {f.Key}: {f.Value}")));
        return failures.Count == 0 ? 0 : 1;
    }

    private (int code, string errors, bool hung) Run(Dictionary<string, string> environment, params string[] args)
    {
        using var run = Start(environment, args);
        var errors = run.StandardError.ReadToEndAsync();
        run.StandardOutput.ReadToEndAsync();
        if (run.WaitForExit(Limit)) return (run.ExitCode, errors.Result, false);
        run.Kill();
        run.WaitForExit();
        return (-1, "", true);
    }

    private Process Start(Dictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment) info.Environment[name] = value;
        info.ArgumentList.Add(game);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info)!;
    }

    private static void Command(string name, params string[] args)
    {
        using var command = Process.Start(name, args);
        command.WaitForExit();
    }
}
