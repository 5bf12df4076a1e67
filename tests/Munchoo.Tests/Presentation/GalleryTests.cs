/*
 * Runs whole scenes of the game headless and checks what they contain. The gallery is left playing
 * for 14 simulated seconds, and the recorded clips, bursts and log are then compared with the full
 * lists of clips and effect templates. The other scenes are loaded in turn within one host to see
 * that each brings its particle and sound services.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class GalleryTests
{
    [Fact]
    public void The_gallery_shows_every_skin_in_three_sizes_playing_every_clip_and_effect()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 3 });
        host.LoadScene(GalleryScene.SceneIndex);
        var burst = new HashSet<string>();
        for (var second = 0; second < 14; second++)
        {
            // Names are gathered every second into a set, because an effect may have left the
            // registry before the run ends.
            host.RunSeconds(1f);
            foreach (var p in host.world.registry.particles.Where(p => p.emitCount > 0)) burst.Add(p.gameObject.name);
        }
        // A piece has an animation for each of its skins, so the walk up to the parent finds it
        // repeatedly and Distinct is needed; 15 skins in 3 sizes give 45.
        var pieces = host.world.registry.animations.Select(a => a.gameObject.GetComponentInParent<SkinActivator>()).OfType<SkinActivator>().Distinct().ToList();
        Assert.Equal(45, pieces.Count);
        Assert.Equal(15, pieces.Select(p => p!.skinType).Distinct().Count());
        // Each skin is named as the shop names it, without the index it has in the tables.
        var labels = host.world.objects.Where(o => o.name.StartsWith("Label", StringComparison.Ordinal)).Select(o => o.GetComponent<Text>()!.text).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, text => Assert.False(char.IsDigit(text[0]), $"the label \"{text}\" starts with a number"));

        string[] clips = [.. PieceClips.Landing, .. PieceClips.Jump, PieceClips.Dead, PieceClips.Idle, PieceClips.MatchIdle];
        // Except leaves the expected clips that were never started, so a failure lists what is
        // missing; extra clips don't matter.
        Assert.Empty(clips.Except(host.Clips.Select(c => c.clip)));

        var manager = ParticleManager.instance!;
        var templates = manager.allBloodParticles.Concat([manager.GroundBodySmashParticle!, manager.SwardHitYellow!,
            manager.RedBloodSmashParticle!, manager.RedBloodSplatParticle!, manager.BlueBloodSmashParticle!, manager.BlueBloodSplatParticle!]);
        Assert.Empty(templates.Select(t => t.name + "(Clone)").Except(burst));
        Assert.Contains("Confetti", burst);
        Assert.DoesNotContain(host.Log, l => l.level != LogLevel.Info);
    }

    [Fact]
    public void Every_scene_carries_the_feedback_services()
    {
        using var host = GameHost.CreateHeadless();
        // The gallery fires its confetti straight away; every other scene keeps it hidden until a line is completed.
        foreach (var scene in host.world.scenes.Indices.Where(i => i != GalleryScene.SceneIndex).ToArray())
        {
            host.LoadScene(scene);
            Assert.True(ParticleManager.instance.Live() is not null, $"scene {scene} has no particle service");
            Assert.True(SoundManager.instance.Live() is not null, $"scene {scene} has no sound service");
            Assert.False(ParticleManager.instance!.ConfettiParticle!.activeSelf, $"scene {scene} shows its confetti");
        }
    }
}
