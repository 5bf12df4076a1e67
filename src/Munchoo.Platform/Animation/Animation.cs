using System.Numerics;

namespace Munchoo.Platform;

/// <summary>
/// Plays named clips on its object. One clip plays at a time; <see cref="Play(string)"/> restarts it from the
/// beginning. Clips advance in game time (or real time with <see cref="unscaledTime"/>), after the delayed
/// calls and before LateUpdate; events fire as the clip passes them, as messages to this object.
/// </summary>
public sealed class Animation : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private AnimationClip? playing;
    private float playTime;
    private readonly Dictionary<string, Transform?> targets = new();

    public bool unscaledTime { get; set; }
    public float speed { get; set; } = 1f;
    /// <summary>Held where it is, neither advancing nor firing events (its animator is switched off).</summary>
    internal bool held { get; set; }
    public string? clip => playing?.name;
    public bool isPlaying => playing is not null;
    public string? lastPlayed { get; private set; }
    public IReadOnlyCollection<string> clipNames => clips.Keys;

    public void AddClip(AnimationClip clip) => clips[clip.name] = clip;

    public bool HasClip(string name) => clips.ContainsKey(name);

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public bool IsPlaying(string name) => playing?.name == name;

    /// <summary>Plays the clip from its start; an unknown name warns and changes nothing.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var c))
        {
            Log.Warning($"Animation '{name}' not found on '{gameObject.name}'.");
            return false;
        }
        playing = c;
        playTime = 0f;
        lastPlayed = name;
        gameObject.world.registry.NotifyClipStarted(this, name);
        Apply(c, 0f);
        FireEvents(c, -1f, 0f);
        return true;
    }

    public void Stop() => playing = null;

    /// <summary>Jumps the playing clip to <paramref name="time"/> seconds.</summary>
    public void Seek(float time)
    {
        if (playing is not null) playTime = time;
    }

    public float normalizedTime => playing is null ? 0f : playTime / playing.length;

    internal void Advance(float scaled, float unscaled)
    {
        if (playing is null || held || !gameObject.activeInHierarchy) return;
        var c = playing;
        var before = playTime;
        playTime += (unscaledTime ? unscaled : scaled) * speed;
        if (c.wrapMode == WrapMode.Loop && playTime >= c.length)
        {
            FireEvents(c, before, c.length);
            playTime %= c.length;
            before = -1f;
        }
        var t = Math.Min(playTime, c.length);
        Apply(c, t);
        FireEvents(c, before, t);
        if (ReferenceEquals(playing, c) && c.wrapMode == WrapMode.Once && playTime >= c.length) playing = null;
    }

    private void FireEvents(AnimationClip c, float after, float upTo)
    {
        foreach (var e in c.events)
        {
            if (e.time <= after || e.time > upTo) continue;
            if (!ReferenceEquals(playing, c) || isDestroyed) return;
            gameObject.SendMessage(e.function, e.argument);
        }
    }

    private void Apply(AnimationClip c, float t)
    {
        foreach (var track in c.tracks)
        {
            var target = Resolve(track.path);
            if (target is null) continue;
            var v = track.Sample(t);
            var v3 = new Vector3(v.X, v.Y, v.Z);
            switch (track.property)
            {
                case AnimProperty.LocalPosition: target.localPosition = v3; break;
                case AnimProperty.LocalScale: target.localScale = v3; break;
                case AnimProperty.LocalEuler: target.localRotation = Euler.ToQuaternion(v3); break;
                case AnimProperty.Color: SetColor(target, new Color(v.X, v.Y, v.Z, v.W), false); break;
                case AnimProperty.Alpha: SetColor(target, new Color(0, 0, 0, v.X), true); break;
                case AnimProperty.Active: target.gameObject.SetActive(v.X >= 0.5f); break;
            }
        }
    }

    private static void SetColor(Transform target, Color value, bool alphaOnly)
    {
        if (target.gameObject.GetComponent<Graphic>() is { } g)
            g.color = alphaOnly ? g.color.WithAlpha(value.a) : value;
        else if (target.gameObject.GetComponent<MeshRenderer>() is { } r)
            r.material.color = alphaOnly ? r.material.color.WithAlpha(value.a) : value;
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0) return transform;
        if (!targets.TryGetValue(path, out var t) || t is null || t.isDestroyed)
        {
            t = transform.Find(path);
            targets[path] = t;
        }
        return t;
    }

    internal override void OnAttached() => gameObject.world.registry.animations.Add(this);
    internal override void OnDetached() => gameObject.world.registry.animations.Remove(this);

    internal override void OnCloned()
    {
        targets.Clear();
        playing = null;
    }
}

/// <summary>
/// Animator-style parameters: named booleans and integers that scene logic sets and presentation reads. A
/// state rule plays a clip on this object's <see cref="Animation"/> when a parameter takes a value. A
/// switched-off animator still takes its parameters but plays no rule, and holds its object's clip where it
/// stands, events and all, until it is switched on again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, int> values = new();
    private readonly List<(string parameter, int value, string clip)> rules = new();
    private bool isEnabled = true;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (GetComponent<Animation>() is { } animation) animation.held = !value;
        }
    }

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0);
    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0;
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => values.GetValueOrDefault(name);

    /// <summary>Plays the named state's clip at once.</summary>
    public void Play(string state) => GetComponent<Animation>()?.Play(state);

    /// <summary>When <paramref name="parameter"/> becomes <paramref name="value"/>, play <paramref name="clip"/>.</summary>
    public void AddRule(string parameter, int value, string clip) => rules.Add((parameter, value, clip));

    private void Set(string name, int value)
    {
        var changed = !values.TryGetValue(name, out var old) || old != value;
        values[name] = value;
        if (!changed || !isEnabled) return;
        foreach (var (p, v, clip) in rules)
            if (p == name && v == value) Play(clip);
    }
}
