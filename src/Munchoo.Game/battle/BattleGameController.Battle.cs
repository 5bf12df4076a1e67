using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

public sealed partial class BattleGameController
{
    public const float CameraWaitSeconds = 1f;
    public const float CameraSpeed = 25f;
    public const float MissileSpeed = 20f;
    /// <summary>Where the camera stands to look at the computer's board (the player shoots) and at the player's.</summary>
    public const float AIBoardCameraX = 13.9f;
    public const float PlayerBoardCameraX = 2.6f;
    private const float Arrived = 0.001f;

    private static readonly WaitForSeconds CameraWait = new(CameraWaitSeconds);

    /// <summary>Passes the turn to the other side; the camera slides to the board that side shoots at.</summary>
    public void ChangeTurn()
    {
        preSide = preSide != PlayerSides.Player ? PlayerSides.Player : PlayerSides.AI;
        uiManager?.ShowTurnTexts(BattleTexts.YourTurn, BattleTexts.EnemyTurn);
        StartCoroutine(ShiftCamera());
    }

    /// <summary>The same side shoots again.</summary>
    public void TurnAgain()
    {
        uiManager?.ShowTurnTexts(BattleTexts.ExtraTurn, BattleTexts.ExtraTurn);
        StartCoroutine(ShiftCamera());
    }

    private IEnumerator ShiftCamera()
    {
        yield return CameraWait;
        var targetX = preSide != PlayerSides.AI ? AIBoardCameraX : PlayerBoardCameraX;
        while (mainCameraTransform is { } camera && camera)
        {
            yield return WaitForEndOfFrame.Instance;
            // Only x moves: the height and depth belong to the framing, which follows the window's shape.
            var x = camera.position.X;
            var step = CameraSpeed * Time.deltaTime;
            x = MathF.Abs(targetX - x) <= step ? targetX : x + MathF.Sign(targetX - x) * step;
            camera.position = camera.position with { X = x };
            if (MathF.Abs(targetX - x) < Arrived) break;
        }
        if (mainCameraTransform is { } arrived && arrived) arrived.position = arrived.position with { X = targetX };
        playerSide = preSide;
        if (gameStates != GameStates.Battle) yield break;
        uiManager?.ShowTurn(preSide);
        if (preSide == PlayerSides.AI) StartCoroutine(AIShot());
    }

    /// <summary>Runs from the start of battle to the end of the scene; a touch counts only on the player's turn, on a covered box.</summary>
    private IEnumerator PlayerInput()
    {
        while (true)
        {
            if (Input.touchDown && Camera.main is { } camera
                && Physics.Raycast(camera.ScreenPointToRay(Input.touchPosition), out var hit, BattlePlayerController.RayLength))
                TryFireAt(hit.collider.gameObject);
            yield return null;
        }
    }

    /// <summary>A touch that met <paramref name="target"/>: a shot if it is a covered box of the computer's board and the player may fire.</summary>
    internal void TryFireAt(GameObject target)
    {
        if (!target.CompareTag(BattleTags.Box) || playerSide != PlayerSides.Player || gameStates != GameStates.Battle) return;
        if (target.GetComponentInParent<BattleBlockData>() is not { } cell || PlayerMissileSpawnPoint is null) return;
        var shot = BattleMove.Shoot(Side.Blue, AIBlockData.IndexOf(cell));
        if (!state.IsLegal(shot)) return;
        Log.Info("Mouse Down ;;;;");
        playerSide = PlayerSides.None;
        uiManager?.ShowTurn(PlayerSides.None);
        Play(shot);
    }

    /// <summary>The computer's shot; when it has no untried cell left it cannot go on, and the battle ends in the player's favour.</summary>
    private IEnumerator AIShot()
    {
        yield return null;
        if (gameStates != GameStates.Battle) yield break;
        var cell = aIController?.AiMove(state);
        if (cell?.TopColliderForPlayerRayHit is null || AIMisileSpawnPoint is null)
        {
            gameStates = GameStates.BattleOver;
            uiManager?.OnBattleOver(true);
            yield break;
        }
        playerSide = PlayerSides.None;
        uiManager?.ShowTurn(PlayerSides.None);
        Play(BattleMove.Shoot(Side.Red, PlayerBlockData.IndexOf(cell)));
    }

    /// <summary>A missile flies straight at the cell, which shows its highlighted box meanwhile; on arrival the box bursts and the shot is judged.</summary>
    public IEnumerator LaunchFirstMissile(BattleBlockData cell, Vector3 target, Vector3 from)
    {
        cell.ActiveYellowBox();
        SoundManager.instance.Live()?.PlayWooshSound();
        var missile = missilePrefab is null ? null : GameObject.Instantiate(missilePrefab, from, Quaternion.Identity);
        missile?.SetActive(true);
        missile?.transform.LookAt(target);
        var position = from;
        while (Vector3.Distance(position, target) >= Arrived)
        {
            yield return WaitForEndOfFrame.Instance;
            var step = MissileSpeed * Time.deltaTime;
            var left = target - position;
            position = left.Length() <= step ? target : position + Vector3.Normalize(left) * step;
            if (missile is not null) missile.transform.position = position;
        }
        if (missile is not null)
        {
            missile.SetActive(false);
            GameObject.Destroy(missile);
        }
        cell.DestroyBlock();
        cell.KillWobble();
    }

    /// <summary>A ship has sunk: it leaves its fleet and the count changes; when the state says the game is won, the battle ends.</summary>
    public void UpdateShipCount(BattlePiecePatternParent destroyedShip, bool isForAI)
    {
        if (isForAI)
        {
            aiShips.Remove(destroyedShip);
            uiManager?.UpdateEnemyShipCount(aiShips.Count);
            if (state.Outcome != Outcome.BlueWon || gameStates == GameStates.BattleOver) return;
            gameStates = GameStates.BattleOver;
            uiManager?.OnBattleOver(true);
            Log.Info("Lose .. .");
            return;
        }
        playerShips.Remove(destroyedShip);
        uiManager?.UpdatePlayerShipCount(playerShips.Count);
        if (state.Outcome != Outcome.RedWon || gameStates == GameStates.BattleOver) return;
        uiManager?.OnBattleOver(false);
        gameStates = GameStates.BattleOver;
        Log.Info("Win .. .");
    }

    /// <summary>What the shot did, for the eye and the ear: a hit, a sunk ship or a miss each look and sound their own.</summary>
    public void ShowShotResult(BattleBlockData cell, BattlePiecePatternParent? ship)
    {
        var at = cell.transform.position + new Vector3(0f, 0.4f, 0f);
        var particles = ParticleManager.instance.Live();
        if (ship is null)
        {
            particles?.PlayGroundBodySmashParticle(at);
            SoundManager.instance.Live()?.PlayGroundSmashSound();
            uiManager?.Callout(BattleTexts.Miss, Palette.Grey);
            return;
        }
        var skin = ship.GetComponentInChildren<SkinActivator>(true)?.skinType ?? PieceSkinTypes.Red;
        particles?.PlayBloodParticle(at, ship.isAI ? PieceSkinTypes.Red : skin);
        if (ship.WobblePieces.Count > 0)
        {
            uiManager?.Callout(BattleTexts.Hit, Palette.Orange);
            return;
        }
        if (ship.isAI) SoundManager.instance.Live()?.PlayPowerupSound();
        else SoundManager.instance.Live()?.PlayMiniGameLoseSound();
        uiManager?.Callout(BattleTexts.Sunk, ship.isAI ? Palette.Blue : Palette.Red);
    }
}
