using Munchoo.Platform;
using Munchoo.Rules.Battle;

namespace Munchoo.Game.Battle;

/// <summary>
/// Finds where the player's ships could stand as a whole fleet on the player's board, keeping some of them
/// where they are: the ships' own cells (column, row) of a fleet that overlaps nothing and stays on the board.
/// </summary>
public static class FleetPlanner
{
    /// <summary>The cell indices ship <paramref name="ship"/> covers with its own cell at <paramref name="spot"/>; null off the board.</summary>
    public static int[]? Cells(int ship, (int column, int row) spot)
    {
        var cells = BattleFleet.Footprint(ship, spot.row * BattleBoards.Columns + spot.column);
        if (cells == 0) return null;
        return [.. Enumerable.Range(0, BattleBoards.CellCount).Where(i => (cells >> i & 1) != 0)];
    }

    /// <summary>
    /// Spots for the ships <paramref name="moving"/> (fleet numbers) on the cells <paramref name="taken"/> leaves
    /// free, tried in a random order; null when no whole fleet fits.
    /// </summary>
    public static Dictionary<int, (int column, int row)>? Complete(IReadOnlyList<int> moving, HashSet<int> taken)
    {
        var spots = new Dictionary<int, (int column, int row)>();
        return Place(moving, 0, taken, spots) ? spots : null;
    }

    private static bool Place(IReadOnlyList<int> moving, int i, HashSet<int> taken, Dictionary<int, (int column, int row)> spots)
    {
        if (i == moving.Count) return true;
        foreach (var spot in Shuffled(AllSpots()))
        {
            if (Cells(moving[i], spot) is not { } cells || cells.Any(taken.Contains)) continue;
            taken.UnionWith(cells);
            spots[moving[i]] = spot;
            if (Place(moving, i + 1, taken, spots)) return true;
            taken.ExceptWith(cells);
        }
        spots.Remove(moving[i]);
        return false;
    }

    private static IEnumerable<(int column, int row)> AllSpots() =>
        Enumerable.Range(0, BattleBoards.CellCount).Select(i => (i % BattleBoards.Columns, i / BattleBoards.Columns));

    private static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
