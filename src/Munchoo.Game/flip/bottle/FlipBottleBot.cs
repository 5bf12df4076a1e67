using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Flip;

/// <summary>
/// The autoplay player of Flip Bottle: when the swipe hint is up it swipes upward with a strength a player
/// would try, and when its bottle has given it a move it drags a piece as the flagship's player does.
/// </summary>
public sealed class FlipBottleBot : PieceBoardBot
{
    public const int SwipeFrames = 12;

    protected override PieceBoard? Board => FBGameController.instance.Live();

    protected override bool MayPlay() => SwipeHint() || Board is FBGameController { isPlaying: true, PlayerPieceController.canControl: true } && CameraFree();

    protected override void Play()
    {
        if (SwipeHint())
        {
            var from = new Vector2(Screen.width / 2, Screen.height / 8);
            finger.Drag(from, from + new Vector2(0f, Rng.Range(380, 620)), SwipeFrames);
        }
        else PlaySwallowing(FBGameController.instance!);
    }

    private static bool SwipeHint() => ModeShell.Current?.SwipeUpFlipbottle is { activeInHierarchy: true };

    /// <summary>The camera is back over the board (its framing holds it again).</summary>
    private static bool CameraFree() => Camera.main?.GetComponent<CameraFraming>() is { enabled: true };
}
