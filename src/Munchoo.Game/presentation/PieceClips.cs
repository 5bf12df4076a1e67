/*
 * Builds nine keyframe clips once per instance: two looping idles, a death, and a landing and a
 * jump for each of three sizes. PieceFactory hands them to the Animation of each skin through
 * AddTo, and ForSize turns a piece size into the name of the clip to play. Every clip keys the
 * same five channels (Body position, scale and rotation, eye scale, shadow scale), even where a
 * value never changes, so a clip that takes over does not depend on the pose the last one left.
 * Events call methods of AnimationCall by name; landings and jumps use one to go back to idle.
 */
using System.Numerics;
using Munchoo.Platform;

namespace Munchoo.Game.Presentation;

/// <summary>
/// The clips every skin plays, shared by all pieces. A skin object holds "Body" (pivot at the feet: squash and
/// stretch happen there, so the feet stay on the ground), "Body/Eyes" (squashed flat, it shuts the eyes, see
/// <see cref="FaceBlink"/>) and "Shadow". Bigger pieces move a little slower and heavier. A landing clip
/// forgets the last swallowed skin as it starts, so only a piece that the placement names right after it
/// (<see cref="SkinActivator.PlayBloodParticle"/>) splashes its colours; a later landing over nothing stays clean.
/// </summary>
internal sealed class PieceClips
{
    public const string Idle = "Idle", MatchIdle = "IdleInMatchScene", Dead = "Dead";
    /// <summary>
    /// Order matters here and in Jump: index 0 is size 1. ForSize reads index pieceSize - 1, and
    /// the constructor pairs the same index with that size's timing, so size 2 gets "LandingMedium"
    /// with k 1.12.
    /// </summary>
    public static readonly IReadOnlyList<string> Landing = ["LandingAnimation", "LandingMedium", "LandingBigPiece"];
    public static readonly IReadOnlyList<string> Jump = ["Jump", "JumpMedium", "JumpBig"];

    /// <summary>Diameter of a character's shadow disc, in the character's own units.</summary>
    public const float ShadowSize = 0.9f;

    private readonly AnimationClip[] all;

    public PieceClips()
    {
        // Drops and jump heights are in the piece's own units, which PieceFactory scales by
        // HeightOf. The jump numbers fall with size, yet the rise in world units grows: 1.1 * 0.55
        // = 0.605, 0.95 * 0.8 = 0.76, 0.8 * 1.05 = 0.84.
        all =
        [
            IdleClip(), MatchIdleClip(), DeadClip(),
            LandingClip(Landing[0], 1f, 0.62f, 0.45f), LandingClip(Landing[1], 1.12f, 0.58f, 0.36f), LandingClip(Landing[2], 1.25f, 0.55f, 0.28f),
            JumpClip(Jump[0], 1f, 1.1f), JumpClip(Jump[1], 1.1f, 0.95f), JumpClip(Jump[2], 1.2f, 0.8f),
        ];
    }

    /// <summary>The clip a size plays for a landing or a jump; null for a size outside 1 to 3.</summary>
    public static string? ForSize(IReadOnlyList<string> bySize, int pieceSize) => pieceSize is >= 1 and <= 3 ? bySize[pieceSize - 1] : null;

    /// <summary>
    /// Adds the clips of all three sizes whatever the piece's size; only the name picked through
    /// ForSize tells them apart.
    /// </summary>
    public void AddTo(Animation animation)
    {
        foreach (var clip in all) animation.AddClip(clip);
    }

    /// <summary>The pose a character is left in when it dies: a wide, low puddle.</summary>
    private static readonly Vector3 Flat = new(1.35f, 0.3f, 1.35f);

    /// <summary>
    /// Keeps the volume constant, since width * height * depth is 1: Squash(0.4) is about 1.58
    /// wide. The height must be above zero, because of the division and the root.
    /// </summary>
    private static Vector3 Squash(float height) => new(1f / MathF.Sqrt(height), height, 1f / MathF.Sqrt(height));

