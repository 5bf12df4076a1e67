using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The scene's sounds: each operation plays its clip once on the scene's source at its own volume, over
/// whatever is already playing; the Whack A Wobble loop plays while <see cref="loopSound"/> is shown.
/// Clip names are those of <see cref="SoundNames"/>.
/// </summary>
public sealed class SoundManager : Behaviour
{
    [ThreadStatic] public static SoundManager? instance;

    public AudioSource? sound;
    public GameObject? loopSound;
    public AudioClip? splatSound, levelCompleteSound, gameOverSound, tieSound, peopleCheerSound, groundSmashSound,
        wooshSound, selectSound, searchingSound, hammerHitSound, rocketBlastSound, tossCoinSound, miniGameWinSound,
        miniGameLoseSound, powerupSound;

    protected override void Awake()
    {
        instance = this;
        sound = GetComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void PlaySplatSound() => Play(splatSound, 0.8f);
    public void PlayLevelCompleteSound() => Play(levelCompleteSound, 1f);
    public void PlayGameOverSound() => Play(gameOverSound, 1f);
    public void PlayTieSound() => Play(tieSound, 1f);
    public void PlayPeopleCheerSound() => Play(peopleCheerSound, 0.7f);
    public void PlayGroundSmashSound() => Play(groundSmashSound, 0.3f);
    public void PlayWooshSound() => Play(wooshSound, 0.5f);
    public void PlaySelectSound() => Play(selectSound, 1f);
    public void PlaySearchingSound() => Play(searchingSound, 0.5f);
    public void PlayHammerHitSound() => Play(hammerHitSound, 1f);
    public void PlayRocketBlastSound() => Play(rocketBlastSound, 1f);
    public void PlayTossCoinSound() => Play(tossCoinSound, 1f);
    public void PlayMiniGameWinSound() => Play(miniGameWinSound, 0.5f);
    public void PlayMiniGameLoseSound() => Play(miniGameLoseSound, 0.5f);
    public void PlayPowerupSound() => Play(powerupSound, 0.5f);

    public void PlayWhackAWobbleBgLoop() => loopSound?.SetActive(true);

    public void StopLoopSounds() => loopSound?.SetActive(false);

    private void Play(AudioClip? clip, float volume) => sound?.PlayOneShot(clip, volume);

    /// <summary>Gives the manager the synthesised clips and the hidden loop object under it.</summary>
    internal void Fill(SoundClips clips)
    {
        splatSound = clips[SoundNames.Splat];
        levelCompleteSound = clips[SoundNames.LevelComplete];
        gameOverSound = clips[SoundNames.GameOver];
        tieSound = clips[SoundNames.Tie];
        peopleCheerSound = clips[SoundNames.PeopleCheer];
        groundSmashSound = clips[SoundNames.GroundSmash];
        wooshSound = clips[SoundNames.Woosh];
        selectSound = clips[SoundNames.Select];
        searchingSound = clips[SoundNames.Searching];
        hammerHitSound = clips[SoundNames.HammerHit];
        rocketBlastSound = clips[SoundNames.RocketBlast];
        tossCoinSound = clips[SoundNames.TossCoin];
        miniGameWinSound = clips[SoundNames.MiniGameWin];
        miniGameLoseSound = clips[SoundNames.MiniGameLose];
        powerupSound = clips[SoundNames.Powerup];
        loopSound = new GameObject("LoopSound", transform);
        loopSound.SetActive(false);
        var source = loopSound.AddComponent<AudioSource>();
        source.clip = clips[SoundNames.WhackAWobbleBgLoop];
        source.loop = true;
        source.volume = 0.6f;
        loopSound.AddComponent<PlayWhileShown>();
    }
}

/// <summary>Keeps its object's looping source playing while the object is shown (hiding it stops the source).</summary>
public sealed class PlayWhileShown : Behaviour
{
    protected override void OnEnable() => GetComponent<AudioSource>()?.Play();
}
