using System.Globalization;
using Munchoo.Game.Services;

namespace Munchoo.Game.Statistics;

/// <summary>
/// Who the player met, as the statistics count it: the computer (at a level, or the usual one), a second
/// player at the same machine, or a player over the network. <see cref="id"/> is what the statistics file stores.
/// </summary>
public readonly record struct OpponentKind(string id)
{
    private const string ComputerId = "computer";
    private const string LevelPrefix = "computer-";

    /// <summary>The computer as every mode plays it when no level is chosen.</summary>
    public static OpponentKind Computer => new(ComputerId);

    public static OpponentKind TwoPlayers => new("two-players");

    public static OpponentKind Network => new("network");

    public static OpponentKind ComputerAt(int level) => new(LevelPrefix + level.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether a stored id is one of the kinds there are (a damaged file may hold anything).</summary>
    public bool IsKnown => id == ComputerId || id == TwoPlayers.id || id == Network.id || Level is > 0;

    /// <summary>The level of a computer opponent with one, else null.</summary>
    public int? Level =>
        id.StartsWith(LevelPrefix, StringComparison.Ordinal) && int.TryParse(id.AsSpan(LevelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            ? level : null;

    /// <summary>The kind's name on the statistics screen, in the current language.</summary>
    public string Title => Level is { } level ? Strings.Format("stats.kind.level", level)
        : id == TwoPlayers.id ? Strings.Get("stats.kind.twoPlayers")
        : id == Network.id ? Strings.Get("stats.kind.network")
        : Strings.Get("stats.kind.computer");
}
