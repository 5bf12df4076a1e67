using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>A hit effect: it bursts when it is made and removes itself a second later.</summary>
public sealed class ExplosionController : Behaviour
{
    public const float Lifetime = 1f;

    protected override void Start()
    {
        foreach (var system in GetComponentsInChildren<ParticleSystem>()) system.Play();
        GameObject.Destroy(gameObject, Lifetime);
    }
}
