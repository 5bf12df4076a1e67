namespace Munchoo.Game.Boards;

/// <summary>
/// The side that owns a cell, a stock or the turn. Every board shares this one type (same names and values
/// everywhere), so the turn banners of <see cref="Shell.IModeShell"/> take it directly.
/// </summary>
public enum BlockReserveStates
{
    None = 0,
    BluePlayer = 1,
    RedPlayer = 2,
}

/// <summary>Whether the pieces of a board come in two sizes (1, 2) or three (1, 2, 3).</summary>
public enum MunchooMode
{
    SizeVarient2 = 0,
    SizeVarient3 = 1,
}

/// <summary>Where a swallowing board is in its game; a tie leaves it <see cref="Running"/>.</summary>
public enum GameState
{
    SearchingOpponent = 0,
    Running = 1,
    LevelComplete = 2,
    GameOver = 3,
}

/// <summary>The hint a cell shows for the selected piece.</summary>
public enum BlockColor
{
    Normal = 0,
    Green = 1,
    Red = 2,
}

/// <summary>The scene's sides and the rules' sides are the same three values.</summary>
public static class BoardSides
{
    public static Munchoo.Rules.Side ToSide(this BlockReserveStates side) => (Munchoo.Rules.Side)(int)side;

    public static BlockReserveStates ToReserve(this Munchoo.Rules.Side side) => (BlockReserveStates)(int)side;
}
