using Munchoo.Rules;
using Munchoo.Rules.Battle;

namespace Munchoo.Tests.Rules;

/// <summary>
/// Battle Wobbles as values. Cells are numbered 1 to 25 row after row from the far left; a ship is written by the
/// first and last cell it covers ("2-4" the long ship along the top row, "7-17" the tall one down a column) and a
/// shot as "x17".
/// </summary>
public class BattleStateTests
{
    /// <summary>Blue's fleet on the top rows, red's as the computer's first layout.</summary>
    private const string BlueFleet = "1-3 5-15 11-12 20-25";

    private static BattleMove Move(Side side, string text) =>
        BattleMove.TryParse(side, text, out var move) ? move : throw new ArgumentException(text);

    private static BattleState Play(BattleState state, Side side, string moves)
    {
        foreach (var text in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries)) state = state.Apply(Move(side, text));
        return state;
    }

    private static BattleState Arranged()
    {
        var state = Play(BattleState.New(), Side.Blue, BlueFleet);
        foreach (var move in BattleLayouts.Placements(Side.Red, 0)) state = state.Apply(move);
        return state;
    }

    [Theory]
    [InlineData("2-4", 0, 2)] // long, along a row, stands on its middle cell
    [InlineData("7-17", 1, 11)] // tall, down a column
    [InlineData("24-25", 2, 23)] // short: the first of its two cells
    [InlineData("20-25", 3, 19)] // small
    public void A_placement_is_written_by_the_cells_it_covers(string text, int ship, int anchor)
    {
        var move = Move(Side.Red, text);
        Assert.Equal(BattleMove.Place(Side.Red, ship, anchor), move);
        Assert.Equal(text, move.ToString());
    }

    [Theory]
    [InlineData("4-6")] // would wrap round the row's end
    [InlineData("1-4")] // no ship is four long
    [InlineData("1-7")] // no line at all
    [InlineData("x26")]
    [InlineData("x0")]
    [InlineData("3")]
    public void Text_that_is_no_move_is_refused(string text) =>
        Assert.False(BattleMove.TryParse(Side.Blue, text, out _));

    [Fact]
    public void Both_sides_fix_their_ships_in_any_order_before_anyone_fires()
    {
        var state = BattleState.New();
        Assert.Equal(Side.None, state.ToMove);
        state = Play(state, Side.Red, "2-4").Apply(Move(Side.Blue, "1-3")).Apply(Move(Side.Red, "5-15"));
        Assert.True(state.IsArranging);
        Assert.False(state.IsLegal(Move(Side.Blue, "x1")));
        Assert.False(state.IsLegal(Move(Side.Red, "3-4"))); // the short ship would lie on the long one
        Assert.False(state.IsLegal(Move(Side.Red, "7-9"))); // the long ship is fixed already
        Assert.True(state.IsLegal(Move(Side.Blue, "5-15"))); // the other side's tall ship is on another board
        var moves = new List<BattleMove>();
        state.LegalMoves(moves);
        Assert.DoesNotContain(moves, m => m.IsShot);
        Assert.Contains(Move(Side.Red, "24-25"), moves);

        var arranged = Arranged();
        Assert.False(arranged.IsArranging);
        Assert.Equal(Side.Blue, arranged.ToMove);
        var redFirst = Play(BattleState.New(Side.Red), Side.Blue, BlueFleet);
        foreach (var move in BattleLayouts.Placements(Side.Red, 0)) redFirst = redFirst.Apply(move);
        Assert.Equal(Side.Red, redFirst.ToMove);
    }

    [Theory]
    // red's first layout: long 1-3, tall 10-20, short 22-23, small 12-17
    [InlineData("x2", true, Side.Blue)] // a hit: blue fires again
    [InlineData("x5", false, Side.Red)] // a miss: red's turn
    public void A_hit_fires_again_and_a_miss_passes(string shot, bool hit, Side next)
    {
        var state = Arranged();
        var move = Move(Side.Blue, shot);
        Assert.Equal(hit, state.Hits(move));
        var after = state.Apply(move);
        Assert.Equal(next, after.ToMove);
        if (hit) Assert.False(after.IsLegal(move)); // never the same cell twice
    }

    [Fact]
    public void Sinking_the_last_ship_wins_and_ends_the_game()
    {
        var state = Play(Arranged(), Side.Blue, "x1 x2 x3 x10 x15 x20 x22 x23 x12");
        Assert.Equal(1, state.ShipsAfloat(Side.Red));
        Assert.True(state.IsSunk(Side.Red, 0));
        Assert.False(state.IsSunk(Side.Red, 3));
        Assert.Equal(Outcome.Playing, state.Outcome);
        state = state.Apply(Move(Side.Blue, "x17"));
        Assert.Equal(Outcome.BlueWon, state.Outcome);
        Assert.Equal(0, state.ShipsAfloat(Side.Red));
        var moves = new List<BattleMove>();
        state.LegalMoves(moves);
        Assert.Empty(moves);
    }

    [Fact]
    public void The_compact_form_reads_back_and_refuses_damage()
    {
        foreach (var state in new[] { BattleState.New(), Play(BattleState.New(Side.Red), Side.Blue, "2-4"), Play(Arranged(), Side.Blue, "x1 x5") })
        {
            var bytes = new byte[BattleState.MaxBytes];
            Assert.Equal(BattleState.MaxBytes, state.WriteTo(bytes));
            Assert.True(BattleState.TryRead(bytes, out var back));
            Assert.Equal(state, back);
            Assert.Equal(StableHash.Of<BattleState, BattleMove>(state), StableHash.Of<BattleState, BattleMove>(back));
        }
        var good = new byte[BattleState.MaxBytes];
        Play(Arranged(), Side.Blue, "x1").WriteTo(good);
        Assert.True(BattleState.TryRead(good, out _));
        foreach (var (at, value) in new[] { (0, 24), (0, 99), (2, 2), (16, 0x02), (16, 0x00), (15, 0x02) })
        {
            var bad = (byte[])good.Clone();
            bad[at] = (byte)value; // a ship off the board, a cell out of range, two ships on one cell, no first shooter, a cell past 25
            Assert.False(BattleState.TryRead(bad, out _), $"byte {at} = {value}");
        }
        Assert.False(BattleState.TryRead(good.AsSpan(1), out _));
    }

    [Theory]
    [InlineData("00", false)] // a placement of ship 0 by nobody
    [InlineData("8000", false)] // a shot by nobody
    [InlineData("9100", false)] // a shot with a ship number
    [InlineData("1419", false)] // blue's small ship at 25: off the board
    [InlineData("9018", true)] // blue fires at 25
    [InlineData("2102", false)] // red's tall ship standing on 3: its top is off the board
    [InlineData("2107", true)] // red's tall ship standing on 8: 3-13
    public void Move_bytes_read_back_only_when_they_make_a_move(string hex, bool readable)
    {
        var bytes = Convert.FromHexString(hex);
        Assert.Equal(readable, BattleMove.TryRead(bytes, out var move));
        if (!readable) return;
        var again = new byte[BattleMove.MaxBytes];
        move.WriteTo(again);
        Assert.Equal(bytes, again);
    }
}

