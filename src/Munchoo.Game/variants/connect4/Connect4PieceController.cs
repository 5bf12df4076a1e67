namespace Munchoo.Game;

/// <summary>The stock of one side of the Connect 4 board.</summary>
public sealed class Connect4PieceController : PieceStock
{
    protected override PieceBoard? Board => Connect4Controller.instance.Live();
}
