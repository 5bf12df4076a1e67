using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The stock of one side of the Flip Bottle board. It may pick a piece only while its side holds control (its
/// bottle landed standing), and it flies its own pieces, so both sides can have a piece in the air at once.
/// </summary>
public sealed class FBPieceController : PieceStock
{
    public const float RedFlightDelay = 0.5f;
    public const float NextFlipDelay = 0.2f;

    public bool canControl;

    protected override PieceBoard? Board => FBGameController.instance.Live();

    public override bool MaySelect(PieceBoard board) => canControl && board is FBGameController { isPlaying: true };

    /// <summary>The flight of one of this stock's pieces onto its cell, the line test for this side, then this side's next flip.</summary>
    public IEnumerator LerpPiecePosition(GameObject currentSelectedPiece, FBBlockData cell, GameObject? lastPieceOnBlock)
    {
        var isRed = playerSide == BlockReserveStates.RedPlayer;
        if (isRed) yield return new WaitForSeconds(RedFlightDelay);
        var board = FBGameController.instance.Live();
        if (board is null) yield break;
        yield return board.FlyOnto(currentSelectedPiece, cell, lastPieceOnBlock);
        yield return new WaitForSeconds(PieceBoard.SettleSeconds);
        board.CheckGameState(playerSide);
        lastPieceOnBlock?.SetActive(false);
        if (!board.isPlaying || FlipBottleManager.instance.Live() is not { } bottles) yield break;
        if (isRed) bottles.StartCoroutine(bottles.FlipBottleAIInput(NextFlipDelay));
        else bottles.StartCoroutine(bottles.FlipBottlePlayerInput(NextFlipDelay));
    }
}
