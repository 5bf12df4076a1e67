using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
using Munchoo.Rules.Checkers;

namespace Munchoo.Game.Variants;

/// <summary>Checkers from the keyboard (the cursor picks a piece, then one of its targets) and its undo.</summary>
public static class CheckersKeys
{
    public static void Add(CheckersGameController controller, Transform canvas)
    {
        var squares = controller.blockDataCheckers;
        BoardCursor.AddTo(controller.gameObject, squares.Select(s => s.transform), CheckersScene.SquareSize, 0.004f, i =>
        {
            if (MayMove(controller)) squares[i].ClickOnBlock();
        });
        BoardUndo<CheckersState>.AddTo(controller.gameObject, canvas, () => controller.state,
            () => controller is { gameState: GameState.Running, CanPlayerControl: true } && MayMove(controller), controller.Show);
    }

    /// <summary>Blue moves from this machine; red too when two players share it.</summary>
    private static bool MayMove(CheckersGameController controller) => controller.personToMove;
}
