using System.Text.Json;
using Munchoo.Platform;

namespace Munchoo.Game.Statistics;

/// <summary>
/// The statistics file in the data folder, written whole and atomically after every change like the other
/// save files. One that cannot be used (damaged, hand-edited into nonsense, or not a file) is set aside as
/// "statistics.json.damaged" and the counting starts afresh: statistics never stop the game.
/// </summary>
internal static class StatisticsFile
{
    public const string FileName = "statistics.json";
    // A year of daily play is a few kilobytes; anything far bigger is not ours.
    private const int MaxFileBytes = 256 * 1024;

    private static string FilePath => Path.Combine(AppPaths.persistentDataPath, FileName);

    public static StatisticsRecord Load()
    {
        var path = FilePath;
        AtomicFile.RemoveLeftovers(path);
        string problem;
        try
        {
            if (AtomicFile.ReadBounded(path, MaxFileBytes) is not { } bytes) return new StatisticsRecord();
            var record = JsonSerializer.Deserialize(bytes, StatisticsJson.Default.StatisticsRecord);
            if (record is { IsSound: true }) return record;
            problem = "its counts do not add up";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            problem = error.Message;
        }
        var kept = AtomicFile.SetAside(path) ? $"it is kept as {FileName}.damaged" : "it is left where it is";
        Log.Warning($"The statistics file could not be used ({problem}); {kept} and the counting starts afresh.");
        return new StatisticsRecord();
    }

    public static void Save(StatisticsRecord record)
    {
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(record, StatisticsJson.Default.StatisticsRecord));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only folder must not end the game; the counts carry on in memory.
            Log.Warning($"The statistics could not be saved: {error.Message}");
        }
    }
}
