using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The Flip A Coin board: the flagship's swallowing game where the sides do not alternate. Before every move
/// the coin toss (<see cref="FlipCoin"/>) names the side that moves, so a lucky side may move several times
/// in a row; after each move that leaves the game running the next toss begins.
/// </summary>
public sealed class FCGameController : SwallowBoard<FCBlockData, FCPieceController>
{
    [ThreadStatic] public static FCGameController? instance;

    protected override void Awake()
    {
        instance = this;
        // Nobody may pick a piece before the first toss has named a side.
        playerSide = BlockReserveStates.None;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override bool TurnsByChance => true;

    protected override void ShowTurn(IModeShell manager, BlockReserveStates side) => manager.FCChangeTurn(side);

    /// <summary>Play begins with a toss, not with a move.</summary>
    public override void StartPlay(IModeShell manager)
    {
        gameState = GameState.Running;
        StartCoroutine(FirstToss(manager));
    }

    /// <summary>The first toss comes once the rules card, if it is up, has been closed.</summary>
    private static IEnumerator FirstToss(IModeShell manager)
    {
        yield return FlipRulesCard.UntilClosed(manager);
        FlipCoin.instance.Live()?.changeTurn(false, 1f);
    }

    /// <summary>
    /// The toss winner moves next. A winner with no piece left ends the game as a tie, and then nothing more
    /// happens: no banner, no computer move, no further toss.
    /// </summary>
    public void ChangeTurn(BlockReserveStates playerTurn)
    {
        playerSide = playerTurn;
        if (playerTurn != BlockReserveStates.None) state = state.WithToMove(playerTurn.ToSide());
        CheckPiecesIsAvailable(playerSide);
        if (StockOf(playerSide) is not { pieceCount: > 0 }) return;
        if (ModeShell.Current is { } manager) ShowTurn(manager, playerSide);
        if (IsComputer(playerSide)) StartCoroutine(AiControl());
    }

    /// <summary>After a move the coin is tossed again, instead of the turn passing.</summary>
    protected override void AfterMove()
    {
        if (FlipCoin.instance.Live() is { } coin) coin.StartCoroutine(coin.MoveCaremaToCoin(false, 1f));
    }
}
