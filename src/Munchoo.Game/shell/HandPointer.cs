using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>The hand pointer shown under the finger while a piece is dragged: a soft ring that breathes.</summary>
public sealed class HandPointer : Behaviour
{
    public static GameObject Build(Transform canvas)
    {
        var ring = UiKit.Disc("HandImage", canvas, Vector2.Zero, 72f, Color.white.WithAlpha(0.35f), anchor: Vector2.Zero);
        ring.outline = 6f;
        ring.outlineColor = Color.white;
        var go = ring.gameObject;
        go.AddComponent<HandPointer>();
        go.SetActive(false);
        return go;
    }

    /// <summary>Puts the pointer at a screen point (pixels, y up).</summary>
    public static void MoveTo(GameObject hand, Vector2 screen)
    {
        if (hand.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = screen / Canvas.ScaleFactor;
    }

    protected override void Update() =>
        transform.localScale = new Vector3(1f + 0.12f * MathF.Sin(Time.unscaledTime * 8f));
}
