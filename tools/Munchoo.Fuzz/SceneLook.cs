/*
 * Reads the host's world as it stands and turns its game objects into screen points, button names
 * or a yes or no. SceneRun aims its taps, drags and swipes with the points, and uses the result
 * panel check and the names to judge and report a scene that offers no way on. Nothing is kept
 * between calls, so a point is only as fresh as the frame it was read in, and a gesture queued
 * over several frames may miss something that moves.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.ActionGames;
using Munchoo.Game.Boards;
using Munchoo.Game.Hosting;
using Munchoo.Game.Shell;
using Munchoo.Game.Variants;

namespace Munchoo.Fuzz;

/// <summary>Where on screen the things a player would touch are drawn now.</summary>
public static class SceneLook
{
    /// <summary>
    /// With homeToo false, a button named HomeButton is left out, so that random taps seldom end a
    /// game early. The match is by name, so renaming that object would let it back in.
    /// </summary>
    public static List<Vector2> VisibleButtons(GameHost host, bool homeToo)
    {
        var points = new List<Vector2>();
        foreach (var go in host.world.objects)
        {
            if (!go.activeInHierarchy || go.GetComponent<Button>() is not { interactable: true }) continue;
            if (!homeToo && go.name == "HomeButton") continue;
            if (go.GetComponent<RectTransform>() is { } rt && Onscreen(rt.screenCenter)) points.Add(rt.screenCenter);
        }
        return points;
    }

    /// <summary>Whether a result panel is up with a button the player can press.</summary>
    public static bool ResultPanelOffersAWayOn()
    {
        // A live GameManager decides alone; the fight's panels are looked at only without one.
        // With neither, the list is empty and the answer is no.
        GameObject?[] panels = GameManager.instance.Live() is { } gm ? [gm.levelCompletePanel, gm.gameOverPanel, gm.tiePanel]
            : WobbleFightController.instance.Live() is { } fight ? [fight.LevelCompletePanel, fight.GameOverPanel] : [];
        foreach (var panel in panels)
            if (panel is { activeInHierarchy: true } && panel.GetComponentsInChildren<Button>().Any(b => b.interactable && b.gameObject.activeInHierarchy))
                return true;
        return false;
    }

    /// <summary>
    /// Meant for fault messages, so unlike VisibleButtons it keeps the home button and buttons
    /// outside the screen. The query is lazy and reads the world when it is enumerated.
    /// </summary>
    public static IEnumerable<string> VisibleButtonNames(GameHost host) =>
        host.world.objects.Where(go => go.activeInHierarchy && go.GetComponent<Button>() is { interactable: true }).Select(go => go.name);

    /// <summary>Cells, stock markers, checkers squares, moles and fighters: what the games take touches on.</summary>
    public static List<Vector2> PlayPoints(GameHost host)
    {
        var points = new List<Vector2>();
        // Without a main camera the list stays empty, and the caller falls back to a random point.
        if (Camera.main is null) return points;
        foreach (var go in host.world.objects)
        {
            if (!go.activeInHierarchy || !IsPlayable(go)) continue;
            var p = host.ScreenPointOf(go.transform.position);
            if (Onscreen(p)) points.Add(p);
        }
        return points;
    }

    /// <summary>The markers of blue's stocks and the cells: the two ends of a move on a piece board.</summary>
    public static (List<Vector2> markers, List<Vector2> cells) MoveEnds(GameHost host)
    {
        // Neither list is filtered by Onscreen, so a move may start or end outside the window. If
        // either is empty, SceneRun taps somewhere instead.
        var markers = new List<Vector2>();
        var cells = new List<Vector2>();
        if (Camera.main is null) return (markers, cells);
        foreach (var go in host.world.objects)
        {
            if (!go.activeInHierarchy) continue;
            if (go.GetComponent<BoardCell>() is not null || go.GetComponent<BlockDataCheckers>() is not null)
                cells.Add(host.ScreenPointOf(go.transform.position));
            // Each child of a blue stock gives one marker, so a stock with three children adds
            // three points. Only the stock itself is tested for being active.
            if (go.GetComponent<PieceStock>() is { playerSide: BlockReserveStates.BluePlayer } stock)
                for (var i = 0; i < stock.transform.childCount; i++)
                    markers.Add(host.ScreenPointOf(stock.transform.GetChild(i).position));
        }
        // Checkers moves go from a square to a square.
        if (markers.Count == 0) markers.AddRange(cells);
        return (markers, cells);
    }

    /// <summary>
    /// The last line binds as one condition: an enabled collider counts only together with a
    /// Behaviour on the same object.
    /// </summary>
    private static bool IsPlayable(GameObject go) =>
        go.GetComponent<BoardCell>() is not null || go.GetComponent<BlockDataCheckers>() is not null ||
        go.GetComponent<MoleController>() is not null || go.GetComponent<WobbleController>() is not null ||
        go.GetComponent<Collider>() is { enabled: true } && go.GetComponent<Behaviour>() is not null;

    /// <summary>
    /// The borders count as inside: at 1280 by 720 the point (1280, 720) passes and (1281, 10) does
    /// not.
    /// </summary>
    private static bool Onscreen(Vector2 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && p.X >= 0 && p.Y >= 0 &&
        p.X <= Screen.width && p.Y <= Screen.height;
}
