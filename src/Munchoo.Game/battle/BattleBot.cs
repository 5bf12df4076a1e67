using System.Numerics;
using Munchoo.Platform;
using Munchoo.Rules;
using Munchoo.Rules.Battle;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Battle;

/// <summary>
/// The autoplay player of Battle Wobbles, through the real touch: it drags its ships one at a time to free
/// spots of a whole fleet that keeps as many as it can of the ships already standing right (stray touches may
/// have set them anywhere), presses the start button, then fires at the cells next to its hits on ships still
/// afloat, else at random covered boxes.
/// </summary>
public sealed class BattleBot : BoardBot
{
    private const int DragFrames = 18;

    protected override bool MayPlay() => BattleGameController.instance.Live() is { } game && BattlePlayerController.instance.Live() is { isDragging: false }
        && (game.gameStates == GameStates.ShipArranging && !game.battleStarted
            || game is { gameStates: GameStates.Battle, playerSide: PlayerSides.Player });

    protected override void Play()
    {
        var game = BattleGameController.instance!;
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
        if (NextMove(game) is not var (n, spot)) return;
        var ship = game.playerShips[n];
        var grab = ScreenPoint(ship.transform.position + new Vector3(0, 0.5f, 0));
        var cell = BattleBoards.CellPosition(BattleGameController.PlayerBoardCameraX, spot.row * BattleBoards.Columns + spot.column);
        finger.Drag(grab, ScreenPoint(cell + new Vector3(0, BattleBoards.TileTop, 0)), DragFrames);
    }

    /// <summary>
    /// The ship to drag and where: the fewest ships that stand right are given up for a fleet that fits, and
    /// a ship is moved only to a spot free now (apart from its own cells) that is not where it already stands.
    /// </summary>
    public static (int ship, (int column, int row) spot)? NextMove(BattleGameController game)
    {
        var ships = game.playerShips;
        var standing = Enumerable.Range(0, ships.Count).Where(n => ships[n].isOnRightPlace).ToList();
        for (var keep = standing.Count; keep >= 0; keep--)
            foreach (var kept in Subsets(standing, keep))
            {
                var taken = kept.SelectMany(n => ships[n].ConnectedBlocks).Select(cell => game.PlayerBlockData.IndexOf(cell)).ToHashSet();
                var moving = Enumerable.Range(0, ships.Count).Except(kept).ToList();
                if (FleetPlanner.Complete(moving, taken) is not { } spots) continue;
                foreach (var n in moving)
                    if (FreeToMove(game, n, spots[n])) return (n, spots[n]);
            }
        return null;
    }

    private static bool FreeToMove(BattleGameController game, int n, (int column, int row) spot)
    {
        var ship = game.playerShips[n];
        var own = ship.ConnectedBlocks.Select(cell => game.PlayerBlockData.IndexOf(cell)).ToHashSet();
        var cells = FleetPlanner.Cells(n, spot)!;
        if (ship.isOnRightPlace && own.SetEquals(cells)) return false;
        return cells.All(i => own.Contains(i) || game.PlayerBlockData[i].isEmpty);
    }

    private static IEnumerable<List<int>> Subsets(List<int> items, int size) =>
        size == 0 ? [[]]
        : Enumerable.Range(0, items.Count - size + 1).SelectMany(i => Subsets(items[(i + 1)..], size - 1).Select(rest => (List<int>)[items[i], .. rest]));

    /// <summary>A covered box next to a hit on an enemy ship still afloat, else any covered box.</summary>
    public static BattleBlockData? ChooseTarget(BattleGameController game)
    {
        var state = game.state;
        var cells = game.AIBlockData;
        var covered = Enumerable.Range(0, cells.Count).Where(i => !state.IsShot(Side.Red, i)).ToList();
        var open = covered.Where(i => NextToWoundedShip(state, i)).ToList();
        if (open.Count == 0) open = covered;
        return open.Count > 0 ? cells[open[Rng.Range(0, open.Count)]] : null;
    }

    private static bool NextToWoundedShip(BattleState state, int i)
    {
        var (column, row) = (i % BattleBoards.Columns, i / BattleBoards.Columns);
        foreach (var (dc, dr) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var (c, r) = (column + dc, row + dr);
            if (c < 0 || c >= BattleBoards.Columns || r < 0 || r >= BattleBoards.Rows) continue;
            var neighbour = r * BattleBoards.Columns + c;
            if (state.IsShot(Side.Red, neighbour) && state.ShipAt(Side.Red, neighbour) is var ship and >= 0 && !state.IsSunk(Side.Red, ship)) return true;
        }
        return false;
    }
}
