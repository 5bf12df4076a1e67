using System.Numerics;

namespace Munchoo.Platform;

/// <summary>One element as the UI walk meets it: what to draw, where, how opaque, clipped to which screen rectangle.</summary>
public readonly record struct UiNode(GameObject gameObject, RectTransform rect, UiLayout layout, float alpha, UiRect clip, bool interactive);

/// <summary>
/// Lays out the canvases, finds what is under the pointer and hands touches to the UI before the world sees
/// them: a touch that goes down on a UI element (a panel over the board) is hidden from the world's input
/// until it is released.
/// </summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly Dictionary<RectTransform, UiLayout> layouts = new();
    private readonly List<Canvas> sortedCanvases = new();
    private IPointerHandler? pressedHandler;
    private IDragHandler? dragHandler;
    private Vector2 lastPointer;
    private GameObject? hoveredObject;
    private long layoutFrame = -1;
    private bool downPending, upPending;

    internal UiSystem(World world) => this.world = world;

    /// <summary>True while the current touch went down on a UI element: the world does not see it.</summary>
    public bool touchTaken { get; private set; }

    internal void Reset()
    {
        pressedHandler = null;
        dragHandler = null;
        touchTaken = false;
        layouts.Clear();
    }

    internal void Sample(bool down, bool up, Vector2 pointer)
    {
        hoveredObject = HitTest(pointer);
        if (down)
        {
            touchTaken = hoveredObject is not null;
            downPending = touchTaken;
        }
        upPending = up && touchTaken;
        if (touchTaken)
        {
            world.touchDown = false;
            world.touchUp = false;
            world.touchHeld = false;
        }
        if (up) touchTaken = false;
        if (dragHandler is not null && pointer != lastPointer) dragHandler.OnDrag(pointer - lastPointer);
        lastPointer = pointer;
    }

    internal void Dispatch()
    {
        if (downPending)
        {
            downPending = false;
            pressedHandler = FindUp<IPointerHandler>(hoveredObject);
            dragHandler = FindUp<IDragHandler>(hoveredObject);
            pressedHandler?.OnPointerDown(lastPointer);
        }
        if (upPending)
        {
            upPending = false;
            var handler = pressedHandler;
            var over = handler is not null && FindUp<IPointerHandler>(HitTest(lastPointer)) == handler;
            pressedHandler = null;
            dragHandler = null;
            handler?.OnPointerUp(lastPointer, over);
        }
    }

    public bool IsHovered(Component c) => hoveredObject is not null && FindUp<IPointerHandler>(hoveredObject) == c as IPointerHandler;

    private static T? FindUp<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t is not null; t = t.parent)
        {
            // Indexed: enumerating the read-only list would box its enumerator, and this runs every frame.
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && (components[i] is not Behaviour b || b.isActiveAndEnabled)) return handler;
            if (t.gameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    /// <summary>The topmost element under the screen point that takes touches, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        hitPoint = screen;
        hitFound = null;
        // Until a layout is asked for in this frame, what a walk lays out is cleared before anyone reads it (see
        // LayoutOf), so the walk may pass over the branches nothing in which can be hit: those that take no
        // touches, and those clipped away from the point (a branch's clip only shrinks). This is the usual case,
        // the hit test at the start of every frame, and a long list scrolled mostly out of sight is mostly passed.
        hitOnly = layoutFrame != world.time.frameCount;
        try
        {
            Walk(hitVisit ??= VisitForHit);
        }
        finally
        {
            hitOnly = false;
        }
        var hit = hitFound;
        hitFound = null;
        return hit;
    }

    // The hit test runs every frame, so its visitor is made once and its state kept in fields (no closure).
    private Action<UiNode>? hitVisit;
    private Vector2 hitPoint;
    private GameObject? hitFound;
    private bool hitOnly;

    private void VisitForHit(UiNode node)
    {
        if (!node.interactive || !node.clip.Contains(hitPoint)) return;
        if (node.gameObject.GetComponent<Graphic>() is not { enabled: true, raycastTarget: true }) return;
        if (!Matrix3x2.Invert(node.layout.toScreen, out var inverse)) return;
        if (node.layout.rect.Contains(Vector2.Transform(hitPoint, inverse))) hitFound = node.gameObject;
    }

    internal UiLayout LayoutOf(RectTransform rt)
    {
        if (layoutFrame != world.time.frameCount || !layouts.ContainsKey(rt))
        {
            layouts.Clear();
            Walk(static _ => { });
            layoutFrame = world.time.frameCount;
        }
        return layouts.TryGetValue(rt, out var layout) ? layout : default;
    }

    /// <summary>
    /// Visits every shown element of every enabled canvas in drawing order (back to front), leaving out the
    /// canvases sorted below <paramref name="fromOrder"/>.
    /// </summary>
    public void Walk(Action<UiNode> visit, int fromOrder = int.MinValue)
    {
        sortedCanvases.Clear();
        foreach (var c in world.registry.canvases)
            if (c.enabled && c.gameObject.activeInHierarchy && c.transform.parent is null && c.sortingOrder >= fromOrder) sortedCanvases.Add(c);
        sortedCanvases.Sort(static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        var scale = Canvas.ScaleFactor;
        var screen = new UiRect(Vector2.Zero, new Vector2(world.screenWidth, world.screenHeight));
        var look = world.registry.renderSettings;
        foreach (var canvas in sortedCanvases)
        {
            var root = canvas.GetComponent<RectTransform>()!;
            // A canvas under a bottom strip is laid out in the part of the screen above it.
            var strip = canvas.sortingOrder < look.stripOrder ? Math.Min(look.bottomStrip, Canvas.Size.Y / 2f) : 0f;
            var canvasRect = new UiRect(Vector2.Zero, Canvas.Size - new Vector2(0f, strip));
            var toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(0f, strip * scale);
            var layout = new UiLayout(canvasRect, toScreen);
            layouts[root] = layout;
            foreach (var child in root.transform.Children)
                Visit(child, canvasRect, toScreen, 1f, screen, true, visit);
        }
    }

    private void Visit(Transform t, UiRect parentRect, Matrix3x2 parentToScreen, float alpha, UiRect clip, bool interactive, Action<UiNode> visit)
    {
        if (!t.gameObject.activeSelf || t.isDestroyed) return;
        var (rt, group, mask) = PartsOf(t.gameObject);
        if (rt is null) return;
        if (group is not null)
        {
            alpha *= group.alpha;
            interactive &= group.interactable && group.blocksRaycasts;
        }
        if (hitOnly && (!interactive || !clip.Contains(hitPoint))) return;
        var local = rt.LocalRect(parentRect.size);
        var pivotAt = rt.PivotInParent(parentRect);
        var s = t.localScale;
        // Most elements are not turned; their angle is exactly zero without the trigonometry.
        var angle = t.localRotation == Quaternion.Identity ? 0f : t.localEulerAngles.Z * MathF.PI / 180f;
        var toParent = Matrix3x2.CreateScale(s.X * rt.feedbackScale, s.Y * rt.feedbackScale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotAt);
        var toScreen = toParent * parentToScreen;
        var layout = new UiLayout(local, toScreen);
        if (!hitOnly) layouts[rt] = layout;
        visit(new UiNode(t.gameObject, rt, layout, alpha, clip, interactive));
        if (mask is { enabled: true }) clip = Intersect(clip, ScreenBounds(layout));
        foreach (var child in t.Children)
            Visit(child, local, toScreen, alpha, clip, interactive, visit);
    }

    /// <summary>The element's rectangle, group and mask (the first live one of each), found in one pass: the walk runs every frame.</summary>
    private static (RectTransform? rect, CanvasGroup? group, Mask? mask) PartsOf(GameObject go)
    {
        RectTransform? rect = null;
        CanvasGroup? group = null;
        Mask? mask = null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { isDestroyed: true }: break;
                case RectTransform r: rect ??= r; break;
                case CanvasGroup g: group ??= g; break;
                case Mask m: mask ??= m; break;
            }
        }
        return (rect, group, mask);
    }

    private static UiRect ScreenBounds(UiLayout layout)
    {
        var r = layout.rect;
        var a = Vector2.Transform(r.min, layout.toScreen);
        var b = Vector2.Transform(r.max, layout.toScreen);
        var c = Vector2.Transform(new Vector2(r.min.X, r.max.Y), layout.toScreen);
        var d = Vector2.Transform(new Vector2(r.max.X, r.min.Y), layout.toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min, max - min);
    }

    /// <summary>The part of <paramref name="a"/> inside <paramref name="b"/>; when they do not meet, an empty rectangle on
    /// the edge of <paramref name="a"/>, so that a clip never reaches outside the clip it was cut from.</summary>
    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = Vector2.Min(Vector2.Max(a.min, b.min), a.max);
        var max = Vector2.Min(a.max, b.max);
        return new UiRect(min, Vector2.Max(max - min, Vector2.Zero));
    }
}
