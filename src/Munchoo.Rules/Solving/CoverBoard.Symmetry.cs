namespace Munchoo.Rules.Solving;

/// <summary>The eight symmetries of the square board, applied a row of cells at a time through tables.</summary>
public sealed partial class CoverBoard
{
    public const int Symmetries = 8;

    /// <summary>[symmetry][row] → the row's packed cells moved to where that symmetry puts them.</summary>
    private readonly ulong[][][] symmetry;

    private ulong CellMask => (1UL << (3 * Cells)) - 1;

    /// <summary>Where a symmetry sends a cell: the four turns, then the four turns of the mirror image.</summary>
    public int MapCell(int symmetry, int cell)
    {
        var (r, c) = (cell / Side, cell % Side);
        if (symmetry >= 4) c = Side - 1 - c;
        for (var t = 0; t < symmetry % 4; t++) (r, c) = (c, Side - 1 - r);
        return r * Side + c;
    }

    private ulong[][][] BuildSymmetryTables()
    {
        var rowBits = 3 * Side;
        var tables = new ulong[Symmetries][][];
        for (var s = 0; s < Symmetries; s++)
        {
            tables[s] = new ulong[Side][];
            for (var row = 0; row < Side; row++)
            {
                var table = tables[s][row] = new ulong[1 << rowBits];
                for (var bits = 0; bits < table.Length; bits++)
                    for (var k = 0; k < Side; k++)
                        table[bits] |= (ulong)(bits >> (3 * k) & 7) << (3 * MapCell(s, row * Side + k));
            }
        }
        return tables;
    }

    /// <summary>The position under one symmetry; stocks and side to move are unchanged.</summary>
    public ulong Transform(ulong position, int s)
    {
        var rowBits = 3 * Side;
        var rowMask = (1UL << rowBits) - 1;
        var moved = position & ~CellMask;
        var tables = symmetry[s];
        for (var row = 0; row < Side; row++) moved |= tables[row][(int)(position >> (row * rowBits) & rowMask)];
        return moved;
    }

    /// <summary>The smallest of the position's eight images: one key for all positions that play alike.</summary>
    public ulong Canonical(ulong position)
    {
        var best = position;
        for (var s = 1; s < Symmetries; s++)
        {
            var image = Transform(position, s);
            if (image < best) best = image;
        }
        return best;
    }
}
