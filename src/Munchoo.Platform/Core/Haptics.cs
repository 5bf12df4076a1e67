namespace Munchoo.Platform;

public enum HapticImpact { Light, Medium, Heavy }

public readonly record struct HapticEvent(HapticImpact impact, float time);

/// <summary>
/// Impacts felt by the player. On the desktop they shake the camera briefly, more for heavier impacts
/// (the renderer reads <see cref="ShakeOffset"/>); the "Haptics" preference (1 on, 0 off) turns them off.
/// Every impact is recorded for tests, whether felt or not.
/// </summary>
public static class Haptics
{
    public const string PreferenceKey = "Haptics";

    public static void Impact(HapticImpact impact)
    {
        var w = World.Current;
        w.haptics.Add(new HapticEvent(impact, Time.time));
        if (Prefs.GetInt(PreferenceKey, 1) == 0) return;
        var strength = impact switch { HapticImpact.Light => 0.03f, HapticImpact.Medium => 0.07f, _ => 0.14f };
        w.shake = Math.Max(w.shake, strength);
    }

    public static void Light() => Impact(HapticImpact.Light);
    public static void Medium() => Impact(HapticImpact.Medium);
    public static void Heavy() => Impact(HapticImpact.Heavy);

    /// <summary>The camera offset of the running shake in world units; decays over about a quarter second.</summary>
    public static System.Numerics.Vector3 ShakeOffset
    {
        get
        {
            var w = World.Current;
            if (w.shake <= 0.0005f) return default;
            var t = (float)w.time.realtimeExact * 60f;
            return new System.Numerics.Vector3(MathF.Sin(t * 1.7f), MathF.Sin(t * 2.3f + 1f), 0f) * w.shake;
        }
    }

    internal static void Decay(World w, float realDelta) => w.shake = Math.Max(0f, w.shake - realDelta * 0.5f);
}
