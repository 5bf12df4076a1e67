using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// Battle Wobbles from the keyboard. While the fleet is arranged a cursor runs over the player's sea: Enter or
/// Space on a ship picks it up (elsewhere, the next ship still beside the board), the arrows carry it cell by cell, and the next press sets it down where it fits
/// (or back where it was); Tab and Enter reach the start button. In battle the cursor runs over the computer's
/// sea and a press fires at the cell under it.
/// </summary>
public sealed class BattleKeys : Behaviour
{
    public BattleGameController? game;
    public BoardCursor? arrange, aim;
    public BattlePiecePatternParent? carried;
    private Vector3 carriedFrom;

    public static BattleKeys Add(BattleGameController game)
    {
        var keys = game.gameObject.AddComponent<BattleKeys>();
        keys.game = game;
        keys.arrange = BoardCursor.AddTo(game.gameObject, game.PlayerBlockData.Select(c => c.transform), 1f, BattleBoards.TileTop + 0.02f, keys.PressWhileArranging, Palette.BlueDeep);
        keys.aim = BoardCursor.AddTo(game.gameObject, game.AIBlockData.Select(c => c.transform), 1f, BattleBoards.TileTop + 0.02f, keys.Fire, Palette.BlueDeep);
        return keys;
    }

    protected override void Update()
    {
        if (game is null || arrange is null || aim is null) return;
        var arranging = game.gameStates == GameStates.ShipArranging && !game.battleStarted;
        arrange.enabled = arranging;
        aim.enabled = game.gameStates == GameStates.Battle;
        if (!arranging && arrange.isShown) arrange.marker!.SetActive(false);
        if (!aim.enabled && aim.isShown) aim.marker!.SetActive(false);
        if (carried is not null && (!arranging || Input.touchDown)) SetDown();
        else if (carried is not null && arrange.cell >= 0) BattlePlayerController.StandOn(carried, game.PlayerBlockData[arrange.cell].transform.position);
    }

    private void PressWhileArranging(int cell)
    {
        if (game is null) return;
        if (carried is not null)
        {
            SetDown();
            return;
        }
        // The ship on the cell, else the next one still waiting beside the board, which comes to the cursor.
        var at = game.PlayerBlockData[cell];
        carried = game.playerShips.FirstOrDefault(s => s.ConnectedBlocks.Contains(at)) ?? game.playerShips.FirstOrDefault(s => !s.isOnRightPlace);
        if (carried is null) return;
        carriedFrom = carried.transform.position;
        carried.ToggleCollider(false);
        BattlePlayerController.StandOn(carried, at.transform.position);
    }

    private void SetDown()
    {
        StartCoroutine(SetDownOnContacts(carried!, carriedFrom));
        carried = null;
    }

    // The contacts of the last step onto a cell are known only after a physics step: the ship is judged on them.
    private static System.Collections.IEnumerator SetDownOnContacts(BattlePiecePatternParent ship, Vector3 from)
    {
        yield return WaitForFixedUpdate.Instance;
        BattlePlayerController.SetDown(ship, from);
    }

    private void Fire(int cell)
    {
        if (game?.AIBlockData[cell].TopColliderForPlayerRayHit is { activeInHierarchy: true } box) game.TryFireAt(box);
    }
}
