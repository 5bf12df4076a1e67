using System.Buffers.Binary;
using System.Numerics;

namespace Munchoo.Rules.Battle;

/// <summary>
/// Battle Wobbles as a value: where each side's ships stand, which cells of each board have been shot, whose shot
/// it is and how it stands. Both fleets are in it, so the one who holds it (the game, or the host of a network
/// game) decides every hit. First both sides fix their ships, in any order (no side is to move meanwhile); then
/// the first shooter fires. A shot at a cell where a ship stands hits and the shooter fires again; a miss passes
/// the turn. A side whose every ship is sunk has lost; there is no tie.
/// </summary>
public readonly struct BattleState : IBoardState<BattleState, BattleMove>
{
    private const byte Unplaced = byte.MaxValue;
    private const int ShipBits = 8;

    // Per side: the anchors of its ships (a byte each, Unplaced until fixed) and the cells of its board shot at.
    private readonly uint blueAnchors, redAnchors, blueShot, redShot;
    private readonly uint blueFleet, redFleet;
    private readonly Side toMove, firstShooter;
    private readonly Outcome outcome;

    private BattleState(uint blueAnchors, uint redAnchors, uint blueShot, uint redShot, Side toMove, Side firstShooter)
    {
        (this.blueAnchors, this.redAnchors, this.blueShot, this.redShot) = (blueAnchors, redAnchors, blueShot, redShot);
        blueFleet = FleetCells(blueAnchors);
        redFleet = FleetCells(redAnchors);
        this.firstShooter = firstShooter;
        var arranged = AllPlaced(blueAnchors) && AllPlaced(redAnchors);
        this.toMove = arranged ? toMove : Side.None;
        outcome = !arranged ? Outcome.Playing
            : (redShot & redFleet) == redFleet ? Outcome.BlueWon
            : (blueShot & blueFleet) == blueFleet ? Outcome.RedWon
            : Outcome.Playing;
    }

    /// <summary>Both boards empty, no ship fixed yet; <paramref name="firstShooter"/> fires first once both fleets stand.</summary>
    public static BattleState New(Side firstShooter = Side.Blue)
    {
        if (firstShooter is not (Side.Blue or Side.Red)) throw new ArgumentOutOfRangeException(nameof(firstShooter));
        return new BattleState(uint.MaxValue, uint.MaxValue, 0, 0, firstShooter, firstShooter);
    }

    /// <summary>The side to fire; <see cref="Side.None"/> while the fleets are being arranged.</summary>
    public Side ToMove => toMove;
    public Outcome Outcome => outcome;
    public Side FirstShooter => firstShooter;
    public bool IsArranging => !AllPlaced(blueAnchors) || !AllPlaced(redAnchors);

    /// <summary>The anchor of <paramref name="owner"/>'s ship, or <see cref="BattleFleet.None"/> before it is fixed.</summary>
    public int AnchorOf(Side owner, int ship)
    {
        var anchor = (int)(AnchorsOf(owner) >> (ship * ShipBits) & 0xFF);
        return anchor == Unplaced ? BattleFleet.None : anchor;
    }

    /// <summary>The cells of <paramref name="owner"/>'s board where its ships stand, as a bit set.</summary>
    public uint FleetOf(Side owner) => owner == Side.Blue ? blueFleet : owner == Side.Red ? redFleet : 0;

    /// <summary>The cells of <paramref name="owner"/>'s board that have been shot at, as a bit set.</summary>
    public uint ShotAt(Side owner) => owner == Side.Blue ? blueShot : owner == Side.Red ? redShot : 0;

    public bool IsShot(Side owner, int cell) => (ShotAt(owner) >> cell & 1) != 0;

    /// <summary>The ship of <paramref name="owner"/> standing on <paramref name="cell"/>, or <see cref="BattleFleet.None"/>.</summary>
    public int ShipAt(Side owner, int cell)
    {
        for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
            if ((CellsOf(owner, ship) >> cell & 1) != 0) return ship;
        return BattleFleet.None;
    }

    public uint CellsOf(Side owner, int ship) => AnchorOf(owner, ship) is var anchor and >= 0 ? BattleFleet.Footprint(ship, anchor) : 0;

    public bool IsSunk(Side owner, int ship) => CellsOf(owner, ship) is var cells && cells != 0 && (ShotAt(owner) & cells) == cells;

    public int ShipsAfloat(Side owner)
    {
        var afloat = 0;
        for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
            if (!IsSunk(owner, ship)) afloat++;
        return afloat;
    }

    public static int MaxBytes => 2 * BattleFleet.ShipCount + 2 * 4 + 1;

    public void LegalMoves(List<BattleMove> into)
    {
        if (outcome.IsOver()) return;
        if (IsArranging)
        {
            foreach (var side in (ReadOnlySpan<Side>)[Side.Blue, Side.Red])
                for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
                    for (var anchor = 0; anchor < BattleFleet.Cells; anchor++)
                        if (Fits(side, ship, anchor)) into.Add(BattleMove.Place(side, ship, anchor));
            return;
        }
        var open = ~ShotAt(toMove.Other()) & BattleFleet.AllCells;
        for (; open != 0; open &= open - 1) into.Add(BattleMove.Shoot(toMove, BitOperations.TrailingZeroCount(open)));
    }

    /// <summary>A move names its side: while the fleets are arranged, both sides place at once.</summary>
    public Side MoverOf(BattleMove move) => move.Side;

    public bool IsLegal(BattleMove move)
    {
        if (outcome.IsOver() || move.Side is not (Side.Blue or Side.Red) || (uint)move.Cell >= BattleFleet.Cells) return false;
        return move.IsShot
            ? !IsArranging && move.Side == toMove && !IsShot(toMove.Other(), move.Cell)
            : IsArranging && Fits(move.Side, move.Ship, move.Cell);
    }

    /// <summary>The ship is not fixed yet, and would stand on the board on cells no other ship of its side holds.</summary>
    public bool Fits(Side side, int ship, int anchor) =>
        (uint)ship < BattleFleet.ShipCount && AnchorOf(side, ship) == BattleFleet.None
        && BattleFleet.Footprint(ship, anchor) is var cells && cells != 0 && (cells & FleetOf(side)) == 0;

    public BattleState Apply(BattleMove move)
    {
        if (!IsLegal(move)) throw new ArgumentException($"{move.Side} {move} is not a legal move now.", nameof(move));
        if (!move.IsShot)
        {
            var anchors = SetAnchor(AnchorsOf(move.Side), move.Ship, move.Cell);
            return move.Side == Side.Blue
                ? new BattleState(anchors, redAnchors, blueShot, redShot, firstShooter, firstShooter)
                : new BattleState(blueAnchors, anchors, blueShot, redShot, firstShooter, firstShooter);
        }
        var target = toMove.Other();
        var hit = (FleetOf(target) >> move.Cell & 1) != 0;
        var next = hit ? toMove : target;
        var bit = 1u << move.Cell;
        return target == Side.Blue
            ? new BattleState(blueAnchors, redAnchors, blueShot | bit, redShot, next, firstShooter)
            : new BattleState(blueAnchors, redAnchors, blueShot, redShot | bit, next, firstShooter);
    }

    /// <summary>Whether <paramref name="move"/>, a shot, hits a ship (reads the board it is fired at).</summary>
    public bool Hits(BattleMove move) => move.IsShot && (FleetOf(move.Side.Other()) >> move.Cell & 1) != 0;

    public int WriteTo(Span<byte> destination)
    {
        for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
        {
            destination[ship] = (byte)(blueAnchors >> (ship * ShipBits));
            destination[BattleFleet.ShipCount + ship] = (byte)(redAnchors >> (ship * ShipBits));
        }
        var at = 2 * BattleFleet.ShipCount;
        BinaryPrimitives.WriteUInt32LittleEndian(destination[at..], blueShot);
        BinaryPrimitives.WriteUInt32LittleEndian(destination[(at + 4)..], redShot);
        destination[at + 8] = (byte)((int)firstShooter << 4 | (int)toMove);
        return MaxBytes;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out BattleState state)
    {
        state = default;
        if (source.Length != MaxBytes) return false;
        var at = 2 * BattleFleet.ShipCount;
        var blueShot = BinaryPrimitives.ReadUInt32LittleEndian(source[at..]);
        var redShot = BinaryPrimitives.ReadUInt32LittleEndian(source[(at + 4)..]);
        var first = (Side)(source[at + 8] >> 4);
        var side = (Side)(source[at + 8] & 0xF);
        if (first is not (Side.Blue or Side.Red) || ((blueShot | redShot) & ~BattleFleet.AllCells) != 0) return false;
        if (!TryFleet(source[..BattleFleet.ShipCount], out var blue) || !TryFleet(source[BattleFleet.ShipCount..at], out var red)) return false;
        var arranged = AllPlaced(blue) && AllPlaced(red);
        // Nobody fires before both fleets stand; once they do, someone is to fire.
        if (arranged ? side is not (Side.Blue or Side.Red) : side != Side.None || (blueShot | redShot) != 0) return false;
        state = new BattleState(blue, red, blueShot, redShot, arranged ? side : first, first);
        return true;
    }

    // A side's anchors: each ship unplaced or on the board, and no two of its ships on one cell.
    private static bool TryFleet(ReadOnlySpan<byte> anchors, out uint packed)
    {
        packed = 0;
        uint taken = 0;
        for (var ship = 0; ship < anchors.Length; ship++)
        {
            packed |= (uint)anchors[ship] << (ship * ShipBits);
            if (anchors[ship] == Unplaced) continue;
            var cells = BattleFleet.Footprint(ship, anchors[ship]);
            if (cells == 0 || (cells & taken) != 0) return false;
            taken |= cells;
        }
        return true;
    }

    private uint AnchorsOf(Side owner) => owner == Side.Blue ? blueAnchors : owner == Side.Red ? redAnchors : uint.MaxValue;

    private static uint SetAnchor(uint anchors, int ship, int anchor) =>
        anchors & ~(0xFFu << (ship * ShipBits)) | (uint)anchor << (ship * ShipBits);

    private static bool AllPlaced(uint anchors)
    {
        for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
            if ((anchors >> (ship * ShipBits) & 0xFF) == Unplaced) return false;
        return true;
    }

    private static uint FleetCells(uint anchors)
    {
        uint cells = 0;
        for (var ship = 0; ship < BattleFleet.ShipCount; ship++)
            if ((anchors >> (ship * ShipBits) & 0xFF) is var anchor and not Unplaced) cells |= BattleFleet.Footprint(ship, (int)anchor);
        return cells;
    }

    public bool Equals(BattleState other) =>
        blueAnchors == other.blueAnchors && redAnchors == other.redAnchors && blueShot == other.blueShot && redShot == other.redShot
        && toMove == other.toMove && firstShooter == other.firstShooter;

    public override bool Equals(object? obj) => obj is BattleState other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(blueAnchors, redAnchors, blueShot, redShot, toMove, firstShooter);

    public static bool operator ==(BattleState a, BattleState b) => a.Equals(b);

    public static bool operator !=(BattleState a, BattleState b) => !a.Equals(b);
}
