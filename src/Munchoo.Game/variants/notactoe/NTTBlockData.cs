namespace Munchoo.Game;

/// <summary>
/// A No Tac Toe cell. A piece on it belongs to nobody: whoever moved, the cell becomes occupied (shown as
/// owned by blue), and its number leaves the computer's list of free cells.
/// </summary>
public sealed class NTTBlockData : BoardCell<NoTacToeController>
{
    protected override NoTacToeController? PublishedBoard => NoTacToeController.instance;

    /// <summary>Puts the selected piece here; the cell's name is its number.</summary>
    public override void SetBlockAsDestination()
    {
        if (int.TryParse(name, out var number)) OwnBoard.availableBlockForAI.Remove(number);
        base.SetBlockAsDestination();
    }

    protected override BlockReserveStates OwnerAfterPlacementBy(BlockReserveStates mover) => BlockReserveStates.BluePlayer;

    public void PlayDeadAnimation() => lastObject?.SendMessage(nameof(SkinActivator.ActOnNTT));
}
