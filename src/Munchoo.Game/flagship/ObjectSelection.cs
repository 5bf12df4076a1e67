using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The touch target of one size on a stock.</summary>
public sealed class ObjectSelection : Behaviour
{
    public PieceController? pieceController;
    public int sizeNumber = 1;

    protected internal override void Awake() => pieceController = gameObject.GetComponentInParent<PieceController>();

    protected internal override void OnTouchDown() => pieceController?.OnSelect(sizeNumber);
}
