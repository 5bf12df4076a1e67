using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Flagship;

/// <summary>
/// The autoplay player of the flagship scenes: on blue's turn it touches a stock marker, drags the piece over
/// its chosen cell and lets go, all through the real touch.
/// </summary>
public sealed class FlagshipBot : PieceBoardBot
{
    protected override PieceBoard? Board => GameController.instance.Live();

    protected override void Play() => PlaySwallowing(GameController.instance!);
}
