using Munchoo.Game.Boards;
using Munchoo.Rules;
using Munchoo.Rules.Solving;

namespace Munchoo.Tests.Solving;

/// <summary>Packed positions written as the board tests write theirs, with the stocks left as "small medium big".</summary>
internal static class PackedPositions
{
    public static ulong Of(CoverBoard board, string cells, string blueStock, string redStock)
    {
        var parsed = BoardPosition.Parse(cells);
        Assert.Equal(board.Cells, parsed.Length);
        var tops = parsed.Select(c => c is var (side, size) ? (size, side == BlockReserveStates.RedPlayer ? Side.Red : Side.Blue) : (0, Side.None)).ToArray();
        return board.Compose(tops, Counts(blueStock), Counts(redStock));
    }

    private static int[] Counts(string stock) => [.. stock.Split(' ').Select(int.Parse)];
}
