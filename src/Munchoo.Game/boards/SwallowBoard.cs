using System.Collections;
using Munchoo.Platform;

namespace Munchoo.Game.Boards;

/// <summary>
/// The boards where a bigger piece swallows a smaller one of the opponent (the flagship and Four in a Row), with
/// their computer opponent: a win first, then a block, else any cell that takes the selected piece. A board
/// says which size the computer asks for first and how it reads one of its lines.
/// </summary>
public abstract class SwallowBoard<TCell, TStock> : PieceBoard<TCell, TStock> where TCell : BoardCell where TStock : PieceStock
{
    public MunchooMode sizeMode = MunchooMode.SizeVarient2;

    /// <summary>The largest piece size of the mode.</summary>
    public int LargestSize => sizeMode == MunchooMode.SizeVarient3 ? 3 : 2;

    /// <summary>The size the computer asks for when blue threatens no line.</summary>
    protected abstract int FirstComputerSize();

    /// <summary>How many lines the computer examines (its <c>solutions</c>).</summary>
    public abstract int ComputerLineCount { get; }

    /// <summary>
    /// Line <paramref name="index"/> read for the side of <paramref name="stock"/> against
    /// <paramref name="watched"/>'s near-complete line; reads the board only.
    /// </summary>
    public abstract LineAnswer ExamineLine(int index, BlockReserveStates watched, PieceStock stock);

    /// <summary>The computer's reading of a line against <paramref name="side"/>: a cell, or 100; may select a red piece first.</summary>
    private int CheckRedWin(int index, BlockReserveStates side) => Answer(ExamineLine(index, side, EnemyPieceController!), EnemyPieceController!);

    /// <summary>The computer's turn: choose a size, select, choose a cell, place.</summary>
    public override IEnumerator AiControl()
    {
        var stock = EnemyPieceController!;
        var size = FirstComputerSize();
        yield return new WaitForSeconds(ComputerPauseSeconds);
        for (var i = 0; i < ComputerLineCount; i++)
            if (CheckRedWin(i, BlockReserveStates.BluePlayer) != LineAnswer.NoCell)
            {
                size = 3;
                break;
            }
        stock.OnSelect(size);
        var target = AISmartMove();
        yield return new WaitForSeconds(ComputerPauseSeconds);
        PlaceComputerPiece(stock, target);
    }

    /// <summary>The target cell for the red piece selected when it returns: a win, else a block, else any cell that takes it.</summary>
    public TCell? AISmartMove()
    {
        foreach (var side in (ReadOnlySpan<BlockReserveStates>)[BlockReserveStates.RedPlayer, BlockReserveStates.BluePlayer])
            for (var i = 0; i < ComputerLineCount; i++)
            {
                var cell = CheckRedWin(i, side);
                if (cell != LineAnswer.NoCell) return blockDatas[cell];
            }
        return avalableBlocks.Count > 0 ? avalableBlocks[Rng.Range(0, avalableBlocks.Count)] : null;
    }

    /// <summary>The mover owns a whole line: its pieces jump one after the other, and the mover wins.</summary>
    protected void ReportLine(params int[] line)
    {
        Log.Info("Winner " + lastPlayerSide);
        StartCoroutine(AnimateLine(line));
        ReportWinner(lastPlayerSide);
    }

    /// <summary>Acts on a line's answer: selects the red piece it asks for, and gives its cell.</summary>
    protected int Answer(LineAnswer answer, PieceStock stock)
    {
        if (answer.selectSize != 0) stock.OnSelect(answer.selectSize);
        return answer.cell;
    }
}
