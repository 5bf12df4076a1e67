using Munchoo.Platform;

namespace Munchoo;

/// <summary>The run's log: every line to standard error and to a file in the data folder (replaced each run).</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter? file;

    private LogFile(StreamWriter? file) => this.file = file;

    public static LogFile Open(string path)
    {
        try
        {
            return new LogFile(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] No log file ({e.Message}); logging to standard error only.");
            return new LogFile(null);
        }
    }

    public void Write(LogLine line)
    {
        var text = $"[{line.level}] {line.text}";
        Console.Error.WriteLine(text);
        file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");
    }

    public void Dispose() => file?.Dispose();
}
