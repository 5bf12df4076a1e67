using System.Text;

namespace Munchoo.Platform;

/// <summary>
/// The run's log: every line to standard error and to a file in the data folder. Each run starts a new file and
/// keeps the previous run's as "munchoo.1.log"; a run that writes more than <see cref="MaxFileBytes"/> moves on
/// to a new file the same way, so the log never grows without bound. A file is created new under a name of its
/// own and then renamed into place, so a link planted under the log's name is replaced, never written through.
/// The log never stops the game: when the file cannot be made or written (a read-only folder, a full disk) it
/// is dropped without a word, and standard error still has every line.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private StreamWriter? file;
    private long written;

    private LogFile(string path)
    {
        this.path = path;
        file = Begin();
    }

    public static LogFile Open(string path) => new(path);

    /// <summary>The previous file kept as the older copy, and a new one in its place; null when either cannot be done.</summary>
    private StreamWriter? Begin()
    {
        written = 0;
        try
        {
            if (File.Exists(path)) File.Move(path, OlderCopy, overwrite: true);
            return new StreamWriter(AtomicFile.CreateFresh(path, [])) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string OlderCopy => Path.ChangeExtension(path, ".1" + Path.GetExtension(path));

    public void Write(LogLine line)
    {
        var text = $"[{line.level}] {line.text}";
        Console.Error.WriteLine(text);
        if (file is null) return;
        try
        {
            var stamped = $"{DateTime.Now:HH:mm:ss.fff} {text}";
            var bytes = Encoding.UTF8.GetByteCount(stamped) + Environment.NewLine.Length;
            if (written + bytes > MaxFileBytes)
            {
                Drop();
                file = Begin();
            }
            written += bytes;
            file?.WriteLine(stamped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop();
        }
    }

    public void Dispose() => Drop();

    private void Drop()
    {
        var dropped = file;
        file = null;
        try
        {
            dropped?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be flushed is on standard error already.
        }
    }
}
