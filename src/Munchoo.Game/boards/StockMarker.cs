using Munchoo.Platform;

namespace Munchoo.Game.Boards;

/// <summary>
/// The touch target of one size on a stock; each board's marker class names its stock class. Only a person's
/// stock answers a touch (red's too in a game for two): the computer's selection is its own, and a touch on its
/// markers must never change it.
/// </summary>
public abstract class StockMarker<TStock> : Behaviour where TStock : PieceStock
{
    public TStock? pieceController;
    public int sizeNumber = 1;

    protected override void Awake() => pieceController = gameObject.GetComponentInParent<TStock>();

    protected override void OnTouchDown()
    {
        if (pieceController is { playedByPerson: true } stock) stock.OnSelect(sizeNumber);
    }
}
