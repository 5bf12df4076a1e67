using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;

namespace Munchoo.Game.Battle;

public sealed partial class BattleGameController
{
    // Every ship of each fleet in fleet order, afloat or sunk (the lists of ships afloat shrink).
    private List<BattlePiecePatternParent> playerFleet = new(), aiFleet = new();

    /// <summary>
    /// The one way a move is made: a ship fixed or a shot fired, by the player, the computer or (later) another
    /// player. The state takes it and the log records it; a fixed ship of the computer is set on its cells, a shot
    /// launches its missile, and the missile's landing shows what the state already knows.
    /// </summary>
    public bool Play(BattleMove move)
    {
        if (!state.IsLegal(move)) return false;
        var verdict = !move.IsShot ? "" : state.Hits(move) ? " hit" : " miss";
        Log.Info($"move: {(move.Side == Side.Blue ? "blue" : "red")} {move}{verdict}");
        state = state.Apply(move);
        if (!move.IsShot)
        {
            // The player's ships already stand where they were dragged; the computer's are set on their cells.
            if (move.Side == Side.Red && move.Ship < aiFleet.Count) aiFleet[move.Ship].transform.localPosition = BattleFleets.Place(move.Cell);
            return true;
        }
        var (cells, from) = move.Side == Side.Blue ? (AIBlockData, PlayerMissileSpawnPoint) : (PlayerBlockData, AIMisileSpawnPoint);
        var cell = cells[move.Cell];
        var aim = cell.TopColliderForPlayerRayHit;
        StartCoroutine(LaunchFirstMissile(cell, aim?.transform.position ?? cell.transform.position, from?.transform.position ?? cell.transform.position));
        // The player can never pick the same box again.
        if (move.Side == Side.Blue) aim?.SetActive(false);
        return true;
    }

    /// <summary>Whose board a cell is on and its number there.</summary>
    public (Side owner, int index) Locate(BattleBlockData cell) =>
        AIBlockData.IndexOf(cell) is var ai and >= 0 ? (Side.Red, ai) : (Side.Blue, PlayerBlockData.IndexOf(cell));

    /// <summary>The ship of the state standing on <paramref name="cell"/> and the wobble of it there, or none.</summary>
    public (BattlePiecePatternParent ship, GameObject? body)? ShipOn(BattleBlockData cell)
    {
        var (owner, index) = Locate(cell);
        if (index < 0 || state.ShipAt(owner, index) is not (var ship and >= 0)) return null;
        var fleet = owner == Side.Red ? aiFleet : playerFleet;
        if (ship >= fleet.Count) return null;
        var anchor = state.AnchorOf(owner, ship);
        var k = Enumerable.Range(0, BattleFleet.Ships[ship].Length).First(k => BattleFleet.CellOf(ship, anchor, k) == index);
        return (fleet[ship], fleet[ship].BodyOf(k));
    }

    /// <summary>
    /// Lays the scene out as <paramref name="shown"/> has it, for an undo or a game held by another player: the
    /// fixed ships on their cells, every shot cell burst and the others covered, sunk ships gone, the counts, the
    /// turn and the camera. Nothing is reported to the game manager; a missile or camera move under way is
    /// dropped. A wobble once hit stays grey if the state laid out has it whole again.
    /// </summary>
    public void Show(BattleState shown)
    {
        StopAllCoroutines();
        state = shown;
        if (!shown.IsArranging && !battleStarted)
        {
            battleStarted = true;
            uiManager?.StartBattleButton?.SetActive(false);
            foreach (var ship in playerShips) ship.SendAllPiecePositionToBlocks();
        }
        playerShips = LayFleet(playerFleet, Side.Blue, PlayerBoardCameraX);
        aiShips = LayFleet(aiFleet, Side.Red, AIBoardCameraX);
        for (var i = 0; i < BattleFleet.Cells; i++)
        {
            if (i < PlayerBlockData.Count) PlayerBlockData[i].ShowAs(shown.IsShot(Side.Blue, i), battleStarted, false);
            if (i < AIBlockData.Count) AIBlockData[i].ShowAs(shown.IsShot(Side.Red, i), true, true);
        }
        uiManager?.UpdateEnemyShipCount(aiShips.Count);
        uiManager?.UpdatePlayerShipCount(playerShips.Count);
        gameStates = shown.IsArranging ? GameStates.ShipArranging : shown.Outcome.IsOver() ? GameStates.BattleOver : GameStates.Battle;
        // While the fleets are arranged the side before the first shooter holds the turn: the start of battle passes it on.
        var side = shown.IsArranging ? shown.FirstShooter.Other() : shown.ToMove;
        preSide = playerSide = side == Side.Red ? PlayerSides.AI : PlayerSides.Player;
        if (mainCameraTransform is { } camera && camera && !shown.IsArranging)
            camera.position = camera.position with { X = preSide == PlayerSides.AI ? PlayerBoardCameraX : AIBoardCameraX };
        if (gameStates != GameStates.Battle) return;
        StartCoroutine(PlayerInput());
        uiManager?.ShowTurn(preSide);
        if (preSide == PlayerSides.AI) StartCoroutine(AIShot());
    }

    // Each fixed ship on its cells with its hit wobbles counted; a sunk ship hidden, with its icon. Returns the ships afloat.
    private List<BattlePiecePatternParent> LayFleet(List<BattlePiecePatternParent> fleet, Side owner, float boardX)
    {
        var afloat = new List<BattlePiecePatternParent>();
        for (var n = 0; n < fleet.Count; n++)
        {
            var ship = fleet[n];
            var anchor = state.AnchorOf(owner, n);
            if (anchor >= 0) ship.transform.localPosition = BattleFleets.Stand(boardX, anchor);
            for (var k = 0; anchor >= 0 && k < ship.wobblesInOrder.Count; k++)
                ship.ShowWobbleHit(k, state.IsShot(owner, BattleFleet.CellOf(n, anchor, k)));
            var sunk = state.IsSunk(owner, n);
            ship.gameObject.SetActive(!sunk);
            if (sunk) ship.shipUi?.DisableShip(ship.shipNumber);
            else afloat.Add(ship);
        }
        return afloat;
    }
}
