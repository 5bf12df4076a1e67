using System.Buffers;
using System.Text.Json;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The analytics events of the run as JSON lines in the data folder, one event a line (time, name, parameters).
/// Lines are buffered and written by a background task every few seconds, so a frame never waits on the disk;
/// past <see cref="maxBytes"/> the file is rotated to one older copy. The file is written through one of the
/// run's own making (what an earlier run wrote is carried into it), so a link, pipe or device planted under its
/// name is set aside, never written through. A failed write is logged once and dropped: analytics never stop the game.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl", OldFileName = "analytics.1.jsonl";
    public const float FlushSeconds = 5f;
    private const int FlushBytes = 16 * 1024;

    private readonly string path;
    private readonly string oldPath;
    private readonly int maxBytes;
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly object gate = new();
    private Task writing = Task.CompletedTask;
    /// <summary>The file this run writes, open from its first write on; only the writer task touches it.</summary>
    private FileStream? file;
    private float sinceFlush;
    private bool warned;

    public AnalyticsFile(string folder, int maxBytes)
    {
        path = Path.Combine(folder, FileName);
        oldPath = Path.Combine(folder, OldFileName);
        this.maxBytes = maxBytes;
    }

    public void Append(string name, IReadOnlyDictionary<string, object> parameters)
    {
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow);
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var (key, value) in parameters) WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.Write("\n"u8);
        if (buffer.WrittenCount >= FlushBytes) Flush();
    }

    /// <summary>Called once a frame with the frame's real duration; writes the buffer every <see cref="FlushSeconds"/>.</summary>
    public void Tick(float realDelta)
    {
        sinceFlush += realDelta;
        if (sinceFlush >= FlushSeconds) Flush();
    }

    /// <summary>Hands the buffered lines to the writer task.</summary>
    public void Flush()
    {
        sinceFlush = 0f;
        if (buffer.WrittenCount == 0) return;
        var chunk = buffer.WrittenSpan.ToArray();
        buffer.ResetWrittenCount();
        lock (gate) writing = writing.ContinueWith(_ => Write(chunk), TaskScheduler.Default);
    }

    /// <summary>Writes what is buffered and waits until it is on disk.</summary>
    public void Dispose()
    {
        Flush();
        Task last;
        lock (gate) last = writing;
        last.Wait();
        file?.Dispose();
    }

    private void Write(byte[] chunk)
    {
        try
        {
            file ??= Open();
            if (file.Length + chunk.Length > maxBytes)
            {
                file.Dispose();
                file = null;
                File.Move(path, oldPath, overwrite: true);
                file = AtomicFile.CreateFresh(path, []);
            }
            file.Write(chunk);
            file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            if (warned) return;
            warned = true;
            Log.Warning($"Analytics could not be written: {e.Message}");
        }
    }

    /// <summary>The file, continued in one of our own; an earlier run's full one is rotated first.</summary>
    private FileStream Open()
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null && info.Exists && info.Length >= maxBytes) File.Move(path, oldPath, overwrite: true);
        return AtomicFile.Continue(path, maxBytes);
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f: json.WriteNumber(key, f); break;
            case double d: json.WriteNumber(key, d); break;
            default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
