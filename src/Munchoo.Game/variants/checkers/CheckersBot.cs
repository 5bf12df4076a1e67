using System.Numerics;
using Munchoo.Platform;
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
        var moves = board.playerReserveBlocks
            .SelectMany(from => from.Moves().Select(m => (from, m.target, m.captured)))
            .ToList();
        var captures = moves.Where(m => m.captured is not null).ToList();
        var forward = moves.Where(m => m.from.pieceDirection != CheckersGameController.Direction.Bidirection &&
            m.target.transform.position.Z < m.from.transform.position.Z).ToList();
        var pool = captures.Count > 0 ? captures : forward.Count > 0 ? forward : Closest(moves, board.AiReservedBlocks);
        if (pool.Count == 0) return null;
        var (from, target, _) = pool[Rng.Range(0, pool.Count)];
        return (from, target);
    }

    private static List<(BlockDataCheckers from, BlockDataCheckers target, BlockDataCheckers? captured)> Closest(
        List<(BlockDataCheckers from, BlockDataCheckers target, BlockDataCheckers? captured)> moves, List<BlockDataCheckers> red)
    {
        if (red.Count == 0 || moves.Count == 0) return moves;
        float Gap(BlockDataCheckers square) => red.Min(r => Vector3.DistanceSquared(r.transform.position, square.transform.position));
        var best = moves.Min(m => Gap(m.target));
        return moves.Where(m => Gap(m.target) <= best + 1e-3f).ToList();
    }

    private void Touch(BlockDataCheckers square) =>
        finger.Tap(ScreenPoint(square.transform.position + new Vector3(0f, 0.3f, 0f)));
}
