using System.Collections;
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Tournament;

/// <summary>
/// A result spark: when shown, it shows the trail of its side and flies to <see cref="targetTransform"/>,
/// slowly at first, snapping in at the end (the gain grows by a tenth every frame), then bursts there and
/// hides. Coins use it too, to fly to the coin counter.
/// </summary>
public sealed class ParticleMoveToTarget : Behaviour
{
    private const float StartGain = 0.04f;

    public Transform? targetTransform;
    public List<GameObject?> PlayerParticleList = new();
    public int playerNumber;
    /// <summary>The effect copied at the spark's place on arrival.</summary>
    public GameObject? hitEffect;

    protected override void OnEnable()
    {
        StartCoroutine(Fly());
    }

    private IEnumerator Fly()
    {
        PlayerParticleList.ElementAtOrDefault(playerNumber)?.SetActive(true);
        yield return null;
        var gain = new Vector3(StartGain);
        while (targetTransform is not null && !targetTransform.isDestroyed)
        {
            gain *= 1.1f;
            var position = transform.position;
            position += (targetTransform.position - position) * Vector3.Clamp(gain, Vector3.Zero, Vector3.One);
            transform.position = position;
            if (Vector3.Distance(position, targetTransform.position) < 0.1f) break;
            yield return null;
        }
        if (hitEffect is not null) GameObject.Instantiate(hitEffect, transform.position, Quaternion.Identity, transform.parent).SetActive(true);
        // What flew has been counted in where it landed.
        gameObject.SetActive(false);
    }
}
