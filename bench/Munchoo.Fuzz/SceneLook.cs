/*
 * Scans a host's live objects and returns screen points for those that can be pressed or played
 * on. Both scans skip inactive objects and drop points outside the screen, but buttons give their
 * rectangle's centre while play objects have their world position projected.
 */
using System.Numerics;
using Munchoo.Game;
using Munchoo.Platform;

namespace Munchoo.Fuzz;

/// <summary>Where on screen the things a player would touch are drawn now.</summary>
public static class SceneLook
{
    public static List<Vector2> VisibleButtons(GameHost host, bool homeToo)
    {
        var points = new List<Vector2>();
        foreach (var go in host.world.objects)
        {
            // The property pattern rejects both a missing button and one that is not interactable.
            if (!go.activeInHierarchy || go.GetComponent<Button>() is not { interactable: true }) continue;
            if (!homeToo && go.name == "HomeButton") continue;
            if (go.GetComponent<RectTransform>() is { } rt && Onscreen(host, rt.screenCenter)) points.Add(rt.screenCenter);
        }
        return points;
    }

    /// <summary>Cells, stock markers, checkers squares, moles and fighters: what the games take touches on.</summary>
    public static List<Vector2> PlayPoints(GameHost host)
    {
        var points = new List<Vector2>();
        // With no main camera the result is an empty list, not null.
        if (Camera.main is null) return points;
        foreach (var go in host.world.objects)
        {
            if (!go.activeInHierarchy || !IsPlayable(go)) continue;
            var p = host.ScreenPointOf(go.transform.position);
            if (Onscreen(host, p)) points.Add(p);
        }
        return points;
    }

    /// <summary>
    /// Since &amp;&amp; binds tighter than ||, a collider counts only if enabled and joined by a
    /// Behaviour; each of the four named components suffices alone.
    /// </summary>
    private static bool IsPlayable(GameObject go) =>
        go.GetComponent<BoardCell>() is not null || go.GetComponent<BlockDataCheckers>() is not null ||
        go.GetComponent<MoleController>() is not null || go.GetComponent<WobbleController>() is not null ||
        go.GetComponent<Collider>() is { enabled: true } && go.GetComponent<Behaviour>() is not null;

    private static bool Onscreen(GameHost host, Vector2 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && p.X >= 0 && p.Y >= 0 &&
        p.X <= host.options.ScreenWidth && p.Y <= host.options.ScreenHeight;
}
