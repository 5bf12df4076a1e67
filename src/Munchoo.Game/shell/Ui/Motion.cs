using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>Plays one clip of its object's animation whenever the object is shown.</summary>
public sealed class PlayOnShow : Behaviour
{
    public string clip = "";

    protected override void OnEnable() => GetComponent<Animation>()?.Play(clip);
}

/// <summary>The clips that keep the screens alive: a breathing button, a bobbing marker, a score bump.</summary>
public static class Motion
{
    public const string ScoreBump = "ScoreUpdateAnimation";

    /// <summary>A gentle breathing scale, so that the next thing to press stands out.</summary>
    public static Animation Pulse(GameObject go, float amount = 0.06f, float period = 1.1f)
    {
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Pulse", period) { wrapMode = WrapMode.Loop }
            .Track("", AnimProperty.LocalScale, (0f, Vector3.One), (period / 2f, new Vector3(1f + amount)), (period, Vector3.One)));
        anim.Play("Pulse");
        return anim;
    }

    /// <summary>Bobs up and down by <paramref name="height"/> units around where it stands.</summary>
    public static Animation Bob(GameObject go, float height = 10f, float period = 0.9f)
    {
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip("Bob", period) { wrapMode = WrapMode.Loop }
            .Track("", AnimProperty.LocalPosition, (0f, Vector3.Zero), (period / 2f, new Vector3(0, height, 0)), (period, Vector3.Zero)));
        anim.Play("Bob");
        return anim;
    }

    /// <summary>The score's bump when a point lands: a quick swell and settle.</summary>
    public static Animation Bump(GameObject go)
    {
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(ScoreBump, 0.5f)
            .Track("", AnimProperty.LocalScale, (0f, Vector3.One), (0.15f, new Vector3(1.6f)), (0.5f, Vector3.One))
            .Track("", AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0, 8f)), (0.5f, Vector3.Zero)));
        return anim;
    }
}
