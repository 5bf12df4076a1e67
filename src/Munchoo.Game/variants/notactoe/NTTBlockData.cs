using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Variants;

/// <summary>
/// A No Tac Toe cell. A piece on it belongs to nobody: whoever moved, the cell becomes occupied (shown as
/// owned by blue). The piece takes the board's one shared look as it is played, so that a line never looks
/// like blue's or red's: every line counts.
/// </summary>
public sealed class NTTBlockData : BoardCell<NoTacToeController>
{
    /// <summary>The skin every piece on the board wears: a pale one, or a purple one when the player wears the pale one.</summary>
    public const int SharedSkin = 8, SharedSkinInstead = 2;

    protected override NoTacToeController? PublishedBoard => NoTacToeController.instance;

    public static int SharedSkinNow => Prefs.GetInt(SkinActivator.SelectedSkinKey) == SharedSkin ? SharedSkinInstead : SharedSkin;

    /// <summary>A piece played here takes the board's shared look.</summary>
    public override void Receive(GameObject piece)
    {
        base.Receive(piece);
        piece.GetComponent<SkinActivator>()?.SetVariable(SharedSkinNow);
    }

    public void PlayDeadAnimation() => lastObject?.SendMessage(nameof(SkinActivator.ActOnNTT));
}