/// <summary>The computer's aiming at a player's board: shots are written as cell indices (row × 5 + column), "12x" a hit.</summary>
public class BattleTargetingTests
{
    private sealed class Aim
    {
        public readonly BattleTargeting targeting = new();
        public uint shot;

        public Aim Shots(string shots)
        {
            foreach (var text in shots.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Record(int.Parse(text.TrimEnd('x'), System.Globalization.CultureInfo.InvariantCulture), text.EndsWith('x'));
            return this;
        }

        public void Record(int cell, bool hit)
        {
            shot |= 1u << cell;
            targeting.RemoveBlock(cell, hit);
        }

        public int Next() => targeting.AiMove(shot, new SeededRandom(4));
    }

    /// <summary>After a first hit on <paramref name="firstHit"/>, the computer's next shots against a ship on <paramref name="ship"/>.</summary>
    private static int[] Hunt(int firstHit, int[] ship, int shots)
    {
        var aim = new Aim().Shots(firstHit + "x");
        var fired = new List<int>();
        for (var i = 0; i < shots; i++)
        {
            var next = aim.Next();
            fired.Add(next);
            aim.Record(next, ship.Contains(next));
        }
        return [.. fired];
    }

    [Theory]
    // Down a line of hits, then beside its end; after a miss from the newest hit again, in the order the last
    // successful step left behind (+1 was last moved to the front, so it is tried first from 17).
    [InlineData(12, new[] { 12, 17, 22 }, new[] { 17, 22, 21, 23, 18 })]
    // From the last cell of a row: below, above is off the board, left, then +1 reaches the next row's first cell.
    [InlineData(4, new[] { 4 }, new[] { 9, 3, 5 })]
    // A lone hit is probed on all four sides in the order the misses leave.
    [InlineData(6, new[] { 6 }, new[] { 11, 1, 5, 7 })]
    public void The_computer_hunts_around_its_hits(int firstHit, int[] ship, int[] expected) =>
        Assert.Equal(expected, Hunt(firstHit, ship, expected.Length));

    [Fact]
    public void A_hit_whose_neighbours_are_all_tried_is_dropped()
    {
        var aim = new Aim().Shots("0x 5 1");
        var next = aim.Next();
        Assert.Empty(aim.targeting.blobFoundedBlocks);
        Assert.DoesNotContain(next, new[] { 0, 1, 5 });
    }

    [Fact]
    public void A_sunk_ship_leaves_the_memory_while_hits_on_other_ships_stay()
    {
        var aim = new Aim().Shots("12x 13x 20x");
        Assert.True(aim.targeting.Forget(12));
        Assert.True(aim.targeting.Forget(13));
        Assert.False(aim.targeting.Forget(14));
        Assert.Equal([20], aim.targeting.blobFoundedBlocks);
        Assert.Equal(15, aim.Next()); // +5 is off the board from 20, -5 is 15
    }

    [Fact]
    public void The_step_lists_become_one_after_the_first_miss_from_a_hit()
    {
        var aim = new Aim().Shots("12x");
        Assert.NotSame(aim.targeting.searchAround, aim.targeting.tempRemainSearch);
        aim.Record(aim.Next(), false);
        aim.Next();
        Assert.Same(aim.targeting.searchAround, aim.targeting.tempRemainSearch);
    }

    [Fact]
    public void Every_cell_is_tried_once_and_then_there_is_nothing_left()
    {
        var aim = new Aim();
        var fired = new HashSet<int>();
        for (var i = 0; i < BattleFleet.Cells; i++)
        {
            var next = aim.Next();
            Assert.True(fired.Add(next));
            aim.Record(next, next % 3 == 0);
        }
        Assert.Equal(BattleFleet.None, aim.Next());
    }
}
