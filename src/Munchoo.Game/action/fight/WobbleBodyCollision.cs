using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// A body part that can strike and be struck. When it is touched by a part of the other fighter while that
/// fighter attacks, this part's fighter is struck: knocked down, thrown back along the striking part's motion
/// and hurt. The first touch of an attack is its blow; the parts that bump on after it in the same swing
/// (the fist, then the lunging body, then the fist again as the struck body springs back) add nothing.
/// </summary>
public sealed class WobbleBodyCollision : Behaviour
{
    public const string Tag = "WobbleBody";
    public const float KnockBack = 10f;

    public WobbleController? wobbleController;
    public Rigidbody? rb;

    protected override void Awake()
    {
        wobbleController ??= gameObject.GetComponentInParent<WobbleController>();
        rb ??= GetComponent<Rigidbody>();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.tag != Tag || wobbleController is not { } mine) return;
        if (collision.gameObject.GetComponent<WobbleBodyCollision>() is not { wobbleController: { } theirs } other || theirs == mine) return;
        // Both ways are judged before either lands, so that which body's callback comes first decides nothing.
        var theyLand = Lands(theirs, mine);
        var iLand = Lands(mine, theirs);
        if (theyLand) other.StrikeOn(this);
        if (iLand) StrikeOn(other);
    }

    /// <summary>
    /// An attack under way lands on a touch, unless the target's own swing started before it: when two swings
    /// meet, the earlier one lands (and two started in the same frame both do).
    /// </summary>
    private static bool Lands(WobbleController attacker, WobbleController target) =>
        attacker is { attacking: true, landed: false } &&
        !(target is { attacking: true, landed: false } && target.swingStartedAt < attacker.swingStartedAt);

    /// <summary>This part's fighter strikes <paramref name="struck"/>: knocked down, thrown back along this part's motion, hurt.</summary>
    private void StrikeOn(WobbleBodyCollision struck)
    {
        wobbleController!.landed = true;
        var target = struck.wobbleController!;
        target.KnockDown();
        var v = rb?.velocity ?? Vector3.Zero;
        struck.rb?.AddForce(new Vector3(KnockBack * v.X, KnockBack * v.Y, -KnockBack * v.Z), ForceMode.Impulse);
        WobbleFightController.instance.Live()?.UpdateHealth(target.index, struck.transform.position);
    }
}
