using Munchoo.Game.Boards;
namespace Munchoo.Game.Variants;

/// <summary>
/// The checkers board as a picture: rows from the far side (red's home) down to the near side (blue's home),
/// one character per square. Only the squares whose row and column add up to an even number are played on;
/// on those 'b'/'r' are blue and red pieces, 'B'/'R' queens and anything else an empty square.
/// </summary>
public static class CheckersLayout
{
    public const int Columns = 8;
    public const int Rows = 6;

    /// <summary>Four pieces a side on the home rows, four empty rows between them.</summary>
    public static readonly string[] Start =
    [
        " r r r r",
        ". . . . ",
        " . . . .",
        ". . . . ",
        " . . . .",
        "b b b b ",
    ];

    public static bool IsPlayable(int row, int column) => (row + column) % 2 == 0;

    /// <summary>What the picture shows at a square; row 0 is the near row.</summary>
    public static (BlockReserveStates side, CheckersGameController.Direction direction) PieceAt(string[] diagram, int row, int column)
    {
        var line = diagram[Rows - 1 - row];
        var mark = column < line.Length ? line[column] : ' ';
        return mark switch
        {
            'b' => (BlockReserveStates.BluePlayer, CheckersGameController.Direction.Forward),
            'B' => (BlockReserveStates.BluePlayer, CheckersGameController.Direction.Bidirection),
            'r' => (BlockReserveStates.RedPlayer, CheckersGameController.Direction.Backward),
            'R' => (BlockReserveStates.RedPlayer, CheckersGameController.Direction.Bidirection),
            _ => (BlockReserveStates.None, CheckersGameController.Direction.Forward),
        };
    }

    /// <summary>The square one diagonal step away through a neighbour slot: 0 and 1 towards red's home, 2 and 3 back.</summary>
    public static (int row, int column) Neighbour(int row, int column, int slot) =>
        (row + (slot < 2 ? 1 : -1), column + (slot % 2 == 0 ? -1 : 1));
}
