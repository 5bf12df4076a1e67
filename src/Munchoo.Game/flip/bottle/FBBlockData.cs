using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>A cell of the Flip Bottle board: each side places on it with its own piece and size.</summary>
public sealed class FBBlockData : BoardCell<FBGameController>
{
    protected override FBGameController? PublishedBoard => FBGameController.instance;

    /// <summary>A placement without a side named is the player's, with the player's own selection.</summary>
    public override void SetBlockAsDestination() =>
        SetBlockAsDestination(BlockReserveStates.BluePlayer, OwnBoard.playerSelectedObject, OwnBoard.blueCurrentPieceVal);

    /// <summary>
    /// Commits a move of <paramref name="playerside"/>: the mover's control ends at once, the board plays the
    /// move (the cell takes its new top) and the piece flies. A move the board no longer allows (the game is
    /// over, the piece was already played, or the cell no longer takes it) changes nothing and answers false.
    /// </summary>
    public bool SetBlockAsDestination(BlockReserveStates playerside, GameObject? selectedObject, int blockVal)
    {
        var board = OwnBoard;
        var move = new PieceMove(blockVal, cellNumber);
        if (!board.MayCommit(playerside, selectedObject, move)) return false;
        FlipBottleManager.instance.Live()?.ToggleControl(playerside, false);
        return board.Play(playerside, move, selectedObject);
    }
}
