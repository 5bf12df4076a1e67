using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules.Checkers;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Variants;

/// <summary>
/// The autoplay player of checkers: it touches a blue piece, then the square it chose for it, through the real
/// touch. Like the computer it captures whenever it can; otherwise it prefers steps towards the far row.
/// </summary>
public sealed class CheckersBot : BoardBot
{
    private (BlockDataCheckers from, BlockDataCheckers to)? plan;

    protected override bool MayPlay() => CheckersGameController.instance.Live() is
        { playerTurn: BlockReserveStates.BluePlayer, gameState: GameState.Running, CanPlayerControl: true };

    protected override void Play()
    {
        var board = CheckersGameController.instance!;
        if (plan is { } p && board.currentPieceBlock == p.from && board.availableBlock.Contains(p.to))
        {
            plan = null;
            Touch(p.to);
            return;
        }
        plan = Choose(board);
        if (plan is { } chosen) Touch(chosen.from);
    }

    /// <summary>
    /// A capture if there is one, else a forward step of a piece that is not a queen yet, else a move that
    /// ends nearest to a red piece; drawn at random among the equals. Queens go after the red pieces: left to
    /// wander, queens on both sides can walk round each other for ever and the game never ends.
    /// </summary>
    public static (BlockDataCheckers from, BlockDataCheckers to)? Choose(CheckersGameController board)
    {
        var state = board.state;
        var moves = new List<CheckersMove>();
        Span<CheckersMove> buffer = stackalloc CheckersMove[CheckersSquares.Slots];
        foreach (var from in board.playerReserveBlocks)
            foreach (var move in buffer[..state.MovesOf(from.square, buffer)]) moves.Add(move);
        var captures = moves.Where(m => m.IsCapture).ToList();
        var forward = moves.Where(m => !state.IsKing(m.From) && Row(m.To) > Row(m.From)).ToList();
        var pool = captures.Count > 0 ? captures : forward.Count > 0 ? forward : Closest(moves, board.AiReservedBlocks);
        if (pool.Count == 0) return null;
        var chosen = pool[Rng.Range(0, pool.Count)];
        return (board.SquareAt(chosen.From), board.SquareAt(chosen.To));
    }

    private static int Row(int square) => CheckersSquares.Place(square).row;

    private static List<CheckersMove> Closest(List<CheckersMove> moves, List<BlockDataCheckers> red)
    {
        if (red.Count == 0 || moves.Count == 0) return moves;
        int Gap(int square)
        {
            var (row, column) = CheckersSquares.Place(square);
            return red.Min(r => CheckersSquares.Place(r.square) is var (rr, rc) ? (rr - row) * (rr - row) + (rc - column) * (rc - column) : 0);
        }
        var best = moves.Min(m => Gap(m.To));
        return moves.Where(m => Gap(m.To) == best).ToList();
    }

    private void Touch(BlockDataCheckers square) =>
        finger.Tap(ScreenPoint(square.transform.position + new Vector3(0f, 0.3f, 0f)));
}
