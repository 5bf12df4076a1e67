/*
 * Drives one piece through its capture and its crowning on a headless Stage: the message is sent
 * by name, then simulated time is stepped and the state read at each stop. Time adds up across the
 * RunSeconds calls, so their order and lengths belong to the expectation.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class CaptureAndCrownTests
{
    [Fact]
    public void A_captured_piece_is_flung_bursts_and_is_gone_about_1_2_seconds_later()
    {
        using var stage = new Stage(5);
        var piece = stage.Piece();
        var skin = piece.selectedSkinAnimationCalls!;
        piece.gameObject.SendMessage(nameof(SkinActivator.ApplyForceCheckers));
        Assert.False(skin.GetComponent<Rigidbody>()!.isKinematic);
        stage.host.RunFrames(1);
        var manager = ParticleManager.instance!;
        // Stored skin 5 bursts from entries 14 and 15, so a position in this list can't be worked
        // out by doubling the skin index.
        Assert.Contains(manager.allBloodParticles[14].name + "(Clone)", stage.Bursts());
        Assert.Contains(manager.allBloodParticles[15].name + "(Clone)", stage.Bursts());
        Assert.Contains("GroundBodySmash(Clone)", stage.Bursts());

        stage.host.RunSeconds(0.5f);
        Assert.True(skin.transform.position.Y > 1f, "the captured piece was not flung up");
        stage.host.RunSeconds(0.6f);
        // About 1.1 s after the message the piece must still exist; the next 0.2 s pass the 1.2 s
        // mark, which brackets the moment of removal.
        Assert.True(piece.gameObject.activeSelf && !piece.isDestroyed);
        stage.host.RunSeconds(0.2f);
        Assert.True(piece.isDestroyed);
        Assert.Equal(2, stage.host.Sounds.Count(s => s.clip == SoundNames.Splat));
        Assert.Equal(
            [HapticImpact.Heavy, HapticImpact.Medium, HapticImpact.Heavy],
            stage.host.Haptics.Select(h => h.impact));
    }

    [Fact]
    public void Crowning_waits_a_second_eases_to_the_crowned_size_then_shows_the_crown()
    {
        using var stage = new Stage();
        var piece = stage.Piece(1);
        var crown = piece.selectedSkinAnimationCalls!.CrownObject!;
        var startScale = piece.transform.localScale;
        piece.gameObject.SendMessage(nameof(SkinActivator.ActiveQueenCrown));

        stage.host.RunSeconds(0.95f);
        Assert.Equal(startScale, piece.transform.localScale);
        Assert.False(crown.activeSelf);
        // At 1.25 s the growth is all but done while the crown is still hidden, so the crown has
        // to wait for the easing; by 1.6 s both have finished.
        stage.host.RunSeconds(0.3f);
        Assert.False(crown.activeSelf);
        Assert.True(Vector3.Distance(SkinActivator.CrownedScale, piece.transform.localScale) < 0.01f);
        stage.host.RunSeconds(0.35f);
        Assert.True(crown.activeSelf);
        Assert.True(Vector3.Distance(SkinActivator.CrownedScale, piece.transform.localScale) < 1e-4f);
    }
}
