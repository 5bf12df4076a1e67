/*
 * Checks the effects that ParticleManager spawns, and the sounds and haptics that go with them, on
 * a headless Stage. A test asks the manager for an effect, runs at least a frame so that it can
 * emit, then reads the scene's particle registry through Stage.Bursts or directly. Bursts counts
 * whatever has emitted and is still in the scene, so results build up over a test.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class EffectTests
{
    [Theory]
    [InlineData(PieceSkinTypes.Blue)]
    [InlineData(PieceSkinTypes.XRed)]
    [InlineData(PieceSkinTypes.Snowball)]
    public void A_splash_bursts_the_skins_smash_and_splat_and_a_blast_its_smash_alone(PieceSkinTypes skin)
    {
        using var stage = new Stage();
        var manager = ParticleManager.instance!;
        var (smash, splat) = manager.BloodOf(skin);
        manager.PlayBloodParticle(new Vector3(1, 0, 2), skin);
        stage.host.RunFrames(1);
        // Both sides are sorted, so the order in which smash and splat enter the registry doesn't
        // matter.
        Assert.Equal(new[] { smash!.name + "(Clone)", splat!.name + "(Clone)" }.Order(), stage.Bursts().Order());

        manager.PlayBloodBlastParticle(Vector3.Zero, skin);
        stage.host.RunFrames(1);
        // The smash of the first call is still in the scene, so one from the splash and one from
        // the blast make 2.
        Assert.Equal(2, stage.Bursts().Count(n => n == smash.name + "(Clone)"));
        Assert.Equal([0.8f, 0.8f], stage.host.Sounds.Where(s => s.clip == SoundNames.Splat).Select(s => s.volume));
        Assert.Equal([HapticImpact.Heavy, HapticImpact.Heavy], stage.host.Haptics.Select(h => h.impact));
    }

    [Fact]
    public void A_splash_of_no_skin_sounds_and_bumps_but_shows_nothing()
    {
        using var stage = new Stage();
        // None has no templates to show, yet each of the two calls must still give its sound and
        // its bump.
        ParticleManager.instance!.PlayBloodParticle(Vector3.Zero, PieceSkinTypes.None);
        ParticleManager.instance!.PlayBloodBlastParticle(Vector3.Zero, PieceSkinTypes.None);
        stage.host.RunFrames(2);
        Assert.Empty(stage.Bursts());
        Assert.Equal(2, stage.host.Sounds.Count(s => s.clip == SoundNames.Splat));
        Assert.Equal(2, stage.host.Haptics.Count(h => h.impact == HapticImpact.Heavy));
    }

    [Fact]
    public void Spawned_effects_burst_at_their_place_and_are_taken_again_once_faded()
    {
        using var stage = new Stage();
        var manager = ParticleManager.instance!;
        manager.PlayGroundBodySmashParticle(new Vector3(2, 0, -1));
        stage.host.RunFrames(1);
        // Single also proves that nothing else has burst in the scene so far.
        var dust = stage.host.world.registry.particles.Single(p => p.emitCount > 0);
        Assert.Equal(new Vector3(2, 0, -1), dust.transform.position);
        Assert.True(dust.particleCount > 0);
        // The first puff is still active here, so it can't be taken again and a second copy has to
        // appear.
        manager.PlayGroundBodySmashParticle(Vector3.Zero);
        stage.host.RunFrames(1);
        Assert.Equal(2, stage.Bursts().Count);

        stage.host.RunSeconds(1.5f);
        Assert.False(dust.gameObject.activeSelf);
        manager.PlayGroundBodySmashParticle(new Vector3(-3, 0, 0));
        stage.host.RunFrames(1);
        var copies = stage.host.world.registry.particles.Where(p => p.gameObject.name == "GroundBodySmash(Clone)").ToList();
        // Three puffs were asked for but only two copies exist: the third request woke a faded
        // one, whose emitCount went from 1 to 2.
        Assert.Equal(2, copies.Count);
        Assert.Single(copies, p => p.gameObject.activeSelf && p.emitCount == 2);
    }

    [Fact]
    public void The_confetti_is_hidden_at_scene_start_and_bursts_when_shown()
    {
        using var stage = new Stage();
        var manager = ParticleManager.instance!;
        var confetti = manager.ConfettiParticle!;
        Assert.False(confetti.activeSelf);
        Assert.Equal(ParticleManager.ConfettiTag, confetti.tag);
        stage.host.RunFrames(5);
        Assert.Empty(stage.Bursts());

        manager.PlayConfetiiParticle();
        stage.host.RunFrames(1);
        Assert.True(confetti.GetComponent<ParticleSystem>()!.particleCount > 100);
        stage.host.RunSeconds(4f);
        // Unlike a passing copy, the confetti object belongs to the scene and has to outlive its
        // burst.
        Assert.False(confetti.isDestroyed);
    }

    [Fact]
    public void Every_blood_template_splashes_in_its_skins_colours()
    {
        using var stage = new Stage();
        var manager = ParticleManager.instance!;
        Assert.Equal(20, manager.allBloodParticles.Count);
        // XRed and OBlue splash in the red and blue goo of the side they belong to.
        var ownGoo = Enum.GetValues<PieceSkinTypes>().Except([PieceSkinTypes.None, PieceSkinTypes.XRed, PieceSkinTypes.OBlue]);
        foreach (var skin in ownGoo)
        {
            // Subtracting one turns a skin type into its position in SkinDesigns.All; None has no
            // design there, which is why it is excluded above.
            var body = SkinDesigns.All[(int)skin - 1].body;
            var (smash, _) = manager.BloodOf(skin);
            Assert.Contains(body, smash!.GetComponent<ParticleSystem>()!.colors);
        }
    }
}
