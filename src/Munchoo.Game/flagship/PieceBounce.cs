using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// A squash on landing and a hop for a winning line, for characters that bring no landing and jump clips of
/// their own; a character that has them answers these messages itself.
/// </summary>
public sealed class PieceBounce : Behaviour
{
    private Vector3 baseScale;
    private Vector3 rest;
    private Coroutine? running;

    protected internal override void Awake() => baseScale = transform.localScale;

    public void PlayLandingAnimation() => Bounce(0f, 0.35f);

    public void PlayJumpAnim() => Bounce(0.9f, 0.55f);

    private void Bounce(float hop, float seconds)
    {
        if (HasOwnClips()) return;
        if (running is { isDone: false }) StopCoroutine(running);
        else rest = transform.localPosition;
        running = StartCoroutine(BounceRoutine(hop, seconds));
    }

    private bool HasOwnClips() =>
        gameObject.GetComponentsInChildren<Animation>().Any(a => a.HasClip("LandingAnimation") || a.HasClip("Jump"));

    private IEnumerator BounceRoutine(float hop, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.deltaTime)
        {
            var u = t / seconds;
            var squash = 0.3f * MathF.Sin(u * MathF.PI * 2f) * (1f - u);
            transform.localScale = baseScale * new Vector3(1f + squash, 1f - squash, 1f + squash);
            transform.localPosition = rest + new Vector3(0f, hop * MathF.Sin(u * MathF.PI), 0f);
            yield return null;
        }
        transform.localScale = baseScale;
        transform.localPosition = rest;
    }
}
