using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameController
{
    /// <summary>A piece lands this high above its cell's position.</summary>
    public const float LandingHeight = 2.5f;
    /// <summary>The share of the remaining distance a gliding piece covers each frame.</summary>
    public const float GlideShare = 0.15f;
    public const float SettleSeconds = 0.5f;

    /// <summary>The eight lines of the win test, in the order they are tested.</summary>
    public static readonly int[][] Lines =
    [
        [0, 1, 2], [0, 3, 6], [0, 4, 8], [1, 4, 7], [2, 5, 8], [2, 4, 6], [3, 4, 5], [6, 7, 8],
    ];

    /// <summary>Moves the selected piece onto <paramref name="cell"/>, which already has its new owner and value.</summary>
    public IEnumerator LerpPiecePosition(BlockData cell, GameObject? covered)
    {
        lastPlayerSide = playerSide;
        CheckPiecesIsAvailable(lastPlayerSide, -1);
        playerSide = BlockReserveStates.None;
        foreach (var c in blockDatas) c.CheckBlockValue(BlockData.ResetValue, true);
        var piece = currentSelectedPiece!;
        piece.GetComponentInParent<PieceController>()?.RemoveObjectFromList(piece);
        piece.transform.SetParent(allPiecesParent?.transform, true);
        var target = cell.transform.position + new Vector3(0f, LandingHeight, 0f);
        Feedback.Sound("PlayWooshSound");
        Haptics.Impact(HapticImpact.Light);
        while (Vector3.Distance(piece.transform.position, target) >= 0.01f)
        {
            piece.transform.position += (target - piece.transform.position) * GlideShare;
            yield return WaitForEndOfFrame.Instance;
        }
        piece.SendMessage("PlayLandingAnimation");
        if (covered is not null) piece.SendMessage("PlayBloodParticle", PieceSkin.OfSide(Opponent(lastPlayerSide)));
        yield return new WaitForSeconds(SettleSeconds);
        CheckGameState();
        covered?.SetActive(false);
        if (gameState == GameState.Running) ChangeTurn();
    }

    /// <summary>Every line the last mover owns whole is a win; a move that completes two reports both.</summary>
    public void CheckGameState()
    {
        foreach (var line in Lines)
            if (line.All(i => blockDatas[i].blockReserveStates == lastPlayerSide))
                GameOver(line[0], line[1], line[2]);
    }

    public void GameOver(int a, int b, int c)
    {
        Log.Info("Winner " + lastPlayerSide);
        StartCoroutine(JumpLine(a, b, c));
        var manager = GameManager.instance.Live();
        if (lastPlayerSide == BlockReserveStates.BluePlayer)
        {
            Feedback.Particles("PlayConfetiiParticle");
            Feedback.Sound("PlayPeopleCheerSound");
            manager?.Invoke("LevelComplete", 1.5f);
            gameState = GameState.LevelComplete;
        }
        else
        {
            manager?.Invoke("GameOver", 1f);
            gameState = GameState.GameOver;
        }
    }

    private IEnumerator JumpLine(int a, int b, int c)
    {
        blockDatas[a].PlayJumpAnimationOnPiece();
        yield return new WaitForSeconds(Rng.Range(0f, 0.3f));
        blockDatas[b].PlayJumpAnimationOnPiece();
        yield return new WaitForSeconds(Rng.Range(0f, 0.3f));
        blockDatas[c].PlayJumpAnimationOnPiece();
    }

    public static BlockReserveStates Opponent(BlockReserveStates side) => side switch
    {
        BlockReserveStates.BluePlayer => BlockReserveStates.RedPlayer,
        BlockReserveStates.RedPlayer => BlockReserveStates.BluePlayer,
        _ => BlockReserveStates.None,
    };
}
