namespace Munchoo.Game;

/// <summary>The stock of one side of the flagship board.</summary>
public sealed class PieceController : PieceStock
{
    protected override PieceBoard? Board => GameController.instance.Live();
}
