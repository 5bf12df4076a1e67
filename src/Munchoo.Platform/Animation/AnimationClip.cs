using System.Numerics;

namespace Munchoo.Platform;

/// <summary>What a track drives on the object it points at.</summary>
public enum AnimProperty { LocalPosition, LocalScale, LocalEuler, Color, Alpha, Active }

public enum WrapMode { Once, Loop, ClampForever }

public readonly record struct Keyframe(float time, Vector4 value);

/// <summary>
/// One keyframed property of the object at <see cref="path"/> below the animated object ("" for itself,
/// "Body/Eyes" for a grandchild). Values between keys are eased smoothly; colour and alpha tracks drive the
/// renderer's own material or the UI graphic.
/// </summary>
public sealed class AnimationTrack
{
    public required string path { get; init; }
    public required AnimProperty property { get; init; }
    public required Keyframe[] keys { get; init; }
    public bool linear { get; init; }

    public Vector4 Sample(float t)
    {
        if (keys.Length == 0) return default;
        if (t <= keys[0].time) return keys[0].value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var u = (t - a.time) / Math.Max(1e-6f, b.time - a.time);
            if (!linear) u = u * u * (3f - 2f * u);
            return Vector4.Lerp(a.value, b.value, u);
        }
        return keys[^1].value;
    }
}

/// <summary>An operation called by name on the animated object when the clip passes <see cref="time"/>.</summary>
public readonly record struct AnimationEvent(float time, string function, object? argument = null);

/// <summary>A named clip: tracks and events over <see cref="length"/> seconds.</summary>
public sealed class AnimationClip
{
    public string name { get; }
    public float length { get; }
    public WrapMode wrapMode { get; init; } = WrapMode.Once;
    public List<AnimationTrack> tracks { get; } = new();
    public List<AnimationEvent> events { get; } = new();

    public AnimationClip(string name, float length)
    {
        this.name = name;
        this.length = Math.Max(length, 1e-4f);
    }

    public AnimationClip Track(string path, AnimProperty property, params (float time, Vector3 value)[] keys)
    {
        tracks.Add(new AnimationTrack { path = path, property = property, keys = keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0))).ToArray() });
        return this;
    }

    public AnimationClip ColorTrack(string path, params (float time, Color value)[] keys)
    {
        tracks.Add(new AnimationTrack { path = path, property = AnimProperty.Color, keys = keys.Select(k => new Keyframe(k.time, new Vector4(k.value.r, k.value.g, k.value.b, k.value.a))).ToArray() });
        return this;
    }

    public AnimationClip ScalarTrack(string path, AnimProperty property, params (float time, float value)[] keys)
    {
        tracks.Add(new AnimationTrack { path = path, property = property, keys = keys.Select(k => new Keyframe(k.time, new Vector4(k.value, 0, 0, 0))).ToArray(), linear = property == AnimProperty.Active });
        return this;
    }

    public AnimationClip Event(float time, string function, object? argument = null)
    {
        events.Add(new AnimationEvent(time, function, argument));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }
}
