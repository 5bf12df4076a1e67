using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// A rectangle of the UI, anchored in its parent's rectangle. Units are canvas units: the canvas is 1280 × 720
/// units scaled to the window (see <see cref="Canvas"/>), y up. The element sits at its anchored position,
/// moved by its transform's local position and scaled and turned (about z) by its transform about its pivot,
/// which is what slide-ins and pop-ins animate.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Hover and press feedback of buttons, kept apart from the transform's scale.</summary>
    public float feedbackScale { get; set; } = 1f;

    /// <summary>Anchors both corners at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches over the parent's rectangle, inset by <paramref name="inset"/> units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>The local rectangle (x, y = lower-left corner, relative to the pivot) inside a parent of this size.</summary>
    public UiRect LocalRect(Vector2 parentSize)
    {
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        return new UiRect(-size * pivot, size);
    }

    /// <summary>Where the pivot lands in the parent's local space, the parent's rectangle being <paramref name="parent"/>.</summary>
    public Vector2 PivotInParent(UiRect parent)
    {
        var lo = parent.min + parent.size * anchorMin;
        var hi = parent.min + parent.size * anchorMax;
        var local = transform.localPosition;
        return Vector2.Lerp(lo, hi, pivot) + anchoredPosition + new Vector2(local.X, local.Y);
    }

    /// <summary>The four screen corners (pixels, y up) as last laid out: lower left, upper left, upper right, lower right.</summary>
    public Vector2[] GetScreenCorners()
    {
        var layout = World.Current.ui.LayoutOf(this);
        var r = layout.rect;
        return
        [
            Vector2.Transform(r.min, layout.toScreen),
            Vector2.Transform(new Vector2(r.min.X, r.max.Y), layout.toScreen),
            Vector2.Transform(r.max, layout.toScreen),
            Vector2.Transform(new Vector2(r.max.X, r.min.Y), layout.toScreen),
        ];
    }

    /// <summary>The centre of the element on screen, in pixels with y up.</summary>
    public Vector2 screenCenter
    {
        get
        {
            var layout = World.Current.ui.LayoutOf(this);
            return Vector2.Transform(layout.rect.min + layout.rect.size * 0.5f, layout.toScreen);
        }
    }
}

public readonly record struct UiRect(Vector2 min, Vector2 size)
{
    public Vector2 max => min + size;
    public bool Contains(Vector2 p) => p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y;
}

/// <summary>Where an element was laid out: its local rectangle and the map from its local space to screen pixels.</summary>
public readonly record struct UiLayout(UiRect rect, Matrix3x2 toScreen);
