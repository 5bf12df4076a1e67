using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The autoplay player of Battle Wobbles, through the real touch: it drags each of its ships onto the board
/// as one of the computer's own layouts would place it, presses the start button, then fires at the cells next
/// to its hits on ships still afloat, else at random covered boxes.
/// </summary>
public sealed class BattleBot : BoardBot
{
    private const int DragFrames = 18;
    private (int column, int row)[]? plan;

    protected override bool MayPlay() => BSGameController.instance.Live() is { } game && BSPlayerController.instance.Live() is { isDragging: false }
        && (game.gameStates == GameStates.ShipArranging && !game.battleStarted
            || game is { gameStates: GameStates.Battle, playerSide: PlayerSides.Player });

    protected override void Play()
    {
        var game = BSGameController.instance!;
        if (game.gameStates == GameStates.Battle)
        {
            if (ChooseTarget(game) is { } target) finger.Tap(ScreenPoint(target.TopColliderForPlayerRayHit!.transform.position));
            return;
        }
        if (game.uiManager?.StartBattleButton is { activeInHierarchy: true } start)
        {
            finger.Tap(start.GetComponent<RectTransform>()!.screenCenter);
            return;
        }
        plan ??= BattleFleets.Layouts[Rng.Range(0, BattleFleets.Layouts.Length)];
        var n = game.playerShips.FindIndex(ship => !ship.isOnRightPlace);
        if (n < 0) return;
        var ship = game.playerShips[n];
        var grab = ScreenPoint(ship.transform.position + new Vector3(0, 0.5f, 0));
        var cell = BattleBoards.CellPosition(BSGameController.PlayerBoardCameraX, plan[n].row * BattleBoards.Columns + plan[n].column);
        finger.Drag(grab, ScreenPoint(cell + new Vector3(0, BattleBoards.TileTop, 0)), DragFrames);
    }

    /// <summary>A covered box next to a hit on an enemy ship still afloat, else any covered box.</summary>
    public static BSBlockData? ChooseTarget(BSGameController game)
    {
        var cells = game.AIBlockData;
        var open = new List<BSBlockData>();
        for (var i = 0; i < cells.Count; i++)
        {
            if (!Covered(cells[i])) continue;
            if (NextToWoundedShip(cells, i)) open.Add(cells[i]);
        }
        if (open.Count == 0) open = cells.Where(Covered).ToList();
        return open.Count > 0 ? open[Rng.Range(0, open.Count)] : null;
    }

    private static bool Covered(BSBlockData cell) => !cell.isShot && cell.TopColliderForPlayerRayHit is { activeSelf: true };

    private static bool NextToWoundedShip(List<BSBlockData> cells, int i)
    {
        var (column, row) = (i % BattleBoards.Columns, i / BattleBoards.Columns);
        foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var (c, r) = (column + dc, row + dr);
            if (c < 0 || c >= BattleBoards.Columns || r < 0 || r >= BattleBoards.Rows) continue;
            var neighbour = cells[r * BattleBoards.Columns + c];
            if (neighbour.isShot && neighbour.ConnectedWobbleObject?.GetComponentInParent<BSPiecePatternParent>() is { WobblePieces.Count: > 0 }) return true;
        }
        return false;
    }
}
