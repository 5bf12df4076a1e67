using Munchoo.Game.Boards;

namespace Munchoo.Tests;

/// <summary>
/// Board positions cell by cell, as the solver's tests write them: one token per cell, row by row, rows set apart by
/// "/" for the eye: "." for an empty cell, else the side ("B" blue, "R" red) and the size of the top piece, for
/// example "R1 R1 . / B2 . . / . . ." on the 3 × 3 board.
/// </summary>
internal static class BoardPosition
{
    /// <summary>Each cell's side and top size, null for an empty one; a token of another shape is refused.</summary>
    public static (BlockReserveStates side, int size)?[] Parse(string position) =>
        [.. position.Split([' ', '/'], StringSplitOptions.RemoveEmptyEntries).Select(Cell)];

    private static (BlockReserveStates, int)? Cell(string token) => token switch
    {
        "." => null,
        [var side and ('B' or 'R'), var size and >= '1' and <= '9'] =>
            (side == 'B' ? BlockReserveStates.BluePlayer : BlockReserveStates.RedPlayer, size - '0'),
        _ => throw new FormatException($"'{token}' is no cell of a board position."),
    };
}
