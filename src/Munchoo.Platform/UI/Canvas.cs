using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// The root of a UI drawn over the world. It is 1280 × 720 canvas units at that window size and never fewer in
/// either direction: it scales by the smaller of the window's width and height ratios, so a layout made for
/// 1280 × 720 and anchored to the canvas's edges stays whole at any window shape, wide, square or tall. Higher
/// <see cref="sortingOrder"/> draws on top and takes touches first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    public int sortingOrder { get; set; }
    public bool enabled { get; set; } = true;

    public static float ScaleFactor => MathF.Min(Screen.width / ReferenceSize.X, Screen.height / ReferenceSize.Y);

    /// <summary>The canvas's own size in canvas units at the current window size.</summary>
    public static Vector2 Size => new Vector2(Screen.width, Screen.height) / ScaleFactor;

    internal override void OnAttached()
    {
        if (gameObject.GetComponent<RectTransform>() is null) gameObject.AddComponent<RectTransform>().Stretch();
        gameObject.world.registry.canvases.Add(this);
    }

    internal override void OnDetached() => gameObject.world.registry.canvases.Remove(this);
}

/// <summary>Fades a panel and everything below it; a group that blocks no touches lets them through.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
}

/// <summary>Clips the drawing and the touches of its children to its own rectangle (a scrolled list's window).</summary>
public sealed class Mask : Component
{
    public bool enabled { get; set; } = true;
}
