using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// Adds the scene's feedback services to a scene being built: <see cref="ParticleManager"/> with every effect
/// template, <see cref="SoundManager"/> with every clip and the loop, and the confetti (hidden once the scene
/// starts). Every scene whose logic asks for effects or sounds calls this from its builder.
/// </summary>
public static class PresentationKit
{
    /// <summary>Where the confetti bursts when a scene does not say: above the middle of a board.</summary>
    public static readonly Vector3 DefaultConfettiPosition = new(0f, 3.5f, 0f);

    public static (ParticleManager particles, SoundManager sounds) AddTo(Transform? parent = null, Vector3? confettiPosition = null)
    {
        var confetti = ParticleLooks.Confetti(confettiPosition ?? DefaultConfettiPosition);
        if (parent is not null) confetti.transform.SetParent(parent, true);

        var particles = new GameObject("ParticleManager", parent).AddComponent<ParticleManager>();
        ParticleLooks.Fill(particles);

        var soundObject = new GameObject("SoundManager", parent);
        soundObject.AddComponent<AudioSource>();
        var sounds = soundObject.AddComponent<SoundManager>();
        sounds.Fill(SoundClips.Current);
        return (particles, sounds);
    }
}
