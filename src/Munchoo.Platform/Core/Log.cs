namespace Munchoo.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel level, string text);

/// <summary>
/// Plain log lines. Every line goes to the current world's <see cref="World.logSink"/> (standard error and
/// the log file on the desktop, a list that tests read when headless), else to standard error.
/// </summary>
public static class Log
{
    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    private static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        if (World.CurrentOrNone?.logSink is not { } sink)
            Console.Error.WriteLine($"[{level}] {text}");
        else
            sink(line);
    }
}
