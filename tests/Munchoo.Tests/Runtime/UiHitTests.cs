using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Tests.Runtime;

/// <summary>
/// What the pointer is over: an element clipped away by a mask or inside a group that takes no touches is never
/// hit, and the element behind it is. The frame's first hit test passes over such branches without laying them
/// out, so each case is asked both ways: at the start of a frame, and after a layout was asked for in it.
/// </summary>
public class UiHitTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static GameObject Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Centre, position, size);
        go.AddComponent<Image>();
        return go;
    }

    private static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        var backdrop = new GameObject("Backdrop", canvas).AddComponent<RectTransform>();
        backdrop.anchorMin = Vector2.Zero;
        backdrop.anchorMax = Vector2.One;
        backdrop.gameObject.AddComponent<Image>();
        var window = Element("Window", canvas, Vector2.Zero, new Vector2(300, 200));
        window.AddComponent<Mask>();
        Element("ShownRow", window.transform, Vector2.Zero, new Vector2(200, 60));
        Element("ScrolledRow", window.transform, new Vector2(0, -260), new Vector2(200, 60));
        // A mask that does not meet the window's: what it holds is cut away entirely, its edges too.
        var outside = Element("Outside", window.transform, new Vector2(300, 0), new Vector2(100, 100));
        outside.AddComponent<Mask>();
        Element("CutAway", outside.transform, Vector2.Zero, new Vector2(100, 100));
        var shield = Element("Shield", canvas, new Vector2(0, 260), new Vector2(200, 80));
        shield.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Element("Shielded", shield.transform, Vector2.Zero, new Vector2(120, 50));
    }

    private static Vector2 LeftEdgeOf(GameObject go)
    {
        var corners = go.GetComponent<RectTransform>()!.GetScreenCorners();
        return (corners[0] + corners[1]) / 2f;
    }

    [Theory]
    [InlineData("ShownRow", false, "ShownRow")]
    [InlineData("ScrolledRow", false, "Backdrop")]
    [InlineData("CutAway", false, "Backdrop")]
    [InlineData("CutAway", true, "Backdrop")]
    [InlineData("Shielded", false, "Backdrop")]
    [InlineData("Window", true, "Window")]
    public void The_topmost_element_that_shows_and_takes_touches_is_hit(string target, bool atLeftEdge, string expected)
    {
        using var world = new TestWorld(Build);
        var go = GameObject.Find(target)!;
        var point = atLeftEdge ? LeftEdgeOf(go) : world.host.ScreenPointOf(go);
        world.host.Frame();
        var atFrameStart = world.host.world.ui.HitTest(point)?.name;
        _ = go.GetComponent<RectTransform>()!.screenCenter;
        var afterLayout = world.host.world.ui.HitTest(point)?.name;
        Assert.Equal((expected, expected), (atFrameStart, afterLayout));
    }
}
