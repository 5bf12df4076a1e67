using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The relay on each skin object: plays the skin's clips by the piece's messages and answers the clips' own
/// events (dust and goo at the feet, back to idle). Idles are started at a different point and pace on every
/// piece, so a board full of characters never sways in step.
/// </summary>
public sealed class AnimationCall : Behaviour
{
    public static readonly Color HitColor = new(0.5f, 0.5f, 0.5f, 1f);

    public Animation? animation;
    public int PieceSize = 1;
    public Transform? LandingParticleTransform;
    public GameObject? CrownObject;
    public PieceSkinTypes killPieceSkin = PieceSkinTypes.None;

    private float idleSpeed = 1f;
    private float idlePhase;

    protected override void Awake()
    {
        var (phase, speed) = World.Current.Service<IdleStagger>().Next();
        idlePhase = phase;
        idleSpeed = speed;
    }

    protected override void OnEnable()
    {
        if (animation is null || animation.isPlaying) return;
        PlayIdleAnimation();
        animation.Seek(idlePhase * (animation.GetClip(PieceClips.Idle)?.length ?? 0f));
    }

    public void PlayLandingAnimation() => Play(PieceClips.ForSize(PieceClips.Landing, PieceSize));

    public void PlayJumpAnim() => Play(PieceClips.ForSize(PieceClips.Jump, PieceSize));

    public void PlayDeadAnimation() => Play(PieceClips.Dead);

    public void ActOnNTT() => Play(PieceClips.Dead);

    public void PlayMatchWinAnimation() => Play(PieceClips.MatchIdle);

    /// <summary>Clip event: back to the idle sway, at this piece's own pace.</summary>
    public void PlayIdleAnimation()
    {
        Play(PieceClips.Idle);
        if (animation is not null) animation.speed = idleSpeed;
    }

    /// <summary>A hit wobble greys out: its body gets a colour of its own (the shared material stays as it is).</summary>
    public void ChangeSkinColor()
    {
        var body = GetComponentInChildren<MeshRenderer>();
        if (body is not null) body.material.color = HitColor;
    }

    /// <summary>Clip event at the moment of impact: dust, a thud and a medium impact, then the swallowed piece's goo.</summary>
    public void LandingParticle()
    {
        var at = ParticlePoint;
        ParticleManager.instance.Live()?.PlayGroundBodySmashParticle(at);
        SoundManager.instance.Live()?.PlayGroundSmashSound();
        Haptics.Impact(HapticImpact.Medium);
        if (killPieceSkin != PieceSkinTypes.None) ParticleManager.instance.Live()?.PlayBloodParticle(at, killPieceSkin);
    }

    /// <summary>Clip event: a splash of red goo where the skin stands, unrotated.</summary>
    public void PlayBloodBlastParticle()
    {
        if (ParticleManager.instance.Live() is { RedBloodSmashParticle: { } template } manager)
            manager.Spawn(template, transform.position, Quaternion.Identity);
    }

    /// <summary>Clip event: names the skin whose colours the next landing splashes.</summary>
    public void SetBloodType(PieceSkinTypes skin) => killPieceSkin = skin;

    /// <summary>A captured piece is flung up spinning, bursts in its colours, and is gone about 1.2 s later.</summary>
    public void ApplyForceCheckers()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = false;
            body.AddForce(Vector3.UnitY * 8f, ForceMode.Impulse);
            body.AddTorque(Vector3.UnitX * 5f, ForceMode.Impulse);
        }
        var skin = OwnSkin;
        ParticleManager.instance.Live()?.PlayBloodParticle(ParticlePoint, skin);
        LandingParticle();
        StartCoroutine(BurstAndRemove(skin));
    }

    private IEnumerator BurstAndRemove(PieceSkinTypes skin)
    {
        yield return new WaitForSeconds(0.5f);
        var start = Time.time;
        while (Time.time - start < 0.7f) yield return null;
        ParticleManager.instance.Live()?.PlayBloodBlastParticle(transform.position, skin);
        Destroy(transform.parent is { } piece ? piece.gameObject : gameObject);
    }

    private PieceSkinTypes OwnSkin => GetComponentInParent<SkinActivator>()?.skinType ?? PieceSkinTypes.None;

    private Vector3 ParticlePoint => LandingParticleTransform is { } point && point ? point.position : transform.position;

    private void Play(string? clip)
    {
        if (clip is null || animation is null || !animation) return;
        animation.speed = 1f;
        animation.Play(clip);
    }
}

/// <summary>Hands every new idle a start point and pace of its own: golden-ratio steps, even and without repeats.</summary>
internal sealed class IdleStagger
{
    private int count;

    public (float phase, float speed) Next()
    {
        count++;
        var phase = count * 0.618034f % 1f;
        var pace = count * 0.754878f % 1f;
        return (phase, 0.86f + 0.28f * pace);
    }
}
