using System.Globalization;
using System.Numerics;

namespace Munchoo.Rules.Battle;

/// <summary>
/// A move of Battle Wobbles: a side fixes one of its ships at an anchor cell of its own board, or fires at a cell
/// of the other side's board. Written with cells numbered 1 to 25 in board order: a ship by the first and last
/// cell it covers ("2-4", "7-17"), a shot as "x17".
/// </summary>
public readonly record struct BattleMove : IBoardMove<BattleMove>
{
    private const byte ShotFlag = 0x80;

    private BattleMove(bool isShot, Side side, int ship, int cell)
    {
        IsShot = isShot;
        Side = side;
        Ship = ship;
        Cell = cell;
    }

    public bool IsShot { get; }
    public Side Side { get; }
    /// <summary>The ship placed (0 to 3), <see cref="BattleFleet.None"/> for a shot.</summary>
    public int Ship { get; }
    /// <summary>The anchor of a placed ship, or the cell fired at.</summary>
    public int Cell { get; }

    public static BattleMove Place(Side side, int ship, int anchor) => new(false, side, ship, anchor);

    public static BattleMove Shoot(Side side, int cell) => new(true, side, BattleFleet.None, cell);

    public static int MaxBytes => 2;

    public int WriteTo(Span<byte> destination)
    {
        destination[0] = (byte)((IsShot ? ShotFlag : 0) | (int)Side << 4 | (IsShot ? 0 : Ship));
        destination[1] = (byte)Cell;
        return MaxBytes;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out BattleMove move)
    {
        move = default;
        if (source.Length != MaxBytes) return false;
        var head = source[0];
        var side = (Side)(head >> 4 & 0x7);
        var ship = head & 0xF;
        var isShot = (head & ShotFlag) != 0;
        if (side is not (Side.Blue or Side.Red) || source[1] >= BattleFleet.Cells || (isShot ? ship != 0 : ship >= BattleFleet.ShipCount)) return false;
        if (!isShot && BattleFleet.Footprint(ship, source[1]) == 0) return false;
        move = isShot ? Shoot(side, source[1]) : Place(side, ship, source[1]);
        return true;
    }

    /// <summary>Reads a move of <paramref name="side"/> as <see cref="ToString"/> writes it; false for anything else.</summary>
    public static bool TryParse(Side side, string text, out BattleMove move)
    {
        move = default;
        if (text.StartsWith('x')) return Number(text.AsSpan(1), out var cell) && Valid(cell) && Set(Shoot(side, cell), out move);
        var dash = text.IndexOf('-');
        if (dash <= 0 || !Number(text.AsSpan(0, dash), out var first) || !Number(text.AsSpan(dash + 1), out var last) || !Valid(first) || !Valid(last)) return false;
        var (ship, anchor) = BattleFleet.Recognise(Line(first, last));
        return ship != BattleFleet.None && Set(Place(side, ship, anchor), out move);
    }

    private static bool Set(BattleMove value, out BattleMove move)
    {
        move = value;
        return true;
    }

    private static bool Valid(int cell) => (uint)cell < BattleFleet.Cells;

    // Every cell from first to last along a row or a column; nothing for two cells on neither.
    private static uint Line(int first, int last)
    {
        var step = last - first is var gap && gap % BattleFleet.Columns == 0 ? BattleFleet.Columns
            : first / BattleFleet.Columns == last / BattleFleet.Columns ? 1 : 0;
        if (step == 0 || last < first) return 0;
        uint cells = 0;
        for (var cell = first; cell <= last; cell += step) cells |= 1u << cell;
        return cells;
    }

    private static bool Number(ReadOnlySpan<char> digits, out int cell)
    {
        var ok = int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number);
        cell = number - 1;
        return ok;
    }

    public override string ToString()
    {
        if (IsShot) return $"x{Cell + 1}";
        var cells = BattleFleet.Footprint(Ship, Cell);
        return $"{BitOperations.TrailingZeroCount(cells) + 1}-{31 - BitOperations.LeadingZeroCount(cells) + 1}";
    }
}
