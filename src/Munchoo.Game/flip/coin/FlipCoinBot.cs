using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The autoplay player of Flip A Coin: it presses a call button when the coin waits for its call, and on
/// blue's move, once the camera is back over the board, drags a piece as the flagship's player does.
/// </summary>
public sealed class FlipCoinBot : PieceBoardBot
{
    protected override PieceBoard? Board => FCGameController.instance.Live();

    protected override bool MayPlay() =>
        CallButtons() is not null || base.MayPlay() && FlipCoin.instance.Live() is { cameraAtBoard: true };

    protected override void Play()
    {
        if (CallButtons() is { } buttons)
        {
            var button = buttons.transform.Find(Rng.Range(0, 2) == 1 ? "HeadButton" : "TailButton")!;
            finger.Tap(button.gameObject.GetComponent<RectTransform>()!.screenCenter);
        }
        else PlaySwallowing(FCGameController.instance!);
    }

    private static GameObject? CallButtons() =>
        FlipCoin.instance.Live()?.buttonsParent is { activeInHierarchy: true } buttons ? buttons : null;
}
