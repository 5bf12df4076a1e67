using System.Text.Json;
using System.Text.Json.Nodes;

namespace Munchoo.Platform;

/// <summary>
/// Integers, floats and strings by key, kept in one JSON file in the data folder. Changes are written at the
/// end of the frame they were made in (and on <see cref="Save"/>), always atomically, so closing the game at
/// any moment loses at most the frame in progress. A file that cannot be read is set aside as ".damaged",
/// logged once, and the game goes on with empty preferences.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, JsonValue> values = new();
    private readonly string? path;
    private bool dirty;

    public PreferenceStore(string? folder)
    {
        if (folder is null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    private void Load()
    {
        if (path is null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (key, node) in root)
                if (node is JsonValue v && (v.TryGetValue<double>(out _) || v.TryGetValue<string>(out _))) values[key] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            AtomicFile.SetAside(path);
            Log.Warning($"Preferences could not be read ({e.GetType().Name}); set aside and starting afresh.");
        }
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.TryGetValue<double>(out var d) ? (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue) : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.TryGetValue<double>(out var d) ? (float)d : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : fallback;

    // Numbers are held as doubles, as a file read back holds them, so that reads work before and after a save.
    public void SetInt(string key, int value) => Set(key, JsonValue.Create((double)value));
    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));
    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        values.Clear();
        dirty = true;
    }

    private void Set(string key, JsonValue value)
    {
        values[key] = value;
        dirty = true;
    }

    /// <summary>Writes the store now if anything changed since the last write.</summary>
    public void Save()
    {
        if (!dirty || path is null) return;
        var root = new JsonObject();
        foreach (var (key, value) in values) root[key] = value.DeepClone();
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true }));
        dirty = false;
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
}