    /// <summary>
    /// Takes k relative to the resting disc, so Shadow(1) equals the scale PieceFactory gives the
    /// shadow. Clips go below 1 while the body is in the air and above 1 when it is flattened.
    /// </summary>
    private static Vector3 Shadow(float k) => new(ShadowSize * k, 1f, ShadowSize * k);

    /// <summary>
    /// First and last keys match on every track, so the loop wraps without a jump. The blink sits
    /// between 1.9 and 2.06 seconds.
    /// </summary>
    private static AnimationClip IdleClip() =>
        new AnimationClip(Idle, 2.4f) { wrapMode = WrapMode.Loop }
            .Track("Body", AnimProperty.LocalPosition, (0f, Vector3.Zero), (2.4f, Vector3.Zero))
            .Track("Body", AnimProperty.LocalScale,
                (0f, Vector3.One), (0.6f, Squash(0.965f)), (1.2f, Vector3.One), (1.8f, Squash(1.035f)), (2.4f, Vector3.One))
            .Track("Body", AnimProperty.LocalEuler,
                (0f, Vector3.Zero), (0.6f, new Vector3(0, 5f, 2.5f)), (1.2f, Vector3.Zero), (1.8f, new Vector3(0, -5f, -2.5f)), (2.4f, Vector3.Zero))
            .Track("Body/Eyes", AnimProperty.LocalScale,
                (0f, Vector3.One), (1.9f, Vector3.One), (1.98f, new Vector3(1.05f, 0.08f, 1f)), (2.06f, Vector3.One), (2.4f, Vector3.One))
            .Track("Shadow", AnimProperty.LocalScale, (0f, Shadow(1f)), (2.4f, Shadow(1f)));

    /// <summary>
    /// One hop per loop: the body peaks at 0.25 s as the shadow shrinks, and is down at 0.45 s,
    /// just before the deepest squash. It starts and ends at Squash(0.85), so the loop closes in a
    /// crouch.
    /// </summary>
    private static AnimationClip MatchIdleClip() =>
        new AnimationClip(MatchIdle, 0.8f) { wrapMode = WrapMode.Loop }
            .Track("Body", AnimProperty.LocalPosition, (0f, Vector3.Zero), (0.25f, new Vector3(0, 0.32f, 0)), (0.45f, Vector3.Zero), (0.8f, Vector3.Zero))
            .Track("Body", AnimProperty.LocalScale,
                (0f, Squash(0.85f)), (0.15f, Squash(1.12f)), (0.28f, Vector3.One), (0.47f, Squash(0.82f)), (0.6f, Squash(1.04f)), (0.8f, Squash(0.85f)))
            .Track("Body", AnimProperty.LocalEuler, (0f, new Vector3(0, 0, -6f)), (0.4f, new Vector3(0, 0, 6f)), (0.8f, new Vector3(0, 0, -6f)))
            .Track("Body/Eyes", AnimProperty.LocalScale, (0f, Vector3.One), (0.8f, Vector3.One))
            .Track("Shadow", AnimProperty.LocalScale, (0f, Shadow(1f)), (0.25f, Shadow(0.7f)), (0.45f, Shadow(1f)), (0.8f, Shadow(1f)));

