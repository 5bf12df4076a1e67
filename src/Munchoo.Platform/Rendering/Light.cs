using System.Numerics;

namespace Munchoo.Platform;

/// <summary>A directional light shining along its object's forward.</summary>
public sealed class Light : Component
{
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;

    internal override void OnAttached() => gameObject.world.registry.lights.Add(this);
    internal override void OnDetached() => gameObject.world.registry.lights.Remove(this);
}

/// <summary>Scene-wide look: the ambient term and the background gradient.</summary>
public sealed class RenderSettings
{
    private static readonly Color UsualAmbient = new(0.55f, 0.55f, 0.62f);
    private static readonly Color UsualSkyTop = Color.Hex("#9ED8FF"), UsualSkyBottom = Color.Hex("#FFE9C7");
    private static readonly Vector3 UsualLightDirection = Vector3.Normalize(new Vector3(0.5f, -1f, -0.4f));

    public Color ambient = UsualAmbient;
    public Color skyTop = UsualSkyTop;
    public Color skyBottom = UsualSkyBottom;
    public Vector3 fallbackLightDirection = UsualLightDirection;
    /// <summary>
    /// An opaque full-screen layer on the canvas of this sorting order hides everything drawn before it (a
    /// full-screen ad): the sky, the world and the lower canvases are then not drawn at all. Null when nothing covers.
    /// </summary>
    public int? coverOrder;
    /// <summary>
    /// A strip along the bottom of the screen, in canvas units, that belongs to the canvases sorted at
    /// <see cref="stripOrder"/> or above (a banner): the lower canvases are laid out above it, and a framed
    /// camera keeps what it frames above it too. 0 when there is no strip.
    /// </summary>
    public float bottomStrip;
    public int stripOrder = int.MaxValue;

    /// <summary>The share of the screen's height the strip takes (0 to 1).</summary>
    public float bottomStripShare => Screen.height <= 0 ? 0f : Math.Clamp(bottomStrip * Canvas.ScaleFactor / Screen.height, 0f, 0.5f);

    public static RenderSettings current => World.Current.registry.renderSettings;

    /// <summary>Back to the usual sky and light: a scene that sets none of its own must not wear the last scene's.</summary>
    internal void ResetLook()
    {
        ambient = UsualAmbient;
        skyTop = UsualSkyTop;
        skyBottom = UsualSkyBottom;
        fallbackLightDirection = UsualLightDirection;
    }
}
