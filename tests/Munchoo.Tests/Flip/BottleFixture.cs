using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

/// <summary>A headless host on the Flip Bottle scene, with the rules card already read.</summary>
internal sealed class BottleFixture(int seed = 3, bool autoplay = false, bool rulesRead = true)
    : FlipSceneFixture(Scene, FlipBottleScene.TutorialKey, seed, autoplay, rulesRead)
{
    public const int Scene = 10;

    public FBGameController board => FBGameController.instance!;
    public FlipBottleManager bottles => FlipBottleManager.instance!;
    public FBPieceController blue => board.PlayerPieceController!;
    public FBPieceController red => board.EnemyPieceController!;
    public GameObject hint => manager.SwipeUpFlipbottle!;

    public void UntilSwipeHint() => Assert.True(host.RunUntil(() => hint.activeSelf, 5f), "the swipe hint never came");

    /// <summary>An upward swipe of <paramref name="pixels"/> from low on the screen: a press, a drag, a release.</summary>
    public void Swipe(float pixels)
    {
        var from = new Vector2(640, 100);
        host.Touch.Down(from);
        host.Touch.MoveTo(from + new Vector2(0, pixels / 2f));
        host.Touch.MoveTo(from + new Vector2(0, pixels));
        host.Touch.Up();
    }

    /// <summary>Sets a flipped bottle down by hand at its start spot, standing or on its side, and lets the game judge it.</summary>
    public static void Place(Rigidbody bottle, Vector3 start, bool upright)
    {
        bottle.isKinematic = false;
        var pose = upright
            ? (start, Quaternion.Identity)
            : (start + new Vector3(0.7f, BottleLook.Radius, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        bottle.transform.SetPositionAndRotation(pose.Item1, pose.Item2);
        bottle.velocity = Vector3.Zero;
        bottle.angularVelocity = Vector3.Zero;
    }

    /// <summary>The player's flip, then the blue bottle placed by hand before it lands.</summary>
    public void FlipAndPlace(bool upright)
    {
        UntilSwipeHint();
        Swipe(300f);
        Place(bottles.PlayerBottleRb!, bottles.startPositionPlayerBottle, upright);
    }

    /// <summary>Lays the board out as the rules' position text writes it.</summary>
    public void Position(string position) => Munchoo.Tests.Flagship.BoardLayout.Lay(board, position);
}
