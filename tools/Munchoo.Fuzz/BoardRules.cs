using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Fuzz;

/// <summary>
/// The rules that must hold whatever the player touches: a piece only ever covers a smaller one (a cell's top
/// size never shrinks while its scene runs, but for a move taken back), owners and sizes agree, and no count goes below zero.
/// </summary>
public sealed class BoardRules
{
    private readonly Dictionary<BoardCell, int> tops = new();
    private (int player, int computer)? decided;
    private int undoPosition;

    /// <summary>Pieces placed so far, both sides: tells how much of a game the noise got played.</summary>
    public int placements { get; private set; }

    /// <summary>A new scene: its cells start afresh.</summary>
    public void Forget()
    {
        tops.Clear();
        decided = null;
        undoPosition = 0;
    }

    public string? Check()
    {
        if (GameManager.instance.Live() is { } manager)
        {
            if (manager.totalCoin < 0) return $"coins went negative: {manager.totalCoin}";
            if (manager.goldenTicketCount < 0) return $"golden tickets went negative: {manager.goldenTicketCount}";
        }
        if (ScoreManager.instance.Live() is { } scores && CheckScores(scores) is { } scoreFault) return scoreFault;
        if (WobbleFightController.instance.Live() is { } fight)
            foreach (var bar in fight.healthSliders)
                if (bar.fillAmount is < 0f or > 1f || float.IsNaN(bar.fillAmount)) return $"a health bar reads {bar.fillAmount}";
        foreach (var undo in GameObject.FindObjectsOfType<BoardUndo<PieceBoardState>>()) TakenBack(undo);
        foreach (var go in World.Current.objects)
        {
            if (go.GetComponent<BoardCell>() is { } cell && CheckCell(cell) is { } cellFault) return $"{go.name}: {cellFault}";
            if (go.GetComponent<PieceStock>() is { } stock && CheckStock(stock) is { } stockFault) return $"{go.name}: {stockFault}";
            if (go.GetComponent<BlockDataCheckers>() is { } square && CheckSquare(square) is { } squareFault) return $"{go.name}: {squareFault}";
        }
        return null;
    }

    /// <summary>A move taken back lifts pieces off their cells: the tops seen so far no longer bind.</summary>
    private void TakenBack(BoardUndo<PieceBoardState> undo)
    {
        if (undo.position < undoPosition) tops.Clear();
        undoPosition = undo.position;
    }

    /// <summary>Scores never go below zero, and once the result is taken from them they stand.</summary>
    private string? CheckScores(ScoreManager scores)
    {
        if (ScoreManager.score < 0 || scores.aiScore < 0) return $"a whack score went negative: {ScoreManager.score} / {scores.aiScore}";
        if (!scores.hasCheckedScore)
        {
            decided = null;
            return null;
        }
        decided ??= (ScoreManager.score, scores.aiScore);
        return decided == (ScoreManager.score, scores.aiScore) ? null
            : $"the whack scores moved after the result: {decided} became ({ScoreManager.score}, {scores.aiScore})";
    }

    private string? CheckCell(BoardCell cell)
    {
        if (cell.blockValue is < 0 or > 3) return $"top size {cell.blockValue}";
        if ((cell.blockReserveStates == BlockReserveStates.None) != (cell.blockValue == 0))
            return $"owner {cell.blockReserveStates} with top size {cell.blockValue}";
        if (tops.TryGetValue(cell, out var before) && cell.blockValue < before)
            return $"top size shrank from {before} to {cell.blockValue}";
        if (tops.TryGetValue(cell, out before) && cell.blockValue > before) placements++;
        tops[cell] = cell.blockValue;
        return null;
    }

    private static string? CheckStock(PieceStock stock) =>
        stock.pieceCount < 0 ? $"stock count {stock.pieceCount}" : null;

    private static string? CheckSquare(BlockDataCheckers square)
    {
        var empty = square.reserveStates == BlockReserveStates.None;
        if (empty && square.pieceObject is not null) return "an empty square holds a piece";
        if (!empty && square.pieceObject is null) return $"a square of {square.reserveStates} holds no piece";
        return null;
    }
}
