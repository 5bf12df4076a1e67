using System.Text;
using System.Text.Json;

namespace Munchoo.Platform;

/// <summary>
/// Integers, floats and strings by key, kept in one JSON file in the data folder. Changes are written at the
/// end of the frame they were made in (and on <see cref="Save"/>), always atomically, so closing the game at
/// any moment loses at most the frame in progress; a run of the game has that write made on a pool thread
/// (<see cref="WriteBehind"/>: a flush to disk takes milliseconds) and waits for it when the world ends, so a
/// kill loses at most that one write as well. The game never stops for this file: one that cannot be read
/// at all is set aside as ".damaged" (left alone and read as empty when it cannot be moved) with one warning;
/// an entry the game cannot use (a wrong type, a number out of range, a broken string) is dropped on its own;
/// a write that fails is logged once and tried again at the next change.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    /// <summary>The store holds a few dozen short entries; a file this big is not ours and is not worth parsing.</summary>
    public const int MaxFileBytes = 64 * 1024;
    /// <summary>The longest key or text value the store keeps.</summary>
    public const int MaxTextLength = 256;

    // Each value is a double (numbers are held as a file read back holds them, so reads work before and after
    // a save) or a string.
    private readonly Dictionary<string, object> values = new();
    private readonly string? path;
    private bool dirty;
    private bool writeFailing;
    private bool tooLongWarned;
    private WriteBehind? behind;

    public PreferenceStore(string? folder)
    {
        if (folder is null) return;
        path = Path.Combine(folder, FileName);
        AtomicFile.RemoveLeftovers(path);
        Load(path);
    }

    private void Load(string file)
    {
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadBounded(file, MaxFileBytes);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            SetAside(file, $"Preferences could not be read ({e.Message})");
            return;
        }
        if (bytes is null) return;
        try
        {
            ReadEntries(bytes);
        }
        catch (JsonException)
        {
            ReadEntryByEntry(file, bytes);
        }
    }

    /// <summary>
    /// A file that does not parse whole (an entry hand-edited into something that is not JSON) still gives every
    /// entry that does (see <see cref="StoreEntries"/>): only the bad entries are lost, and the file is set aside
    /// and written afresh from what was read.
    /// </summary>
    private void ReadEntryByEntry(string file, byte[] bytes)
    {
        values.Clear();
        foreach (var entry in StoreEntries.Of(Encoding.UTF8.GetString(bytes)))
        {
            try
            {
                ReadEntries(Encoding.UTF8.GetBytes("{" + entry + "}"));
            }
            catch (JsonException)
            {
                // This entry alone is lost.
            }
        }
        if (values.Count == 0)
        {
            SetAside(file, "Preferences could not be read (no entry is usable)");
            return;
        }
        dirty = true;
        var kept = AtomicFile.SetAside(file) ? $"the file is kept as {FileName}.damaged" : "the file is left where it is";
        Log.Warning($"Some preferences could not be read and are dropped; the {values.Count} others are kept, and {kept}.");
    }

    private void SetAside(string file, string problem)
    {
        values.Clear();
        var kept = AtomicFile.SetAside(file) ? $"kept as {FileName}.damaged" : "left where it is";
        Log.Warning($"{problem}; the file is {kept} and the game starts afresh.");
    }

    private static readonly JsonReaderOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // Deeply nested values are not ours, but they must not make the reader give up on the entries after them.
        MaxDepth = 4096,
    };

    private void ReadEntries(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, Lenient);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("it holds no object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = TextOf(ref reader);
            reader.Read();
            object? value = reader.TokenType switch
            {
                JsonTokenType.Number when reader.TryGetDouble(out var number) && double.IsFinite(number) => number,
                JsonTokenType.String => TextOf(ref reader),
                _ => null,
            };
            reader.Skip();
            // A repeated key keeps its last usable value, as a reader of the file by eye would expect.
            if (key is not null && value is not null && Fits(key, value)) values[key] = value;
        }
        while (reader.Read())
        {
            // Anything after the object makes the reader throw: the file is not one we wrote.
        }
    }

    /// <summary>The string at the reader, or null when it escapes a lone half of a surrogate pair.</summary>
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v is double d ? (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue) : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v is double d ? (float)Math.Clamp(d, float.MinValue, float.MaxValue) : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Set(key, (double)value);
    public void SetFloat(string key, float value) => Set(key, (double)value);
    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    private void Set(string key, object value)
    {
        if (!Fits(key, value))
        {
            // Once a run: the same change is often made again and again.
            if (!tooLongWarned) Log.Warning($"A preference key or text of more than {MaxTextLength} characters is not stored.");
            tooLongWarned = true;
            return;
        }
        values[key] = value;
        dirty = true;
    }

    /// <summary>Keys and texts are short names and numbers in text; a longer one is not stored, so none can grow the file past what is read back.</summary>
    private static bool Fits(string key, object value) => key.Length <= MaxTextLength && (value is not string text || text.Length <= MaxTextLength);

    /// <summary>
    /// From now on the store's writes go to disk on a pool thread (see <see cref="Platform.WriteBehind"/>), and
    /// <see cref="Flush"/> waits for them: for a run of the game, whose frames need not wait for the disk.
    /// </summary>
    public void WriteBehind()
    {
        if (path is not null) behind ??= new WriteBehind(path, TryWrite);
    }

    /// <summary>Writes the store now if anything changed since the last write (behind the frame, when so asked).</summary>
    public void Save()
    {
        ReportWrittenBehind();
        if (!dirty || path is null) return;
        dirty = false;
        var bytes = Serialize();
        if (bytes.Length > MaxFileBytes)
        {
            // Written, it would be set aside at the next start: the file on disk stays as it is instead.
            Report($"it would be {bytes.Length} bytes, more than the {MaxFileBytes} a start reads back");
            return;
        }
        if (behind is not null) behind.Write(bytes);
        else Report(TryWrite(path, bytes));
    }

    /// <summary>Waits until every write given so far is on disk.</summary>
    public void Flush()
    {
        if (behind is null) return;
        behind.Flush();
        ReportWrittenBehind();
    }

    private void ReportWrittenBehind()
    {
        if (behind?.TakeOutcome() is (true, var failure)) Report(failure);
    }

    private static string? TryWrite(string file, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(file, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private void Report(string? failure)
    {
        // A full disk or a read-only folder must not end the game: the values live on, and the next change
        // tries again. One line says so until a write succeeds.
        if (failure is not null && !writeFailing) Log.Warning($"Preferences could not be saved ({failure}); the next change tries again.");
        writeFailing = failure is not null;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is double number) writer.WriteNumber(key, number);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}

/// <summary>The current world's preference store, in the shape scene components use it.</summary>
public static class Prefs
{
    private static PreferenceStore Store => World.Current.prefs;

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Store.GetFloat(key, fallback);
    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();
    /// <summary>Writes the store and waits until it is on disk: for a change that must land before another file's.</summary>
    public static void SaveNow()
    {
        Store.Save();
        Store.Flush();
    }
}
