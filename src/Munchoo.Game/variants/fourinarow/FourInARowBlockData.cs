namespace Munchoo.Game;

/// <summary>A cell of the Four in a Row board.</summary>
public sealed class FourInARowBlockData : BoardCell<FourInARowController>
{
    protected override FourInARowController? PublishedBoard => FourInARowController.instance;
}
