using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>
/// The game's one UI kit: every scene's layers, panels, pictures, labels and buttons are made here, so that
/// they look alike. Elements are placed from the centre of their parent unless an anchor is given, and only
/// buttons and dimmers take touches: everything else lets them through to what lies below.
/// </summary>
public static partial class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A full-screen layer that lets touches through.</summary>
    public static GameObject Layer(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>An empty element, for grouping and for animation.</summary>
    public static GameObject Group(string name, Transform parent, Vector2 position, Vector2 size, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Center, position, size);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// A point at <paramref name="at"/> from the centre of its parent, held in its local position rather than
    /// its anchoring, so that things flying between points of one layer can move it directly.
    /// </summary>
    public static GameObject Point(string name, Transform parent, Vector2 at)
    {
        var go = Group(name, parent, Vector2.Zero, Vector2.Zero);
        go.transform.localPosition = new Vector3(at, 0f);
        return go;
    }

    /// <summary>A rounded shape with a soft shadow.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius = 24f, Vector2? anchor = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor ?? Center, position, size);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.shadow = true;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A flat disc of <paramref name="diameter"/> units, without a shadow.</summary>
    public static Image Disc(string name, Transform parent, Vector2 position, float diameter, Color color, Vector2? anchor = null)
    {
        var image = Panel(name, parent, position, new Vector2(diameter), color, anchor: anchor);
        image.shape = ImageShape.Circle;
        image.shadow = false;
        return image;
    }

    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 position, Vector2 size, bool active = true)
    {
        var go = Group(name, parent, position, size, active);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.shape = ImageShape.Rectangle;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label in ink unless told otherwise, filling its parent, or placed with <paramref name="size"/> when given.</summary>
    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2? position = null, Vector2? size = null,
        Color? color = null, bool outline = false)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        if (size is { } s) rt.Place(Center, position ?? Vector2.Zero, s);
        else rt.Stretch();
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Palette.Ink;
        label.outline = outline;
        return label;
    }

    /// <summary>
    /// A label showing the string table's text for <paramref name="key"/> in the current language (holes filled from
    /// <paramref name="args"/>), kept in step when the language changes. A text that is not a key (one already read
    /// from the table) is shown as it stands. Same placement as <see cref="Label"/>.
    /// </summary>
    public static Text Caption(string name, Transform parent, string key, float fontSize, Vector2? position = null, Vector2? size = null,
        Color? color = null, bool outline = false, params object?[] args)
    {
        var label = Label(name, parent, key, fontSize, position, size, color, outline);
        if (Strings.IsKey(key)) LocalizedText.Bind(label, key, args);
        return label;
    }

    /// <summary>A cream pill with an icon and a count (coins, tickets, rank); returns the count's label.</summary>
    public static Text Counter(string name, Transform parent, Sprite icon, Vector2 position, Vector2? anchor = null)
    {
        var pill = Panel(name, parent, position, new Vector2(210, 70), Palette.Cream, 35f, anchor);
        Picture("Icon", pill.transform, icon, new Vector2(-70, 0), new Vector2(54, 54));
        return Label("Count", pill.transform, "0", 34f, new Vector2(28, 0), new Vector2(130, 56));
    }

    /// <summary>A full-screen veil of one colour. A dimmer takes the touches meant for what it covers; a fade does not.</summary>
    public static Image Dimmer(string name, Transform parent, Color color, bool takesTouches = true)
    {
        var image = Layer(name, parent).AddComponent<Image>();
        image.shape = ImageShape.Rectangle;
        image.color = color;
        image.raycastTarget = takesTouches;
        return image;
    }
}
