namespace Munchoo.Platform;

public readonly record struct ClipStart(string objectName, string clip, float time);

/// <summary>The components the frame and the back end visit by kind, kept as they are added and removed.</summary>
public sealed class ComponentRegistry
{
    public readonly List<MeshRenderer> renderers = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Light> lights = new();
    public readonly List<Canvas> canvases = new();
    public readonly List<Animation> animations = new();
    public readonly List<ParticleSystem> particles = new();
    public readonly RenderSettings renderSettings = new();
    private readonly List<ClipStart> clipLog = new();
    private Animation[] animBuffer = new Animation[64];

    /// <summary>Every clip started, in order (tests read what was asked of the presentation).</summary>
    public IReadOnlyList<ClipStart> clipsStarted => clipLog;

    internal void NotifyClipStarted(Animation a, string clip)
    {
        clipLog.Add(new ClipStart(a.gameObject.name, clip, Time.time));
        if (clipLog.Count > 8192) clipLog.RemoveRange(0, 4096);
    }

    internal void Animate(float scaled, float unscaled)
    {
        var count = animations.Count;
        if (animBuffer.Length < count) animBuffer = new Animation[count * 2];
        animations.CopyTo(animBuffer);
        for (var i = 0; i < count; i++)
        {
            var a = animBuffer[i];
            animBuffer[i] = null!;
            if (!a.isDestroyed) a.Advance(scaled, unscaled);
        }
        foreach (var p in particles) p.Simulate(scaled);
    }
}
