using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

public static partial class UiKit
{
    private static readonly Vector2 ButtonSize = new(240, 76);

    /// <summary>
    /// A pill-shaped button with its caption (a string-table key) in white, orange unless told otherwise. An
    /// outlined one wears a darker rim of its own colour.
    /// </summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 position, Action onClick,
        Vector2? size = null, Color? color = null, float fontSize = 32f, bool outline = false, Vector2? anchor = null)
    {
        var box = size ?? ButtonSize;
        var image = Panel(name, parent, position, box, color ?? Palette.Orange, box.Y / 2f, anchor);
        if (outline) Rim(image);
        if (caption.Length > 0) Caption("Label", image.transform, caption, fontSize, color: Color.white);
        return Pressable(image, onClick);
    }

    /// <summary>A round icon button (home, back, shop).</summary>
    public static Button RoundButton(string name, Transform parent, Sprite icon, Vector2 position, Action onClick, Color color,
        Vector2? anchor = null)
    {
        var image = Panel(name, parent, position, new Vector2(84, 84), color, anchor: anchor);
        image.shape = ImageShape.Circle;
        Rim(image);
        Picture("Icon", image.transform, icon, Vector2.Zero, new Vector2(52, 52));
        return Pressable(image, onClick);
    }

    /// <summary>A full-screen dimmer with a card in the middle, its headline a string-table key; the dimmer takes the touches meant for the board.</summary>
    public static GameObject Popup(string name, Transform canvas, string headline, Color accent)
    {
        var root = Dimmer(name, canvas, Color.black.WithAlpha(0.35f)).gameObject;
        var card = Panel("Card", root.transform, Vector2.Zero, new Vector2(560, 360), Palette.Cream);
        card.outline = 6f;
        card.outlineColor = accent;
        Caption("Headline", card.transform, headline, 64f, new Vector2(0, 80), new Vector2(520, 100), accent);
        card.gameObject.AddComponent<PopIn>();
        root.SetActive(false);
        return root;
    }

    private static void Rim(Image image)
    {
        image.outline = 4f;
        image.outlineColor = image.color.Scaled(0.75f);
    }

    /// <summary>Makes a picture a button: it takes the touches on it and runs <paramref name="onClick"/>.</summary>
    public static Button Pressable(Image image, Action onClick)
    {
        image.raycastTarget = true;
        var button = image.gameObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }
}
