using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>Building blocks of the tournament and home screens, on top of the common UI kit.</summary>
public static class Widgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>An empty element placed at the centre of its parent, for grouping and for animation.</summary>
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

    /// <summary>A full-screen layer that lets touches through.</summary>
    public static GameObject Layer(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Stretch();
        return go;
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

    public static Image Card(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius = 28f)
    {
        var image = UiKit.Panel(name, parent, Center, position, size, color).GetComponent<Image>()!;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    public static Text Text(string name, Transform parent, string text, float size, Vector2 position, Vector2 box, Color color, bool outline = false)
    {
        var label = UiKit.Label(name, parent, text, size, position, box);
        label.color = color;
        label.outline = outline;
        return label;
    }

    /// <summary>A big friendly button of the given size and colour with its caption.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 position, Vector2 size, Color color, Action onClick, float fontSize = 34f)
    {
        var button = UiKit.Button(name, parent, caption, position, onClick);
        button.GetComponent<RectTransform>()!.sizeDelta = size;
        var image = button.GetComponent<Image>()!;
        image.color = color;
        image.cornerRadius = size.Y / 2f;
        image.outline = 4f;
        image.outlineColor = color.Scaled(0.75f);
        button.transform.Find("Label")!.GetComponent<Text>()!.fontSize = fontSize;
        return button;
    }

    /// <summary>A round icon button (home, back).</summary>
    public static Button RoundButton(string name, Transform parent, Sprite icon, Vector2 position, Vector2 anchor, Color color, Action onClick)
    {
        var go = UiKit.Panel(name, parent, anchor, position, new Vector2(84, 84), color);
        var image = go.GetComponent<Image>()!;
        image.shape = ImageShape.Circle;
        image.outline = 4f;
        image.outlineColor = color.Scaled(0.75f);
        Picture("Icon", go.transform, icon, Vector2.Zero, new Vector2(52, 52));
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A burst of confetti in the game's colours, fired whenever its object is shown.</summary>
    public static GameObject Confetti(string name, Vector3 position, int count = 70)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var burst = go.AddComponent<ParticleSystem>();
        burst.colors = [Palette.Blue, Palette.Red, Palette.Gold, Palette.Mint, Palette.Pink];
        burst.flat = true;
        burst.burstCount = count;
        burst.coneAngle = 35f;
        burst.minSpeed = 4f;
        burst.maxSpeed = 8f;
        burst.gravity = 6f;
        burst.minLifetime = 1.2f;
        burst.maxLifetime = 2.2f;
        burst.minSize = 0.08f;
        burst.maxSize = 0.16f;
        go.AddComponent<BurstOnShow>();
        go.SetActive(false);
        return go;
    }
}
