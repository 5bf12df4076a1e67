using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The autoplay player of the flagship scenes: on blue's turn it touches a stock marker, drags the piece over
/// its chosen cell and lets go, all through the real touch.
/// </summary>
public sealed class FlagshipBot : BoardBot
{
    public const int DragFrames = 24;

    protected override bool MayPlay() =>
        GameController.instance.Live() is { playerSide: BlockReserveStates.BluePlayer, gameState: GameState.Running };

    protected override void Play()
    {
        var board = GameController.instance!;
        var move = FlagshipMoveChooser.Choose(board);
        var marker = MarkerPoint(board.PlayerPieceController!, move.size);
        var drop = move.cell >= 0 ? CellPoint(board.blockDatas[move.cell]) : marker;
        finger.Drag(marker, drop, DragFrames);
    }

    private static Vector2 MarkerPoint(PieceController stock, int size)
    {
        var marker = stock.transform.GetChild(Math.Clamp(size, 1, 3) - 1);
        var box = marker.gameObject.GetComponent<BoxCollider>();
        return ScreenPoint(marker.TransformPoint(box?.center ?? Vector3.Zero));
    }

    private static Vector2 CellPoint(BlockData cell) =>
        ScreenPoint(cell.transform.position + new Vector3(0f, GameController.LandingHeight, 0f));
}
