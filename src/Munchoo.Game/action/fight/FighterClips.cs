/*
 * Makes the keyframed clips that move a fighter's three targets under its Rig, while the rigid
 * body parts follow those targets on springs. FighterLooks calls AddTo once per fighter, which
 * registers the clips and ties each to a value of the animator's attack number. Attacks begin and
 * end at the rest positions, so one can follow another without a jump. Reach along x is multiplied
 * by d, which mirrors the same moves for the two sides.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.ActionGames;

/// <summary>
/// The fighter's moves, as clips of the three targets its body parts chase: four attacks (each ends by handing
/// control back), the fall of a beaten fighter and the return to the stance. <c>d</c> is +1 for a fighter
/// facing +x (the player's), −1 for one facing −x.
/// </summary>
internal static class FighterClips
{
    /// <summary>
    /// These paths must match the names FighterLooks gives the targets below "Rig".
    /// </summary>
    public const string Body = "Rig/Body", Front = "Rig/Front", Back = "Rig/Back";
    public const float AttackSeconds = 0.7f;

    /// <summary>
    /// FighterLooks places the targets at these same rest positions, so a clip's first key agrees
    /// with the pose as built.
    /// </summary>
    public static Vector3 BodyRest => new(0, 1f, 0);
    public static Vector3 FrontRest(float d) => new(d * 0.85f, 0.8f, 0.55f);
    public static Vector3 BackRest(float d) => new(d * 0.8f, 1.2f, -0.62f);

    public static void AddTo(Animation animation, Animator animator, float d)
    {
        AnimationClip[] attacks = [Uppercut(d), Smash(d), Punch(d), Spin(d)];
        for (var i = 0; i < attacks.Length; i++)
        {
            // Both events sit at the shared end time, so an attack made longer or shorter than
            // AttackSeconds would hand control back at the wrong moment.
            animation.AddClip(attacks[i].Event(AttackSeconds, nameof(WobbleController.ResetWobble))
                .Event(AttackSeconds, nameof(WobbleController.ResetAnimatorInteger)));
            // The place in the array sets the number: Uppercut is 1, Smash 2, Punch 3 and Spin 4.
            animator.AddRule(WobbleController.AttackNumber, i + 1, attacks[i].name);
        }
        animation.AddClip(Fall(d));
        // The name must equal the one Fall gives its clip. The fall gets no reset events, so it
        // does not hand control back.
        animator.AddRule(WobbleController.AttackNumber, WobbleController.Death, "Death");
        animation.AddClip(Stance(d));
        animator.AddRule(WobbleController.AttackNumber, WobbleController.Idle, WobbleController.StanceClip);
    }

    private static AnimationClip Uppercut(float d) => new AnimationClip("Attack1", AttackSeconds)
        .Track(Body, AnimProperty.LocalPosition, (0f, BodyRest), (0.15f, new(d * 0.1f, 0.8f, 0)), (0.3f, new(d * 0.5f, 1.25f, 0)), (AttackSeconds, BodyRest))
        .Track(Back, AnimProperty.LocalPosition, (0f, BackRest(d)), (0.15f, new(d * 0.95f, 0.55f, -0.45f)), (0.32f, new(d * 2.5f, 1.65f, -0.1f)), (AttackSeconds, BackRest(d)));

    private static AnimationClip Smash(float d) => new AnimationClip("Attack2", AttackSeconds)
        .Track(Body, AnimProperty.LocalPosition, (0f, BodyRest), (0.2f, new(d * 0.1f, 1.2f, 0)), (0.35f, new(d * 0.5f, 0.95f, 0)), (AttackSeconds, BodyRest))
        .Track(Front, AnimProperty.LocalPosition, (0f, FrontRest(d)), (0.2f, new(d * 0.7f, 2.7f, 0.3f)), (0.36f, new(d * 2.45f, 1.2f, 0.1f)), (AttackSeconds, FrontRest(d)));

    private static AnimationClip Punch(float d) => new AnimationClip("Attack3", AttackSeconds)
        .Track(Body, AnimProperty.LocalPosition, (0f, BodyRest), (0.15f, new(-d * 0.15f, 1f, 0)), (0.3f, new(d * 0.55f, 1f, 0)), (AttackSeconds, BodyRest))
        .Track(Front, AnimProperty.LocalPosition, (0f, FrontRest(d)), (0.15f, new(d * 0.4f, 1.05f, 0.5f)), (0.3f, new(d * 2.45f, 1.05f, 0.15f)), (AttackSeconds, FrontRest(d)));

    /// <summary>A lunging spin: the body turns once round while both fists sweep a wide circle about it.</summary>
    private static AnimationClip Spin(float d)
    {
        const int Steps = 8;
        const float SweepSeconds = 0.55f, Radius = 1.45f;
        // Ten keys: 0 to 8 trace the sweep and the last is the return to rest.
        var body = new (float, Vector3)[Steps + 2];
        var front = new (float, Vector3)[Steps + 2];
        var back = new (float, Vector3)[Steps + 2];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            // The sine carries the lunge out and back: 0 at the start, 0.8 forward at half the
            // sweep, 0 again at its end.
            var centre = BodyRest + new Vector3(d * 0.8f * MathF.Sin(t * MathF.PI), 0, 0);
            var angle = t * 2f * MathF.PI;
            body[i] = (t * SweepSeconds, centre);
            front[i] = (t * SweepSeconds, centre + Around(angle, Radius, d, 0.35f));
            // Half a turn from the front fist, so the two stay on opposite sides of the body. At i
            // = 4 the front fist is at x -0.65d and this one at 2.25d.
            back[i] = (t * SweepSeconds, centre + Around(angle + MathF.PI, Radius, d, -0.35f));
        }
        body[^1] = (AttackSeconds, BodyRest);
        front[^1] = (AttackSeconds, FrontRest(d));
        back[^1] = (AttackSeconds, BackRest(d));
        // The circle would start at x 1.45d, away from the resting fists, so the first keys are
        // replaced by the rest positions to avoid a jump; their time stays 0.
        front[0].Item2 = FrontRest(d);
        back[0].Item2 = BackRest(d);
        // The turn is held at a full 360 degrees until the end, which faces the same way as 0. A
        // last key of 0 would spin the body back during the return.
        return new AnimationClip("Attack4", AttackSeconds)
            .Track(Body, AnimProperty.LocalPosition, body)
            .Track(Body, AnimProperty.LocalEuler, (0f, Vector3.Zero), (SweepSeconds, new(0, -d * 360f, 0)), (AttackSeconds, new(0, -d * 360f, 0)))
            .Track(Front, AnimProperty.LocalPosition, front)
            .Track(Back, AnimProperty.LocalPosition, back);
    }

    /// <summary>
    /// While BodyRest.Y is 1 the first two height terms cancel, leaving lift * 0.3: the fists pass
    /// 0.105 above and below the centre.
    /// </summary>
    private static Vector3 Around(float angle, float radius, float d, float lift) =>
        new(d * radius * MathF.Cos(angle), 1f - BodyRest.Y + lift * 0.3f, radius * MathF.Sin(angle));

    /// <summary>
    /// ClampForever holds the last pose, so the beaten fighter stays down until another clip moves
    /// the targets.
    /// </summary>
    private static AnimationClip Fall(float d) => new AnimationClip("Death", 0.6f) { wrapMode = WrapMode.ClampForever }
        .Track(Body, AnimProperty.LocalPosition, (0f, BodyRest), (0.6f, new(-d * 0.5f, 0.62f, 0)))
        .Track(Body, AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.6f, new(0, 0, d * 85f)))
        .Track(Front, AnimProperty.LocalPosition, (0f, FrontRest(d)), (0.6f, new(d * 0.6f, 0.3f, 0.9f)))
        .Track(Back, AnimProperty.LocalPosition, (0f, BackRest(d)), (0.6f, new(-d * 0.4f, 0.3f, -0.9f)));

    /// <summary>
    /// Keys all three positions and the body's rotation, because the fall changes each of them; a
    /// track left out here would keep its fallen value.
    /// </summary>
    private static AnimationClip Stance(float d) => new AnimationClip(WobbleController.StanceClip, 0.05f)
        .Track(Body, AnimProperty.LocalPosition, (0f, BodyRest), (0.05f, BodyRest))
        .Track(Body, AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.05f, Vector3.Zero))
        .Track(Front, AnimProperty.LocalPosition, (0f, FrontRest(d)), (0.05f, FrontRest(d)))
        .Track(Back, AnimProperty.LocalPosition, (0f, BackRest(d)), (0.05f, BackRest(d)));
}
