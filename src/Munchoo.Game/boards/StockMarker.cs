using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The touch target of one size on a stock; each board's marker class names its stock class.</summary>
public abstract class StockMarker<TStock> : Behaviour where TStock : PieceStock
{
    public TStock? pieceController;
    public int sizeNumber = 1;

    protected override void Awake() => pieceController = gameObject.GetComponentInParent<TStock>();

    protected override void OnTouchDown() => pieceController?.OnSelect(sizeNumber);
}
