using Munchoo.Game.ActionGames;
using Munchoo.Game.Battle;
using Munchoo.Game.Boards;
using Munchoo.Game.Flagship;
using Munchoo.Game.Flip;
using Munchoo.Game.Hosting;
using Munchoo.Game.Tournament;
using Munchoo.Game.Variants;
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

/// <summary>One mode's row of the scene table: the scene that plays it and the builder of that scene (none yet: absent).</summary>
public sealed record ModeEntry(ModeString mode, int scene, Action<HostOptions>? build);

/// <summary>
/// The scene table's facts about modes, all derived from one table keyed by the mode: its scene, its unlock
/// rank (the mode's own value) and its analytics name (the mode's own name).
/// </summary>
public static class ModeCatalogue
{
    public const int HomeScene = 0;
    public const int TournamentScene = 1;
    public const int NoRank = 100;

    /// <summary>Every playable mode, in scene order; tournament mode number n is played in scene n + 2.</summary>
    public static readonly IReadOnlyList<ModeEntry> Modes =
    [
        new(ModeString.Two_Tac_Toe, 2, o => FlagshipScene.Build(o, MunchooMode.SizeVarient2)),
        new(ModeString.Battle_Wobbles, 3, BattleScene.Build),
        new(ModeString.Flip_A_Coin, 4, FlipCoinScene.Build),
        new(ModeString.No_Tac_Toe, 5, NoTacToeScene.Build),
        new(ModeString.Whack_A_Wobble, 6, WhackScene.Build),
        new(ModeString.Three_Tac_Toe, 7, o => FlagshipScene.Build(o, MunchooMode.SizeVarient3)),
        new(ModeString.Four_In_A_Row, 8, FourInARowScene.Build),
        new(ModeString.Checkers, 9, CheckersScene.Build),
        new(ModeString.Flip_Bottle, 10, FlipBottleScene.Build),
    ];

    /// <summary>The scene that plays tournament mode number <paramref name="modeNumber"/> (0 to 8).</summary>
    public static int SceneOfMode(int modeNumber) => modeNumber + 2;

    /// <summary>The scene that plays <paramref name="mode"/>; -1 for a mode that no scene plays.</summary>
    public static int SceneOf(ModeString mode) => EntryOf(mode)?.scene ?? -1;

    /// <summary>The mode a scene plays; <see cref="ModeString.None"/> for every scene that is not a mode scene.</summary>
    public static ModeString ModeOfScene(int sceneIndex) => EntryAt(sceneIndex)?.mode ?? ModeString.None;

    /// <summary>The unlock rank of a scene: its mode's value (1 to 9) for the mode scenes, 100 for every other index.</summary>
    public static int UnlockRankOf(int sceneIndex) => EntryAt(sceneIndex) is { } entry ? (int)entry.mode : NoRank;

    /// <summary>The analytics name of a mode; empty for <see cref="ModeString.None"/>.</summary>
    public static string AnalyticsName(ModeString mode) => mode == ModeString.None ? "" : mode.ToString();

    private static ModeEntry? EntryOf(ModeString mode)
    {
        foreach (var entry in Modes)
            if (entry.mode == mode) return entry;
        return null;
    }

    private static ModeEntry? EntryAt(int sceneIndex)
    {
        foreach (var entry in Modes)
            if (entry.scene == sceneIndex) return entry;
        return null;
    }
}
