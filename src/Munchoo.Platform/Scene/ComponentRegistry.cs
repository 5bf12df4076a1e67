namespace Munchoo.Platform;

public readonly record struct ClipStart(string objectName, string clip, float time);

/// <summary>The components the frame and the back end visit by kind, kept as they are added and removed.</summary>
public sealed class ComponentRegistry
{
    public readonly List<MeshRenderer> renderers = new();
    private readonly List<MeshRenderer> shownList = new();
    private readonly Dictionary<MeshRenderer, int> shownAt = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Light> lights = new();
    public readonly List<Canvas> canvases = new();
    public readonly List<Animation> animations = new();
    public readonly List<ParticleSystem> particles = new();
    public readonly RenderSettings renderSettings = new();
    private readonly List<ClipStart> clipLog = new();
    private Animation[] animBuffer = new Animation[64];

    /// <summary>
    /// The renderers whose object is active in the hierarchy, in no particular order: what the back end walks
    /// each frame. Scenes keep many renderers switched off (every look a piece can take), and walking past them
    /// one by one cost more than drawing the rest.
    /// </summary>
    public IReadOnlyList<MeshRenderer> shownRenderers => shownList;

    internal void SetShown(MeshRenderer r, bool shown)
    {
        if (shown)
        {
            if (shownAt.TryAdd(r, shownList.Count)) shownList.Add(r);
            return;
        }
        if (!shownAt.Remove(r, out var at)) return;
        var last = shownList[^1];
        shownList.RemoveAt(shownList.Count - 1);
        if (ReferenceEquals(last, r)) return;
        shownList[at] = last;
        shownAt[last] = at;
    }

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
