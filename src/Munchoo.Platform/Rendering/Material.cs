namespace Munchoo.Platform;

/// <summary>How a surface is lit: a base colour (alpha below 1 draws see-through), an emissive glow, a shine.</summary>
public sealed class Material
{
    public string name { get; set; } = "";
    public Color color { get; set; } = Color.white;
    public Color emission { get; set; } = Color.black;
    /// <summary>0 matte .. 1 glossy.</summary>
    public float smoothness { get; set; } = 0.3f;
    /// <summary>Unlit materials ignore the light (UI-like world bits, shadows, glows).</summary>
    public bool unlit { get; set; }

    public Material(Color color, string name = "")
    {
        this.color = color;
        this.name = name;
    }

    public Material Copy() => (Material)MemberwiseClone();
}
