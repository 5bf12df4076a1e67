namespace Munchoo.Game;

/// <summary>A cell of the flagship board.</summary>
public sealed class BlockData : BoardCell
{
    public GameController? gameController;

    protected override PieceBoard Board => gameController ?? GameController.instance!;

    protected internal override void Awake()
    {
        gameController = gameObject.GetComponentInParent<GameController>();
        base.Awake();
    }
}
