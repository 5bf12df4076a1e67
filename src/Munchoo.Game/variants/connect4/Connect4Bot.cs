namespace Munchoo.Game;

/// <summary>
/// The autoplay player of Connect 4: the flagship bot's reasoning on lines of four (a win before a block,
/// the biggest piece when threatened), dragging through the real touch.
/// </summary>
public sealed class Connect4Bot : PieceBoardBot
{
    protected override PieceBoard? Board => Connect4Controller.instance.Live();

    protected override void Play() => PlaySwallowing(Connect4Controller.instance!);
}
