using Munchoo.Platform;
using Munchoo.Rules.Solving;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;
using Munchoo.Game.Statistics;

namespace Munchoo.Game.Coach;

/// <summary>
/// The level of the computer a player chose for each mode on the free-play panel, kept in the preferences.
/// Free play plays it; a tournament always plays Normal.
/// </summary>
public static class ComputerLevels
{
    public const string KeyPrefix = "computerLevel.";

    public static ComputerLevel Of(ModeString mode) =>
        Prefs.GetInt(KeyPrefix + mode, (int)ComputerLevel.Normal) is var stored and >= 0 and <= (int)ComputerLevel.Perfect
            ? (ComputerLevel)stored : ComputerLevel.Normal;

    public static void Set(ModeString mode, ComputerLevel level) => Prefs.SetInt(KeyPrefix + mode, (int)level);

    /// <summary>Easy, Normal, Perfect, and round again.</summary>
    public static ComputerLevel Next(ComputerLevel level) => (ComputerLevel)(((int)level + 1) % 3);

    /// <summary>The string-table key of a level's name.</summary>
    public static string NameKey(ComputerLevel level) => "coach.level." + level.ToString().ToLowerInvariant();

    /// <summary>The level a game plays: the chosen one in free play, Normal in a tournament.</summary>
    public static ComputerLevel ForGame(IModeShell? shell, ModeString mode) =>
        shell is { isFreedomMode: true, inTournament: false } ? Of(mode) : ComputerLevel.Normal;

    /// <summary>How the statistics count a computer at a level: Normal is the computer every mode has.</summary>
    public static OpponentKind KindOf(ComputerLevel level) => level == ComputerLevel.Normal
        ? OpponentKind.Computer
        : OpponentKind.ComputerAt(level == ComputerLevel.Easy ? 1 : 3);

    /// <summary>The level's name in the current language.</summary>
    public static string Name(ComputerLevel level) => Strings.Get(NameKey(level));
}
