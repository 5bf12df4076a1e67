using System.Globalization;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class EffectTests
{
    public static TheoryData<PieceSkinTypes, string, string> BloodTable => new()
    {
        { PieceSkinTypes.Blue, "BlueBloodSmash", "BlueBloodSplat" },
        { PieceSkinTypes.OBlue, "BlueBloodSmash", "BlueBloodSplat" },
        { PieceSkinTypes.Red, "RedBloodSmash", "RedBloodSplat" },
        { PieceSkinTypes.XRed, "RedBloodSmash", "RedBloodSplat" },
        { PieceSkinTypes.Starlight, "#0", "#1" },
        { PieceSkinTypes.Snowball, "#2", "#3" },
        { PieceSkinTypes.SirGoldie, "#4", "#5" },
        { PieceSkinTypes.Propeller, "#6", "#7" },
        { PieceSkinTypes.Snoozy, "#8", "#9" },
        { PieceSkinTypes.Bonbon, "#10", "#11" },
        { PieceSkinTypes.Daisy, "#12", "#13" },
        { PieceSkinTypes.ChefPea, "#14", "#15" },
        { PieceSkinTypes.Buzzy, "#16", "#17" },
        { PieceSkinTypes.Professor, "#18", "#19" },
        { PieceSkinTypes.SparkleHorn, "#18", "#19" },
    };

    [Theory]
    [MemberData(nameof(BloodTable))]
    public void Each_skin_splashes_its_own_smash_and_splat(PieceSkinTypes skin, string smash, string splat)
    {
        using var stage = new Stage();
        var manager = ParticleManager.instance!;
        manager.PlayBloodParticle(new Vector3(1, 0, 2), skin);
        stage.host.RunFrames(1);
        Assert.Equal([Name(manager, smash) + "(Clone)", Name(manager, splat) + "(Clone)"], stage.Bursts().Order());

        manager.PlayBloodBlastParticle(Vector3.Zero, skin);
        stage.host.RunFrames(1);
        Assert.Equal(2, stage.Bursts().Count(n => n == Name(manager, smash) + "(Clone)"));
        Assert.Equal([0.8f, 0.8f], stage.host.Sounds.Where(s => s.clip == SoundNames.Splat).Select(s => s.volume));
        Assert.Equal([HapticImpact.Heavy, HapticImpact.Heavy], stage.host.Haptics.Select(h => h.impact));
    }

    [Fact]
    public void A_splash_of_no_skin_sounds_and_bumps_but_shows_nothing()
    {
        using var stage = new Stage();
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
        var dust = stage.host.world.registry.particles.Single(p => p.emitCount > 0);
        Assert.Equal(new Vector3(2, 0, -1), dust.transform.position);
        Assert.True(dust.particleCount > 0);
        manager.PlayGroundBodySmashParticle(Vector3.Zero);
        stage.host.RunFrames(1);
        Assert.Equal(2, stage.Bursts().Count);

        stage.host.RunSeconds(1.5f);
        Assert.False(dust.gameObject.activeSelf);
        manager.PlayGroundBodySmashParticle(new Vector3(-3, 0, 0));
        stage.host.RunFrames(1);
        var copies = stage.host.world.registry.particles.Where(p => p.gameObject.name == "GroundBodySmash(Clone)").ToList();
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
            var body = SkinDesigns.All[(int)skin - 1].body;
            var (smash, _) = manager.BloodOf(skin);
            Assert.Contains(body, smash!.GetComponent<ParticleSystem>()!.colors);
        }
    }

    private static string Name(ParticleManager manager, string entry) =>
        entry.StartsWith('#') ? manager.allBloodParticles[int.Parse(entry[1..], CultureInfo.InvariantCulture)].name : entry;
}
