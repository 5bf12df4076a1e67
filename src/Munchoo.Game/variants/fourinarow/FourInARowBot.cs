using Munchoo.Game.Boards;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Variants;

/// <summary>
/// The autoplay player of Four in a Row: the flagship bot's reasoning on lines of four (a win before a block,
/// the biggest piece when threatened), dragging through the real touch.
/// </summary>
public sealed class FourInARowBot : PieceBoardBot
{
    protected override PieceBoard? Board => FourInARowController.instance.Live();

    protected override void Play() => PlaySwallowing(FourInARowController.instance!);
}
