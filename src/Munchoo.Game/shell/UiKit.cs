using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The game's common UI pieces, so that every scene's panels, labels and buttons look alike.</summary>
public static class UiKit
{
    public static readonly Color PanelColor = Color.Hex("#FFF7EC");
    public static readonly Color InkColor = Color.Hex("#3B2F4A");
    public static readonly Color ButtonColor = Color.Hex("#FFB347");

    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A rounded element with a soft shadow, anchored at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.shadow = true;
        image.cornerRadius = 24f;
        return go;
    }

    /// <summary>A label filling its parent, or placed with <paramref name="size"/> when given.</summary>
    public static Text Label(string name, Transform parent, string text, float fontSize, Vector2? position = null, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        if (size is { } s) rt.Place(new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, s);
        else rt.Stretch();
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = InkColor;
        return label;
    }

    public static Button Button(string name, Transform parent, string caption, Vector2 position, Action onClick)
    {
        var go = Panel(name, parent, new Vector2(0.5f, 0.5f), position, new Vector2(240, 76), ButtonColor);
        go.GetComponent<Image>()!.cornerRadius = 38f;
        Label("Label", go.transform, caption, 32f).color = Color.white;
        var button = go.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A full-screen dimmer with a card in the middle; the dimmer takes the touches meant for the board.</summary>
    public static GameObject Popup(string name, Transform canvas, string headline, Color accent)
    {
        var root = new GameObject(name, canvas);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<Image>().color = Color.black.WithAlpha(0.35f);
        root.GetComponent<Image>()!.shape = ImageShape.Rectangle;
        var card = Panel("Card", root.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 360), PanelColor);
        card.GetComponent<Image>()!.outline = 6f;
        card.GetComponent<Image>()!.outlineColor = accent;
        Label("Headline", card.transform, headline, 64f, new Vector2(0, 80), new Vector2(520, 100)).color = accent;
        card.AddComponent<PopIn>();
        root.SetActive(false);
        return root;
    }
}

/// <summary>Pops its element in (a quick overshooting grow) whenever it is shown.</summary>
public sealed class PopIn : Behaviour
{
    private const float Duration = 0.35f;
    private float age = Duration;

    protected internal override void OnEnable()
    {
        age = 0f;
        transform.localScale = new Vector3(0.6f);
    }

    protected internal override void Update()
    {
        if (age >= Duration) return;
        age = Math.Min(Duration, age + Time.unscaledDeltaTime);
        var t = age / Duration;
        var overshoot = 1f + 0.12f * MathF.Sin(t * MathF.PI);
        transform.localScale = new Vector3((0.6f + 0.4f * t) * overshoot);
    }
}
