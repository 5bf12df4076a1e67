namespace Munchoo.Rules.Battle;

/// <summary>One ship of the fleet: its length and whether it lies across the rows (vertical) or along them.</summary>
public readonly record struct ShipShape(int Length, bool Vertical)
{
    /// <summary>The cell of wobble <paramref name="k"/> relative to the ship's own cell; a ship stands on its middle wobble, or the first of two.</summary>
    public (int column, int row) Offset(int k)
    {
        var step = k - (Length - 1) / 2;
        return Vertical ? (0, step) : (step, 0);
    }
}

/// <summary>
/// The boards and the fleet of Battle Wobbles: each side's board is 5 × 5 cells, listed row after row from the far
/// row (cell 0 is the far left; +5 is the cell below, +1 the one to the right), and each side has the same four
/// ships, which cannot turn. A ship stands at its own cell (its anchor) and covers the cells its shape gives.
/// </summary>
public static class BattleFleet
{
    public const int Columns = 5;
    public const int Rows = 5;
    public const int Cells = Columns * Rows;
    public const int None = -1;
    public const uint AllCells = (1u << Cells) - 1;

    public static readonly ShipShape[] Ships = [new(3, false), new(3, true), new(2, false), new(2, true)];

    public static int ShipCount => Ships.Length;

    /// <summary>The cells ship <paramref name="ship"/> covers standing at <paramref name="anchor"/>, as a bit set; 0 when it would leave the board.</summary>
    public static uint Footprint(int ship, int anchor)
    {
        if ((uint)ship >= Ships.Length || (uint)anchor >= Cells) return 0;
        var shape = Ships[ship];
        uint cells = 0;
        for (var k = 0; k < shape.Length; k++)
        {
            var (dc, dr) = shape.Offset(k);
            var (c, r) = (anchor % Columns + dc, anchor / Columns + dr);
            if (c is < 0 or >= Columns || r is < 0 or >= Rows) return 0;
            cells |= 1u << (r * Columns + c);
        }
        return cells;
    }

    /// <summary>The cell of wobble <paramref name="k"/> of ship <paramref name="ship"/> standing at <paramref name="anchor"/>.</summary>
    public static int CellOf(int ship, int anchor, int k)
    {
        var (dc, dr) = Ships[ship].Offset(k);
        return anchor + dr * Columns + dc;
    }

    /// <summary>The ship whose length and lie make <paramref name="cells"/> (a bit set of covered cells) and the anchor it then stands at, or (None, None).</summary>
    public static (int ship, int anchor) Recognise(uint cells)
    {
        for (var ship = 0; ship < Ships.Length; ship++)
            for (var anchor = 0; anchor < Cells; anchor++)
                if (cells != 0 && Footprint(ship, anchor) == cells) return (ship, anchor);
        return (None, None);
    }
}

/// <summary>The computer's stored fleet layouts: the anchor (column, row) of each ship, in fleet order; each a whole fleet that overlaps nothing.</summary>
public static class BattleLayouts
{
    public static readonly (int column, int row)[][] All =
    [
        [(1, 0), (4, 2), (1, 4), (1, 2)],
        [(3, 4), (0, 1), (2, 1), (4, 1)],
        [(2, 2), (0, 3), (3, 0), (4, 3)],
        [(3, 0), (2, 3), (0, 0), (4, 2)],
        [(1, 3), (3, 1), (3, 4), (0, 0)],
        [(2, 4), (1, 1), (3, 2), (4, 0)],
    ];

    /// <summary>The layout the computer sets out, drawn once per game.</summary>
    public static int Choose(IRandomSource random) => random.Next(0, All.Length);

    /// <summary>The placements that set out layout <paramref name="layout"/> for <paramref name="side"/>, ship by ship.</summary>
    public static BattleMove[] Placements(Side side, int layout) =>
        [.. All[layout].Select((cell, ship) => BattleMove.Place(side, ship, cell.row * BattleFleet.Columns + cell.column))];
}
