using System.Numerics;

namespace Munchoo.Platform.Raylib;

/// <summary>
/// What see-through layers laid over the whole screen do to the colours under them: a layer of colour c and
/// alpha a turns every colour x into x·keep + add, with keep = 1 − a and add = c·a.
/// </summary>
internal readonly record struct Veil(float keep, Vector3 add)
{
    public static readonly Veil None = new(1f, Vector3.Zero);

    /// <summary>This veil with <paramref name="above"/> laid over it.</summary>
    public Veil Under(Veil above) => new(keep * above.keep, add * above.keep + above.add);

    /// <summary>Only the scaling: for the tint of a picture, whose drawing adds <see cref="add"/> after the picture's own colour.</summary>
    public Veil Scaling => this with { add = Vector3.Zero };

    /// <summary>A colour (0..1, as the screen would hold it) as it shows through the veil.</summary>
    public Vector3 Over(Vector3 rgb) => Vector3.Clamp(rgb, Vector3.Zero, Vector3.One) * keep + add;
}

/// <summary>
/// The see-through layers over the whole screen (the dimmer behind a card, the tint behind a result), found
/// before the frame is drawn. Blending one in reads and writes every pixel of the frame once more (measured:
/// about a third of a rules card's frame). Blending is affine in the colours, so the same picture comes from
/// drawing everything under the layer (sky, world, the UI before it) with its colours turned as the layer turns
/// them (see <see cref="Veil"/>), and leaving the layer out: flat colours are turned before they are handed over,
/// pictures are scaled through their tint and get the rest added as they are drawn.
/// </summary>
internal sealed class UiVeils
{
    private readonly List<(int ordinal, Veil veil)> veils = new();
    private readonly Action<UiNode> visit;
    private Matrix3x2 flip;
    private Vector2 screen;
    private int ordinal;

    public UiVeils() => visit = Visit;

    /// <summary>Finds the veils of the UI about to be drawn; returns what they do to the sky and the world under them all.</summary>
    public Veil Find(World world, Matrix3x2 toDevice, Vector2 screenSize, int fromOrder)
    {
        veils.Clear();
        (flip, screen, ordinal) = (toDevice, screenSize, 0);
        world.ui.Walk(visit, fromOrder);
        return Over(-1);
    }

    /// <summary>Whether the node walked as <paramref name="at"/> is a veil (it is then not drawn).</summary>
    public bool IsVeil(int at)
    {
        foreach (var (o, _) in veils)
            if (o == at) return true;
        return false;
    }

    /// <summary>What the veils above the node walked as <paramref name="at"/> do to its colours.</summary>
    public Veil Over(int at)
    {
        var veil = Veil.None;
        foreach (var (o, v) in veils)
            if (o > at) veil = veil.Under(v);
        return veil;
    }

    private void Visit(UiNode node)
    {
        var at = ordinal++;
        if (node.gameObject.GetComponent<Image>() is not { enabled: true } image || !Veils(image, node)) return;
        var c = image.color;
        var a = c.a * node.alpha;
        veils.Add((at, new Veil(1f - a, new Vector3(c.r, c.g, c.b) * a)));
    }

    private bool Veils(Image image, UiNode node)
    {
        var c = image.color;
        var a = c.a * node.alpha;
        if (image.sprite is not null || image.shape != ImageShape.Rectangle || image.shadow || image.outline > 0f) return false;
        if (image.filled && image.fillAmount < 1f) return false;
        if (a <= 0f || a >= 1f) return false;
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
