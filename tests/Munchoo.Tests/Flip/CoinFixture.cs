using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Flip;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Flip;

/// <summary>A headless host on the Flip A Coin scene, with the rules card already read.</summary>
internal sealed class CoinFixture(int seed = 3, bool autoplay = false, bool rulesRead = true)
    : FlipSceneFixture(Scene, FlipCoinScene.TutorialKey, seed, autoplay, rulesRead)
{
    public const int Scene = 4;

    public FCGameController board => FCGameController.instance!;
    public FlipCoin coin => FlipCoin.instance!;
    public FCPieceController blue => board.PlayerPieceController!;
    public FCPieceController red => board.EnemyPieceController!;

    /// <summary>Runs until the call buttons are up (the first toss waits for the player's call).</summary>
    public void UntilCallButtons() => Assert.True(host.RunUntil(() => coin.buttonsParent!.activeSelf, 5f));

    /// <summary>Lays the coin still on its pad with <paramref name="up"/> facing the sky, as if it had just landed there.</summary>
    public void LayCoin(CoinSides up)
    {
        var rb = coin.rb!;
        var pad = coin.StartPosition with { Y = CoinLook.Thickness / 2f };
        var turn = up == CoinSides.Head ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        coin.transform.SetPositionAndRotation(pad, turn);
        coin.canRotate = false;
        rb.useGravity = true;
    }

    /// <summary>The player's call with a coin laid by hand instead of thrown: the game judges it where it lies.</summary>
    public void CallWithCoinLaid(CoinSides call, CoinSides up)
    {
        UntilCallButtons();
        host.Tap(coin.buttonsParent!.transform.Find(call == CoinSides.Head ? "HeadButton" : "TailButton")!.gameObject);
        LayCoin(up);
    }

    /// <summary>Lays the board out as the rules' position text writes it.</summary>
    public void Position(string position) => Munchoo.Tests.Flagship.BoardLayout.Lay(board, position);
}
