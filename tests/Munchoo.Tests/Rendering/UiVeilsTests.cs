/*
 * Checks UiVeils, which finds full-screen see-through layers and gives the Veil to apply to
 * whatever lies beneath. Find builds a small canvas in a TestWorld, runs a frame and returns both
 * the UiVeils and the veil for the 3D world. The tests then compare folding a colour through a
 * Veil with blending the layers one by one, and make sure that layers of any other kind are left
 * alone.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Tests.Runtime;

namespace Munchoo.Tests.Rendering;

/// <summary>
/// The see-through layers over the whole screen that the renderer folds into what they cover instead of
/// blending them in: only such a layer may be left out, and what lies under it comes out as if it were blended.
/// </summary>
public class UiVeilsTests
{
    private static readonly Color Tint = new(0.2f, 0.3f, 0.5f, 0.5f);

    private static Image Layer(string name, Transform canvas, bool fullScreen = true)
    {
        var rect = new GameObject(name, canvas).AddComponent<RectTransform>();
        // Anchors at opposite corners stretch the layer over its whole parent; otherwise it is a
        // box of 600 by 300 in the middle.
        if (fullScreen) (rect.anchorMin, rect.anchorMax) = (Vector2.Zero, Vector2.One);
        else rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        var image = rect.gameObject.AddComponent<Image>();
        image.shape = ImageShape.Rectangle;
        return image;
    }

    /// <summary>A backdrop, the layer over the screen, a card over that.</summary>
    private static void Build(Action<Image> change, bool pictureUnder)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        var backdrop = Layer("Backdrop", canvas);
        if (pictureUnder) backdrop.sprite = new Sprite("Dot", 1, 1);
        var dimmer = Layer("Dimmer", canvas);
        dimmer.color = Color.black.WithAlpha(0.35f);
        // The change comes after the default colour, so a test can replace it or alter one
        // property and keep the rest of a valid veil.
        change(dimmer);
        Layer("Card", canvas, fullScreen: false).color = Color.white;
    }

    private static (UiVeils veils, Veil world) Find(Action<Image> change, bool pictureUnder = false)
    {
        using var world = new TestWorld(() => Build(change, pictureUnder));
        world.host.Frame();
        var veils = new UiVeils();
        // Turns the vertical axis round: y becomes Screen.height - y, so 0 lands on the full
        // height and the full height on 0.
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.height);
        return (veils, veils.Find(world.host.world, flip, new Vector2(Screen.width, Screen.height), int.MinValue));
    }

    /// <summary>What blending <paramref name="layer"/> over <paramref name="under"/> gives.</summary>
    private static Vector3 Blended(Vector3 under, Color layer) => new Vector3(layer.r, layer.g, layer.b) * layer.a + under * (1f - layer.a);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_layer_over_the_screen_is_folded_into_what_it_covers(bool tinted, bool pictureUnder)
    {
        var layer = tinted ? Tint : Color.black.WithAlpha(0.35f);
        var (veils, world) = Find(image => image.color = layer, pictureUnder);
        // Layers are asked for by their position in drawing order. Single proves that exactly one
        // of the first four is a veil and returns its position.
        var dimmer = Assert.Single(Enumerable.Range(0, 4), veils.IsVeil);
        var under = new Vector3(0.9f, 0.6f, 0.1f);
        // The dimmer covers both the world and the backdrop drawn just before it, so both must get
        // the same veil.
        foreach (var veil in new[] { world, veils.Over(dimmer - 1) })
        {
            var folded = veil.Over(under);
            var blended = Blended(under, layer);
            Assert.Equal(blended.X, folded.X, 4);
            Assert.Equal(blended.Y, folded.Y, 4);
            Assert.Equal(blended.Z, folded.Z, 4);
        }
        // Only the card lies above the dimmer, and it is no veil, so nothing is folded into the
        // dimmer itself.
        Assert.Equal(Veil.None, veils.Over(dimmer));
    }

    [Fact]
    public void Veils_laid_one_over_another_fold_as_blending_them_in_turn_would()
    {
        // A Veil holds the share of the colour beneath that is kept and the colour added to it.
        // Black at alpha 0.35 keeps 0.65 and adds nothing.
        var under = new Veil(0.65f, Vector3.Zero);
        var above = new Veil(1f - Tint.a, new Vector3(Tint.r, Tint.g, Tint.b) * Tint.a);
        var colour = new Vector3(0.2f, 0.8f, 0.4f);
        // For the green value 0.8, the pair keeps 0.65 × 0.5 = 0.325 and adds 0.3 × 0.5 = 0.15,
        // giving 0.41. Blending in turn gives 0.52 first and then 0.15 + 0.26, the same 0.41.
        var folded = under.Under(above).Over(colour);
        var blended = Blended(Blended(colour, Color.black.WithAlpha(0.35f)), Tint);
        Assert.Equal(blended.X, folded.X, 4);
        Assert.Equal(blended.Y, folded.Y, 4);
        Assert.Equal(blended.Z, folded.Z, 4);
    }

    /// <summary>
    /// Each kind spoils one property of an otherwise valid veil, so each condition is tested by
    /// itself.
    /// </summary>
    public static TheoryData<string> NotVeils => ["opaque", "rounded", "picture", "shadowed", "outlined", "part filled", "part of the screen"];

    [Theory]
    [MemberData(nameof(NotVeils))]
    public void Any_other_layer_is_drawn_as_it_is(string kind)
    {
        var (veils, world) = Find(image =>
        {
            switch (kind)
            {
                case "opaque": image.color = Color.black; break;
                case "rounded": image.shape = ImageShape.Rounded; break;
                case "picture": image.sprite = new Sprite("Dot", 1, 1); break;
                case "shadowed": image.shadow = true; break;
                case "outlined": image.outline = 2f; break;
                case "part filled": (image.filled, image.fillAmount) = (true, 0.5f); break;
                default: image.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300)); break;
            }
        });
        Assert.DoesNotContain(Enumerable.Range(0, 4), veils.IsVeil);
        // The world must get no veil either; otherwise the layer would be both folded in and
        // drawn, and darken the picture twice.
        Assert.Equal(Veil.None, world);
    }
}
