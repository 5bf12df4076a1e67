using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

/// <summary>
/// A short tween that runs in real time whenever its element is shown: it sets the start at once, then one
/// step per frame until <see cref="duration"/> has passed (after <see cref="delay"/>).
/// </summary>
public abstract class ShowTween : Behaviour
{
    public float duration = 0.35f;
    public float delay;
    private float age;

    /// <summary>Puts the element at point <paramref name="t"/> (0 to 1) of the tween.</summary>
    protected abstract void Apply(float t);

    /// <summary>Called once the tween has reached its end.</summary>
    protected virtual void Done() { }

    protected override void OnEnable()
    {
        age = -delay;
        Apply(0f);
    }

    protected override void Update()
    {
        if (age >= duration) return;
        age = Math.Min(duration, age + Time.unscaledDeltaTime);
        Apply(Math.Max(0f, age) / duration);
        if (age >= duration) Done();
    }
}

/// <summary>Pops its element in (a quick overshooting grow).</summary>
public sealed class PopIn : ShowTween
{
    protected override void Apply(float t) =>
        transform.localScale = new Vector3((0.6f + 0.4f * t) * (1f + 0.12f * MathF.Sin(t * MathF.PI)));
}

/// <summary>Slides its element in from <see cref="from"/> (canvas units), easing out.</summary>
public sealed class SlideIn : ShowTween
{
    public Vector2 from = new(0, -400);

    public SlideIn() => duration = 0.45f;

    protected override void Apply(float t) => transform.localPosition = new Vector3(from * MathF.Pow(1f - t, 3f), 0f);
}

/// <summary>Rises a little and fades out, then hides its element again.</summary>
public sealed class RiseAndFade : ShowTween
{
    private const float Rise = 40f;

    public RiseAndFade() => duration = 1.2f;

    protected override void Apply(float t)
    {
        transform.localPosition = new Vector3(0, Rise * MathF.Sin(t * MathF.PI / 2f), 0);
        if (GetComponent<CanvasGroup>() is { } group) group.alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
    }

    protected override void Done() => gameObject.SetActive(false);
}