    /// <summary>
    /// No event leads back to idle, and the last keys hold Flat. Flat does not keep volume as
    /// Squash does: 1.35 * 0.3 * 1.35 is about 0.55. The blast fires at 0.3 s, with the Squash(0.4)
    /// key.
    /// </summary>
    private static AnimationClip DeadClip() =>
        new AnimationClip(Dead, 0.6f)
            .Track("Body", AnimProperty.LocalPosition, (0f, Vector3.Zero), (0.6f, Vector3.Zero))
            .Track("Body", AnimProperty.LocalScale,
                (0f, Vector3.One), (0.12f, Squash(1.25f)), (0.3f, Squash(0.4f)), (0.5f, Flat), (0.6f, Flat))
            .Track("Body", AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.3f, new Vector3(0, 0, 8f)), (0.38f, new Vector3(0, 0, -6f)), (0.5f, Vector3.Zero))
            .Track("Body/Eyes", AnimProperty.LocalScale,
                (0f, Vector3.One), (0.12f, new Vector3(1.25f, 1.25f, 1f)), (0.3f, new Vector3(1.2f, 0.12f, 1f)), (0.6f, new Vector3(1.1f, 0.1f, 1f)))
            .Track("Shadow", AnimProperty.LocalScale, (0f, Shadow(1f)), (0.5f, Shadow(1.25f)))
            .Event(0.3f, nameof(AnimationCall.PlayBloodBlastParticle));

    /// <summary>
    /// k stretches every time, and 0.09 * k is the moment of contact: position, squash, eyes,
    /// shadow and the landing particle all meet there, so move them together. The scale is back to
    /// one at 0.5 * k, before idle is called at 0.55 * k, just inside the clip's length (0.6875 of
    /// 0.7 s for k 1.25).
    /// </summary>
    private static AnimationClip LandingClip(string name, float k, float squash, float drop) =>
        new AnimationClip(name, 0.56f * k)
            .Track("Body", AnimProperty.LocalPosition, (0f, new Vector3(0, drop, 0)), (0.09f * k, Vector3.Zero), (0.56f * k, Vector3.Zero))
            .Track("Body", AnimProperty.LocalScale,
                (0f, Squash(1.18f)), (0.09f * k, Squash(squash)), (0.2f * k, Squash(1.16f)), (0.3f * k, Squash(0.92f)),
                (0.4f * k, Squash(1.04f)), (0.5f * k, Vector3.One))
            .Track("Body", AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.56f * k, Vector3.Zero))
            .Track("Body/Eyes", AnimProperty.LocalScale, (0f, Vector3.One), (0.09f * k, new Vector3(1.1f, 0.45f, 1f)), (0.22f * k, Vector3.One))
            .Track("Shadow", AnimProperty.LocalScale, (0f, Shadow(0.6f)), (0.09f * k, Shadow(1.15f)), (0.22f * k, Shadow(1f)))
            .Event(0f, nameof(AnimationCall.SetBloodType), PieceSkinTypes.None)
            .Event(0.09f * k, nameof(AnimationCall.LandingParticle))
            .Event(0.55f * k, nameof(AnimationCall.PlayIdleAnimation));

    /// <summary>
    /// Crouches until 0.1 * k, peaks at 0.42 * k and touches down at 0.62 * k, where the full turn
    /// also ends. 360 degrees faces the same way as 0, so the change to idle shows no twist.
    /// </summary>
    private static AnimationClip JumpClip(string name, float k, float height) =>
        new AnimationClip(name, 0.9f * k)
            .Track("Body", AnimProperty.LocalPosition,
                (0f, Vector3.Zero), (0.1f * k, Vector3.Zero), (0.2f * k, new Vector3(0, 0.25f * height, 0)),
                (0.42f * k, new Vector3(0, height, 0)), (0.62f * k, Vector3.Zero), (0.9f * k, Vector3.Zero))
            .Track("Body", AnimProperty.LocalScale,
                (0f, Vector3.One), (0.1f * k, Squash(0.75f)), (0.2f * k, Squash(1.22f)), (0.42f * k, Squash(1.03f)),
                (0.62f * k, Squash(0.7f)), (0.74f * k, Squash(1.1f)), (0.86f * k, Vector3.One))
            .Track("Body", AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.2f * k, Vector3.Zero), (0.62f * k, new Vector3(0, 360f, 0)))
            .Track("Body/Eyes", AnimProperty.LocalScale, (0f, Vector3.One), (0.3f * k, Vector3.One), (0.42f * k, new Vector3(1f, 0.6f, 1f)), (0.62f * k, Vector3.One))
            .Track("Shadow", AnimProperty.LocalScale, (0f, Shadow(1f)), (0.2f * k, Shadow(1f)), (0.42f * k, Shadow(0.55f)), (0.62f * k, Shadow(1f)))
            .Event(0.9f * k, nameof(AnimationCall.PlayIdleAnimation));
}
