using Munchoo.Platform;

namespace Munchoo;

/// <summary>
/// The run's log: every line to standard error and to a file in the data folder (replaced each run). The file
/// is created new under a name of its own and then renamed into place, so a link planted under the log's name
/// is replaced, never written through. The log never stops the game: when the file cannot be made or written
/// (a read-only folder, a full disk) it is dropped without a word, and standard error still has every line.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private StreamWriter? file;

    private LogFile(StreamWriter? file) => this.file = file;

    public static LogFile Open(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var fresh = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Path.GetRandomFileName());
        try
        {
            // Sharing deletion lets Windows rename the file while it is open, as every other system does.
            var stream = new FileStream(fresh, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete);
            try
            {
                File.Move(fresh, path, overwrite: true);
            }
            catch
            {
                stream.Dispose();
                File.Delete(fresh);
                throw;
            }
            return new LogFile(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LogFile(null);
        }
    }

    public void Write(LogLine line)
    {
        var text = $"[{line.level}] {line.text}";
        Console.Error.WriteLine(text);
        if (file is null) return;
        try
        {
            file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {text}");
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
