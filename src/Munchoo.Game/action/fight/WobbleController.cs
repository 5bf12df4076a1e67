using System.Collections;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Boards;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// One fighter. The player's attacks with a swipe (press, drag, release: up, down, right or left, never a
/// diagonal; short moves within one touch add up until they are long enough); the computer's attacks at
/// random moments. An attack's clip ends by calling <see cref="ResetWobble"/> and
/// <see cref="ResetAnimatorInteger"/>; a strike knocks the struck fighter down for two seconds, after which
/// it stands ready again even if the strike cut its own attack short.
/// </summary>
public sealed class WobbleController : Behaviour
{
    public const string AttackNumber = "AttackNumber";
    public const int Idle = 100, Death = 5;
    public const string StanceClip = "Stance", OuchClip = "Ouch";
    /// <summary>How long the computer waits, each time it may attack again, before it does.</summary>
    public const float LeastThinkSeconds = 0.2f, MostThinkSeconds = 0.45f;
    public const float KnockDownSeconds = 1f, FirstAttackDelay = 2f, MoveVolume = 0.7f;

    public bool isPlayer;
    public bool attacking;
    public Animator? animator;
    public ParticleSystem? attackParticle;
    public bool canControl = true;
    public int minSwipeRecoginition = 500;
    public Vector2 swipePositionLastFrame, swipePositionCurrentFrame, currentSwipe;
    /// <summary>The jelly's squash when a blow lands.</summary>
    public Animation? squash;
    /// <summary>The attack under way has struck already: one swing lands one blow, however many parts touch.</summary>
    public bool landed;
    /// <summary>When the swing under way started (game time): of two swings that meet, the earlier lands.</summary>
    public float swingStartedAt;

    /// <summary>The fighter's place in the fight's lists: 0 the player's, 1 the computer's.</summary>
    public int index => isPlayer ? 0 : 1;

    private static bool FightRuns => WobbleFightController.instance.Live() is { gameState: WobbleFightController.GameState.Running };

    protected override void Start()
    {
        if (!isPlayer) StartCoroutine(AIAttacks());
    }

    protected override void Update()
    {
        if (isPlayer && canControl && FightRuns) Swipe();
        if (isPlayer && canControl && FightRuns) ArrowSwipe();
    }

    /// <summary>The arrow keys are the four swipes: up, down, right and left.</summary>
    private void ArrowSwipe()
    {
        if (PlayKeys.Pressed(Key.Up)) Attack(1);
        else if (PlayKeys.Pressed(Key.Down)) Attack(2);
        else if (PlayKeys.Pressed(Key.Right)) Attack(3);
        else if (PlayKeys.Pressed(Key.Left)) Attack(4);
    }

    private void Swipe()
    {
        if (Input.touchHeld)
        {
            swipePositionCurrentFrame = Input.touchPosition;
            if (swipePositionLastFrame != Vector2.Zero)
            {
                currentSwipe = swipePositionCurrentFrame - swipePositionLastFrame;
                if (currentSwipe.LengthSquared() < minSwipeRecoginition) return;
                var direction = Vector2.Normalize(currentSwipe);
                if (MathF.Abs(direction.X) < 0.5f && canControl) Attack(direction.Y > 0 ? 1 : 2);
                if (MathF.Abs(direction.Y) < 0.5f && canControl) Attack(direction.X > 0 ? 3 : 4);
            }
            swipePositionLastFrame = swipePositionCurrentFrame;
        }
        if (Input.touchUp) swipePositionLastFrame = currentSwipe = Vector2.Zero;
    }

    private void Attack(int number)
    {
        attacking = true;
        canControl = false;
        PlayAnimation(number);
    }

    /// <summary>Starts attack <paramref name="i"/>: 1 up, 2 down, 3 right, 4 left.</summary>
    public void PlayAnimation(int i)
    {
        if (animator is not null) animator.enabled = true;
        landed = false;
        swingStartedAt = Time.time;
        attackParticle?.Play();
        WobbleFightController.instance.Live()?.PlayMoveSound();
        if (i is >= 1 and <= 4) animator?.SetInteger(AttackNumber, i);
    }

    /// <summary>The end of an attack's clip: the fighter may attack again.</summary>
    public void ResetWobble()
    {
        if (!FightRuns) return;
        if (animator is not null) animator.enabled = false;
        attackParticle?.Stop();
        canControl = true;
        attacking = false;
        if (!Input.touchHeld) swipePositionLastFrame = Vector2.Zero;
    }

    public void ResetAnimatorInteger() => animator?.SetInteger(AttackNumber, Idle);

    /// <summary>Struck: the fighter's attack stops where it is, and two seconds later it stands ready again.</summary>
    public void KnockDown()
    {
        squash?.Play(OuchClip);
        StartCoroutine(KnockedDown());
    }

    private IEnumerator KnockedDown()
    {
        if (animator is not null) animator.enabled = false;
        attacking = false;
        // Struck in mid-swing or standing, either fighter is out for the same time.
        canControl = false;
        // The attack's own end will not come now; note it ended, so that the next attack's number starts its clip.
        animator?.SetInteger(AttackNumber, Idle);
        yield return new WaitForSeconds(KnockDownSeconds);
        StandUp();
    }

    /// <summary>
    /// Back on its feet after a knock-down. A strike in the middle of the player's own attack switched its
    /// animator off before the attack's end could hand control back, so this does it: back to the stance and
    /// free to attack again. A fighter that kept control, or has attacked since, is left as it is.
    /// </summary>
    private void StandUp()
    {
        if (!FightRuns || !enabled || attacking || canControl) return;
        if (animator is not null) animator.enabled = true;
        animator?.Play(StanceClip);
        canControl = true;
        if (!Input.touchHeld) swipePositionLastFrame = Vector2.Zero;
    }

    /// <summary>Out of the fight: falls over (when it lost) and stops.</summary>
    public void Stop(bool fallen)
    {
        if (fallen && animator is not null)
        {
            animator.enabled = true;
            animator.SetInteger(AttackNumber, Death);
        }
        else if (animator is not null) animator.enabled = false;
        enabled = false;
    }

    /// <summary>
    /// The computer's rhythm, under the player's rules: it attacks only when it has control, and thinks a moment
    /// first each time it gets control back (after its own swing, or standing up from a knock-down), so a strike
    /// holds it up exactly as long as it holds the player up. Uninterrupted, a swing starts every 1 to 1.5 s.
    /// </summary>
    private IEnumerator AIAttacks()
    {
        yield return new WaitForSeconds(FirstAttackDelay);
        while (FightRuns)
        {
            if (attacking || !canControl)
            {
                yield return null;
                continue;
            }
            yield return new WaitForSeconds(Rng.Range(LeastThinkSeconds, MostThinkSeconds));
            if (FightRuns && canControl && !attacking) Attack(Rng.Range(1, 5));
        }
    }
}
