namespace Munchoo.Game;

/// <summary>A cell of the Connect 4 board.</summary>
public sealed class Connect4BlockData : BoardCell<Connect4Controller>
{
    protected override Connect4Controller? PublishedBoard => Connect4Controller.instance;
}
