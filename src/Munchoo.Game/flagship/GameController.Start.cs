/*
 * Play is marked running before the turn goes to playerSide.
 */
namespace Munchoo.Game;

public sealed partial class GameController : IModeController
{
    public void StartPlay(GameManager manager)
    {
        gameState = GameState.Running;
        manager.ChangeTurn(playerSide);
    }
}
