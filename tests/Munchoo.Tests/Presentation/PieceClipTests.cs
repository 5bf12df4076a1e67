/*
 * Checks which clips a piece plays and what comes with them: dust, sound, haptics, blinking and
 * the hit colour. Pieces are put on a headless Stage, which runs a frame so that they have chosen
 * a skin, and are then driven by message or direct call. Results are read from the host's records
 * of clips, sounds and haptics, which only grow during a test, so the checks look at the last
 * entry or compare counts.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class PieceClipTests
{
    /// <summary>
    /// Landing and jump have a clip for each size from 1 to 3. ActOnNTT must end in the same Dead
    /// clip as PlayDeadAnimation.
    /// </summary>
    [Theory]
    [InlineData(nameof(SkinActivator.PlayLandingAnimation), 1, "LandingAnimation")]
    [InlineData(nameof(SkinActivator.PlayLandingAnimation), 2, "LandingMedium")]
    [InlineData(nameof(SkinActivator.PlayLandingAnimation), 3, "LandingBigPiece")]
    [InlineData(nameof(SkinActivator.PlayJumpAnim), 1, "Jump")]
    [InlineData(nameof(SkinActivator.PlayJumpAnim), 2, "JumpMedium")]
    [InlineData(nameof(SkinActivator.PlayJumpAnim), 3, "JumpBig")]
    [InlineData(nameof(SkinActivator.PlayDeadAnimation), 2, "Dead")]
    [InlineData(nameof(SkinActivator.ActOnNTT), 3, "Dead")]
    [InlineData(nameof(SkinActivator.PlayMatchWinAnimation), 1, "IdleInMatchScene")]
    public void Each_message_plays_the_clip_of_the_piece_size(string message, int size, string clip)
    {
        using var stage = new Stage(4);
        var piece = stage.Piece(size);
        piece.gameObject.SendMessage(message);
        // The piece has been idling since it started, so only the last clip recorded for it tells
        // what the message did.
        Assert.Equal(clip, stage.ClipsOf(piece).Last().clip);
    }

    [Fact]
    public void A_size_outside_one_to_three_plays_no_landing_or_jump()
    {
        using var stage = new Stage();
        var piece = stage.Piece();
        // The size is changed on the chosen skin's AnimationCall after the piece has started,
        // because that is where the clip choice reads it.
        piece.selectedSkinAnimationCalls!.PieceSize = 4;
        var before = stage.host.Clips.Count;
        piece.PlayLandingAnimation();
        piece.PlayJumpAnim();
        Assert.Equal(before, stage.host.Clips.Count);
    }

    [Fact]
    public void A_landing_puffs_dust_thuds_and_bumps_then_idles_again()
    {
        using var stage = new Stage();
        var piece = stage.Piece(2);
        piece.PlayLandingAnimation();
        // By 0.3 s the landing has reached the ground, which is when dust, thud and bump are due;
        // 0.6 s later the clip is over and the idle is back.
        stage.host.RunSeconds(0.3f);
        Assert.Contains("GroundBodySmash(Clone)", stage.Bursts());
        Assert.Contains(stage.host.Sounds, s => s.clip == SoundNames.GroundSmash && s.volume == 0.3f);
        Assert.Equal([HapticImpact.Medium], stage.host.Haptics.Select(h => h.impact));
        Assert.DoesNotContain(stage.host.Sounds, s => s.clip == SoundNames.Splat);
        stage.host.RunSeconds(0.6f);
        Assert.Equal(PieceClips.Idle, stage.ClipsOf(piece).Last().clip);
    }

    [Fact]
    public void Landing_on_a_swallowed_piece_splashes_its_colours_once()
    {
        using var stage = new Stage();
        var piece = stage.Piece();
        var manager = ParticleManager.instance!;
        piece.PlayLandingAnimation();
        // The swallowed skin is named after the landing has begun; the splash must still come with
        // that landing.
        piece.PlayBloodParticle(PieceSkinTypes.Professor);
        stage.host.RunSeconds(0.8f);
        var bursts = stage.Bursts();
        Assert.Contains(manager.allBloodParticles[18].name + "(Clone)", bursts);
        Assert.Contains(manager.allBloodParticles[19].name + "(Clone)", bursts);
        Assert.Contains(stage.host.Sounds, s => s.clip == SoundNames.Splat && s.volume == 0.8f);
        Assert.Contains(stage.host.Haptics, h => h.impact == HapticImpact.Heavy);

        // The swallowed skin stays named, but a later landing over nothing splashes nobody's colours.
        Assert.Equal(PieceSkinTypes.Professor, piece.selectedSkinAnimationCalls!.killPieceSkin);
        var splats = stage.host.Sounds.Count(s => s.clip == SoundNames.Splat);
        piece.PlayLandingAnimation();
        stage.host.RunSeconds(0.8f);
        // An unchanged count shows that the splash was used up by the first landing, although
        // killPieceSkin still holds Professor.
        Assert.Equal(splats, stage.host.Sounds.Count(s => s.clip == SoundNames.Splat));
    }

    [Fact]
    public void Idles_are_not_in_step_and_the_eyes_blink()
    {
        using var stage = new Stage();
        var a = stage.Piece();
        var b = stage.Piece();
        var blinked = false;
        var apart = false;
        // The 240 frames are four simulated seconds. Both flags only ever turn true, because two
        // swaying bodies may match for a moment and a blink lasts only some of the frames.
        for (var frame = 0; frame < 240; frame++)
        {
            stage.host.RunFrames(1);
            var bodyA = Body(a);
            var bodyB = Body(b);
            apart |= Vector3.Distance(bodyA.localScale, bodyB.localScale) > 0.01f;
            // A blink swaps the whole mesh of the model, so the mesh name tells whether the eyes
            // are closed.
            blinked |= Model(a).mesh!.name.StartsWith("blink-", StringComparison.Ordinal);
        }
        Assert.True(apart, "two idling pieces sway in step");
        Assert.True(blinked, "the eyes never closed in four seconds");
        Assert.StartsWith("skin-", Model(a).mesh!.name);
    }

    [Fact]
    public void A_hit_greys_the_body_of_that_piece_alone()
    {
        using var stage = new Stage();
        var hit = stage.Piece();
        var other = stage.Piece();
        hit.gameObject.SendMessage(nameof(SkinActivator.ChangeSkinColor));
        Assert.Equal(AnimationCall.HitColor, Model(hit).material.color);
        // Both pieces wear the same skin and so the same shared material. Reading the other piece
        // through sharedMaterial would reveal a hit that had coloured the shared one.
        Assert.Equal(Color.white, Model(other).sharedMaterial!.color);
    }

    /// <summary>
    /// The lookup needs a piece with a chosen skin whose children are named Body and, below it,
    /// Model; a renamed child makes these helpers fail with a null reference.
    /// </summary>
    private static Transform Body(SkinActivator piece) => piece.selectedSkinAnimationCalls!.transform.Find("Body")!;

    private static MeshRenderer Model(SkinActivator piece) => Body(piece).Find("Model")!.gameObject.GetComponent<MeshRenderer>()!;
}
