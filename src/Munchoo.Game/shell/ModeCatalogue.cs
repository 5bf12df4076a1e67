using Munchoo.Platform;
namespace Munchoo.Game.Shell;

/// <summary>What kind of start-up a scene's <see cref="GameManager"/> runs.</summary>
public enum GameModes
{
    Munchoo = 0,
    WhackAWobble = 1,
    BattleWobbles = 2,
    NoTacToe = 3,
    none = 4,
}

/// <summary>Which mode a scene plays; the value of a playable mode is also its unlock rank.</summary>
public enum ModeString
{
    Fortune_Wheel = 0,
    Two_Tac_Toe = 1,
    Three_Tac_Toe = 2,
    Whack_A_Wobble = 3,
    Flip_A_Coin = 4,
    No_Tac_Toe = 5,
    Battle_Wobbles = 6,
    Four_In_A_Row = 7,
    Flip_Bottle = 8,
    Checkers = 9,
    None = 10,
}

/// <summary>
/// The modes of the running game, one <see cref="ModeDefinition"/> each, in scene order: tournament mode number
/// n is the n-th row. The host fills it as it starts (a test may add rows of its own).
/// </summary>
public sealed class ModeTable
{
    public IReadOnlyList<ModeDefinition> rows { get; private set; } = [];

    /// <summary>The fortune wheel's sectors in their stored order: the angle each stands at and the mode it gives.</summary>
    public IReadOnlyList<(float angle, ModeString mode)> wheelSectors { get; private set; } = [];

    public static ModeTable Current => World.Current.Service<ModeTable>();

    public void Use(IEnumerable<ModeDefinition> modes)
    {
        rows = modes.OrderBy(m => m.scene).ToList();
        wheelSectors = rows.Where(m => m.wheel is not null).OrderBy(m => m.wheel!.Value.index).Select(m => (m.wheel!.Value.angle, m.mode)).ToList();
    }
}

/// <summary>The scene table's facts about modes, all read from the rows of <see cref="ModeTable"/>.</summary>
public static class ModeCatalogue
{
    public const int HomeScene = 0;
    public const int TournamentScene = 1;
    public const int NoRank = 100;

    /// <summary>Every playable mode, in scene order.</summary>
    public static IReadOnlyList<ModeDefinition> Modes => ModeTable.Current.rows;

    /// <summary>The scene that plays tournament mode number <paramref name="modeNumber"/>; -1 for a number no row has.</summary>
    public static int SceneOfMode(int modeNumber) => modeNumber >= 0 && modeNumber < Modes.Count ? Modes[modeNumber].scene : -1;

    /// <summary>The tournament mode number of a scene; -1 for a scene that is not a mode scene.</summary>
    public static int ModeNumberOfScene(int sceneIndex)
    {
        var modes = Modes;
        for (var i = 0; i < modes.Count; i++)
            if (modes[i].scene == sceneIndex) return i;
        return -1;
    }

    /// <summary>The scene that plays <paramref name="mode"/>; -1 for a mode that no scene plays.</summary>
    public static int SceneOf(ModeString mode) => EntryOf(mode)?.scene ?? -1;

    /// <summary>The mode a scene plays; <see cref="ModeString.None"/> for every scene that is not a mode scene.</summary>
    public static ModeString ModeOfScene(int sceneIndex) => EntryAt(sceneIndex)?.mode ?? ModeString.None;

    /// <summary>The unlock rank of a scene: its row's (1 to 9 for the standard modes), 100 for every other index.</summary>
    public static int UnlockRankOf(int sceneIndex) => EntryAt(sceneIndex)?.unlockRank ?? NoRank;

    /// <summary>The analytics name of a mode; empty for <see cref="ModeString.None"/>.</summary>
    public static string AnalyticsName(ModeString mode) => mode == ModeString.None ? "" : EntryOf(mode)?.analyticsName ?? mode.ToString();

    public static ModeDefinition? EntryOf(ModeString mode)
    {
        foreach (var entry in Modes)
            if (entry.mode == mode) return entry;
        return null;
    }

    public static ModeDefinition? EntryAt(int sceneIndex)
    {
        var number = ModeNumberOfScene(sceneIndex);
        return number < 0 ? null : Modes[number];
    }
}
