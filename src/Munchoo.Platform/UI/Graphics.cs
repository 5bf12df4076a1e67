namespace Munchoo.Platform;

/// <summary>Something the UI draws: a colour and whether it takes touches.</summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;
    public bool enabled { get; set; } = true;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}

public enum ImageShape { Rectangle, Rounded, Circle }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A pixel picture made in code (faces, mode pictures, icons). The back end uploads it once per
/// <see cref="version"/>.
/// </summary>
public sealed class Sprite
{
    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Color[] pixels { get; }
    public int version { get; private set; }
    public object? gpuHandle { get; set; }

    public Sprite(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    /// <summary>Call after changing <see cref="pixels"/> (row 0 is the top row).</summary>
    public void MarkChanged() => version++;
}

/// <summary>A filled shape or a sprite, optionally only partly filled (bars, radial timers).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }
    public ImageShape shape { get; set; } = ImageShape.Rounded;
    /// <summary>Corner radius in canvas units for <see cref="ImageShape.Rounded"/>.</summary>
    public float cornerRadius { get; set; } = 16f;
    public bool filled { get; set; }
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    public float fillAmount { get; set; } = 1f;
    /// <summary>An outline drawn inside the edge, in canvas units (0 for none).</summary>
    public float outline { get; set; }
    public Color outlineColor { get; set; } = Color.black.WithAlpha(0.25f);
    /// <summary>A soft shadow below the shape, for panels and buttons.</summary>
    public bool shadow { get; set; }
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A label in the game's rounded typeface, laid out inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";
    /// <summary>Letter height in canvas units.</summary>
    public float fontSize { get; set; } = 32f;
    public bool bold { get; set; } = true;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wrap { get; set; }
    /// <summary>A darker rim around the letters so that text stays readable on any background.</summary>
    public bool outline { get; set; }

    public Text() => raycastTarget = false;
}
