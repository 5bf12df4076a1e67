namespace Munchoo.Game;

/// <summary>What kind of start-up a scene's <see cref="GameManager"/> runs.</summary>
public enum GameModes
{
    Munchoo = 0,
    WhackAMole = 1,
    BattleShip = 2,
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
    Connect_4 = 7,
    Flip_Bottle = 8,
    Checkers = 9,
    None = 10,
}

/// <summary>The look of a piece: a stored skin index plus one.</summary>
public enum PieceSkinTypes
{
    None = 0,
    Blue = 1,
    Minion = 2,
    AmongUsPurple = 3,
    Piggy = 4,
    Patrick = 5,
    Pubg = 6,
    Batman = 7,
    Ironman = 8,
    CaptainAmerica = 9,
    Superman = 10,
    Spiderman = 11,
    Wonderwoman = 12,
    Red = 13,
    XRed = 14,
    OBlue = 15,
}

/// <summary>
/// The side that owns a cell, a stock or the turn. Every board shares this one type (same names and values
/// everywhere), so the turn banners of <see cref="GameManager"/> take it directly.
/// </summary>
public enum BlockReserveStates
{
    None = 0,
    BluePlayer = 1,
    RedPlayer = 2,
}

/// <summary>The scene table's facts about modes: scene numbers, unlock ranks and analytics names.</summary>
public static class ModeCatalogue
{
    public const int HomeScene = 0;
    public const int TournamentScene = 1;
    public const int NoRank = 100;

    /// <summary>The scene that plays tournament mode number <paramref name="modeNumber"/> (0 to 8).</summary>
    public static int SceneOfMode(int modeNumber) => modeNumber + 2;

    /// <summary>The unlock rank of a scene: 1 to 9 for the mode scenes, 100 for every other index.</summary>
    public static int UnlockRankOf(int sceneIndex) => sceneIndex switch
    {
        2 => 1, 3 => 6, 4 => 4, 5 => 5, 6 => 3, 7 => 2, 8 => 7, 9 => 9, 10 => 8,
        _ => NoRank,
    };

    /// <summary>The mode a mode scene plays: the one whose value equals the scene's unlock rank.</summary>
    public static ModeString ModeOfScene(int sceneIndex) =>
        UnlockRankOf(sceneIndex) is var rank && rank != NoRank ? (ModeString)rank : ModeString.None;

    /// <summary>The analytics name of a mode; empty for <see cref="ModeString.None"/>.</summary>
    public static string AnalyticsName(ModeString mode) => mode == ModeString.None ? "" : mode.ToString();
}
