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
        if (collision.gameObject.tag != Tag || wobbleController is null) return;
        if (collision.gameObject.GetComponent<WobbleBodyCollision>() is not { } striker) return;
        if (striker.wobbleController is not { attacking: true, landed: false } attacker || attacker == wobbleController) return;
        attacker.landed = true;
        wobbleController.KnockDown();
        var v = striker.rb?.velocity ?? Vector3.Zero;
        rb?.AddForce(new Vector3(KnockBack * v.X, KnockBack * v.Y, -KnockBack * v.Z), ForceMode.Impulse);
        WobbleFightController.instance.Live()?.UpdateHealth(wobbleController.index, transform.position);
    }
}
