namespace Munchoo.Rules.Battle;

/// <summary>
/// How the computer aims: it remembers its hits on the player's board, oldest first, and probes the cells next to
/// the newest one (below, above, left, right: steps of +5, -5, -1, +1 in board order, with no test of row
/// edges), trying first the step that last worked; a hit whose neighbours have all been shot is dropped for the
/// one before it. With nothing left to follow it fires at random among the cells it has not tried. The memory
/// is the computer's own, not the game's: it learns only what the caller tells it.
/// </summary>
public sealed class BattleTargeting
{
    /// <summary>The steps to a neighbour in their base order.</summary>
    public List<int> searchAround = [BattleFleet.Columns, -BattleFleet.Columns, -1, 1];
    /// <summary>
    /// The steps as currently tried. It starts as a copy of <see cref="searchAround"/>, but after the first miss
    /// or dropped hit it is that very list, so every later reordering reorders both: the computer has always
    /// aimed so, and its choices are kept as they were.
    /// </summary>
    public List<int> tempRemainSearch;
    /// <summary>Hit cells that still guide the aiming, oldest first.</summary>
    public List<int> blobFoundedBlocks = [];
    /// <summary>The computer's last shot was a hit.</summary>
    public bool blobFound;

    public BattleTargeting() => tempRemainSearch = [.. searchAround];

    /// <summary>The result of one of the computer's own shots.</summary>
    public void RemoveBlock(int cell, bool blobCountered)
    {
        if (blobCountered) blobFoundedBlocks.Add(cell);
        blobFound = blobCountered;
    }

    /// <summary>A cell of a sunk ship no longer guides the aiming; true if it did.</summary>
    public bool Forget(int cell) => blobFoundedBlocks.Remove(cell);

    /// <summary>
    /// The cell of the other side's board that the side to move in <paramref name="state"/> fires at next, or
    /// <see cref="BattleFleet.None"/> when every cell there has been shot.
    /// </summary>
    public int AiMove(in BattleState state, IRandomSource random) => AiMove(state.ShotAt(state.ToMove.Other()), random);

    /// <summary>The same, given the cells of the board already shot (bit i is cell i).</summary>
    public int AiMove(uint shot, IRandomSource random)
    {
        while (blobFoundedBlocks.Count > 0)
        {
            if (!blobFound) tempRemainSearch = searchAround;
            var p = blobFoundedBlocks[^1];
            for (var i = 0; i < tempRemainSearch.Count; i++)
            {
                var d = tempRemainSearch[i];
                var q = p + d;
                if (q < 0 || q >= BattleFleet.Cells || (shot >> q & 1) != 0) continue;
                tempRemainSearch.RemoveAt(i);
                tempRemainSearch.Insert(0, d);
                return q;
            }
            blobFoundedBlocks.RemoveAt(blobFoundedBlocks.Count - 1);
            tempRemainSearch = searchAround;
        }
        Span<int> open = stackalloc int[BattleFleet.Cells];
        var count = 0;
        for (var cell = 0; cell < BattleFleet.Cells; cell++)
            if ((shot >> cell & 1) == 0) open[count++] = cell;
        if (count == 0) return BattleFleet.None;
        blobFound = false;
        return open[random.Next(0, count)];
    }
}
