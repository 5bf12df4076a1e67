using System.Buffers;
using System.Text.Json;
using Munchoo.Platform;

namespace Munchoo.Game.Services;

/// <summary>
/// The analytics events of the run as JSON lines in the data folder, one event a line (time, name, parameters).
/// Lines are buffered and written by a background task every few seconds, so a frame never waits on the disk;
/// past <see cref="maxBytes"/> the file is rotated to one older copy. A failed write is logged once and dropped:
/// analytics never stop the game.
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
    }

    private void Write(byte[] chunk)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length + chunk.Length > maxBytes) File.Move(path, oldPath, overwrite: true);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(chunk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (warned) return;
            warned = true;
            Log.Warning($"Analytics could not be written: {e.Message}");
        }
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
