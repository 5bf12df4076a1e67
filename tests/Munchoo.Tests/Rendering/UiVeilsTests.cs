using System.Numerics;
using Munchoo.Platform;
using Munchoo.Platform.Raylib;
using Munchoo.Tests.Runtime;

namespace Munchoo.Tests.Rendering;

/// <summary>
/// The see-through black layers over the whole screen that the renderer folds into what they cover instead of
/// blending them in: only such a layer may be left out, and what lies under it keeps the share it leaves.
/// </summary>
public class UiVeilsTests
{
    private static Image Layer(string name, Transform canvas, bool fullScreen = true)
    {
        var rect = new GameObject(name, canvas).AddComponent<RectTransform>();
        if (fullScreen) (rect.anchorMin, rect.anchorMax) = (Vector2.Zero, Vector2.One);
        else rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300));
        var image = rect.gameObject.AddComponent<Image>();
        image.shape = ImageShape.Rectangle;
        return image;
    }

    private static void Build(Action<Image> change)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        Layer("Backdrop", canvas).color = Color.white;
        var dimmer = Layer("Dimmer", canvas);
        dimmer.color = Color.black.WithAlpha(0.35f);
        change(dimmer);
        Layer("Card", canvas, fullScreen: false).color = Color.white;
    }

    private static UiVeils Find(Action<Image> change, out float worldKeeps)
    {
        using var world = new TestWorld(() => Build(change));
        world.host.Frame();
        var veils = new UiVeils();
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, Screen.height);
        worldKeeps = veils.Find(world.host.world, flip, new Vector2(Screen.width, Screen.height), int.MinValue);
        return veils;
    }

    [Fact]
    public void A_black_see_through_layer_over_the_screen_is_folded_into_what_it_covers()
    {
        var veils = Find(_ => { }, out var worldKeeps);
        // Walked: the canvas, the backdrop, the dimmer, the card.
        var ordinals = Enumerable.Range(0, 4).Where(veils.IsVeil).ToArray();
        var dimmer = Assert.Single(ordinals);
        Assert.Equal(0.65f, worldKeeps, 3);
        Assert.Equal(0.65f, veils.KeepBefore(dimmer - 1), 3);
        Assert.Equal(1f, veils.KeepBefore(dimmer), 3);
    }

    public static TheoryData<string> NotVeils => ["grey", "opaque", "rounded", "picture", "shadowed", "outlined", "part filled", "part of the screen"];

    [Theory]
    [MemberData(nameof(NotVeils))]
    public void Any_other_layer_is_drawn_as_it_is(string kind)
    {
        var veils = Find(image =>
        {
            switch (kind)
            {
                case "grey": image.color = new Color(0.2f, 0.2f, 0.2f, 0.35f); break;
                case "opaque": image.color = Color.black; break;
                case "rounded": image.shape = ImageShape.Rounded; break;
                case "picture": image.sprite = new Sprite("Dot", 1, 1); break;
                case "shadowed": image.shadow = true; break;
                case "outlined": image.outline = 2f; break;
                case "part filled": (image.filled, image.fillAmount) = (true, 0.5f); break;
                default: image.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 300)); break;
            }
        }, out var worldKeeps);
        Assert.DoesNotContain(Enumerable.Range(0, 4), veils.IsVeil);
        Assert.Equal(1f, worldKeeps);
    }
}
