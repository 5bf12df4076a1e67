using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// Pulls a body part's rigid body towards its target (a point the fighter's clips move) with a damped spring,
/// and turns it to the target's rotation. The part trails its target a little, and a blow throws it off and
/// lets it wobble back: the fighters are jelly, not puppets.
/// </summary>
public sealed class PartSpring : Behaviour
{
    public Transform? target;
    public float stiffness = 300f;
    public float turnRate = 12f;

    private Rigidbody? body;
    private Vector3 lastTarget;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        if (target is not null) lastTarget = target.position;
    }

    protected override void FixedUpdate()
    {
        if (body is null || target is null) return;
        var dt = Time.deltaTime;
        var goal = target.position;
        var goalSpeed = (goal - lastTarget) / dt;
        lastTarget = goal;
        var damping = 2f * MathF.Sqrt(stiffness);
        var v = body.velocity;
        body.velocity = v + (stiffness * (goal - transform.position) + damping * (goalSpeed - v)) * dt;
        body.angularVelocity = TurnTowards(transform.rotation, target.rotation) * turnRate;
    }

    /// <summary>The rotation from <paramref name="from"/> to <paramref name="to"/> as an axis scaled by its angle (radians).</summary>
    private static Vector3 TurnTowards(Quaternion from, Quaternion to)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sine = axis.Length();
        return sine < 1e-5f ? Vector3.Zero : axis / sine * (2f * MathF.Atan2(sine, delta.W));
    }
}
