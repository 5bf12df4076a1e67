using System.Text.Json.Serialization;

namespace Munchoo.Game.Statistics;

/// <summary>What the statistics file holds: a tally per mode (by its name) and per opponent kind (by its id).</summary>
public sealed class StatisticsRecord
{
    public const int CurrentVersion = 1;

    public int version { get; set; } = CurrentVersion;
    public Dictionary<string, Dictionary<string, Tally>> modes { get; set; } = new();
    public int whackBestScore { get; set; }

    public Tally TallyOf(string mode, OpponentKind kind)
    {
        if (!modes.TryGetValue(mode, out var kinds)) modes[mode] = kinds = new();
        if (!kinds.TryGetValue(kind.id, out var tally)) kinds[kind.id] = tally = new();
        return tally;
    }

    /// <summary>Whether a record read from disk can be used as it stands.</summary>
    [JsonIgnore]
    public bool IsSound =>
        version == CurrentVersion && whackBestScore >= 0 && modes is not null
        && modes.Values.All(kinds => kinds is not null && kinds.Values.All(t => t is not null && t.IsSound));
}

[JsonSerializable(typeof(StatisticsRecord))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class StatisticsJson : JsonSerializerContext;
