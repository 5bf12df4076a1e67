namespace Munchoo.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel level, string text);

/// <summary>
/// Plain log lines. Every line goes to the sink of the current host (standard error and the log file
/// on the desktop, a list that tests read when headless).
/// </summary>
public static class Log
{
    [ThreadStatic] private static Action<LogLine>? sink;

    internal static Action<LogLine>? Sink { get => sink; set => sink = value; }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (sink is null)
            Console.Error.WriteLine($"[{level}] {text}");
        else
            sink(line);
    }
}
