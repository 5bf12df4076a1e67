using System.Numerics;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// The black see-through layers laid over the whole screen (the dimmer behind a card), found before the frame
/// is drawn. Blending one in would read and write every pixel of the frame once more (measured: about a third
/// of a rules card's frame). A black layer of alpha a leaves (1 − a) of every colour under it, and blending is
/// linear, so the same picture comes from drawing everything under it (sky, world, the UI before it) with its
/// colours scaled by (1 − a), and leaving the layer out.
/// </summary>
internal sealed class UiVeils
{
    /// <summary>Darker than this (in 0..1 per channel) a layer's colour counts as black.</summary>
    private const float Black = 0.5f / 255f;

    private readonly List<(int ordinal, float keep)> veils = new();
    private readonly Action<UiNode> visit;
    private Matrix3x2 flip;
    private Vector2 screen;
    private int ordinal;

    public UiVeils() => visit = Visit;

    /// <summary>Finds the veils of the UI about to be drawn; returns the share of colour the sky and the world keep.</summary>
    public float Find(World world, Matrix3x2 toDevice, Vector2 screenSize, int fromOrder)
    {
        veils.Clear();
        (flip, screen, ordinal) = (toDevice, screenSize, 0);
        world.ui.Walk(visit, fromOrder);
        return KeepBefore(-1);
    }

    /// <summary>Whether the node walked as <paramref name="at"/> is a veil (it is then not drawn).</summary>
    public bool IsVeil(int at)
    {
        foreach (var (o, _) in veils)
            if (o == at) return true;
        return false;
    }

    /// <summary>The share of colour a node walked as <paramref name="at"/> keeps: the veils above it, multiplied.</summary>
    public float KeepBefore(int at)
    {
        var keep = 1f;
        foreach (var (o, k) in veils)
            if (o > at) keep *= k;
        return keep;
    }

    private void Visit(UiNode node)
    {
        var at = ordinal++;
        if (node.gameObject.GetComponent<Image>() is not { enabled: true } image || !Veils(image, node)) return;
        veils.Add((at, 1f - image.color.a * node.alpha));
    }

    private bool Veils(Image image, UiNode node)
    {
        var c = image.color;
        var a = c.a * node.alpha;
        if (image.sprite is not null || image.shape != ImageShape.Rectangle || image.shadow || image.outline > 0f) return false;
        if (image.filled && image.fillAmount < 1f) return false;
        if (c.r > Black || c.g > Black || c.b > Black || a <= 0f || a >= 1f) return false;
        return Covers(node.clip.min, node.clip.max, Matrix3x2.Identity) && Covers(node.layout.rect.min, node.layout.rect.max, node.layout.toScreen * flip);
    }

    /// <summary>Whether the rectangle from <paramref name="min"/> to <paramref name="max"/>, unturned, covers the whole screen.</summary>
    private bool Covers(Vector2 min, Vector2 max, Matrix3x2 transform)
    {
        if (MathF.Abs(transform.M12) > 1e-4f || MathF.Abs(transform.M21) > 1e-4f) return false;
        var a = Vector2.Transform(min, transform);
        var b = Vector2.Transform(max, transform);
        var low = Vector2.Min(a, b);
        var high = Vector2.Max(a, b);
        return low.X <= 0f && low.Y <= 0f && high.X >= screen.X && high.Y >= screen.Y;
    }
}
