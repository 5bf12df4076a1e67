/*
 * Checks the sound side in two halves. The SoundManager tests trigger its operations on a headless
 * Stage and read back what the host recorded: clip, volume and kind. The SoundBank tests look
 * straight at the generated samples for level, length and clean ends. The last test runs a piece
 * where no service exists, to show that pieces work without sound.
 */
using Munchoo.Platform;
using Munchoo.Game.Hosting;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Tests.Presentation;

public class SoundTests
{
    /// <summary>
    /// Each row holds the method, sent as a message by name, then the clip and the volume it must
    /// use.
    /// </summary>
    public static TheoryData<string, string, float> Plays => new()
    {
        { nameof(SoundManager.PlaySplatSound), SoundNames.Splat, 0.8f },
        { nameof(SoundManager.PlayLevelCompleteSound), SoundNames.LevelComplete, 1f },
        { nameof(SoundManager.PlayGameOverSound), SoundNames.GameOver, 1f },
        { nameof(SoundManager.PlayTieSound), SoundNames.Tie, 1f },
        { nameof(SoundManager.PlayPeopleCheerSound), SoundNames.PeopleCheer, 0.7f },
        { nameof(SoundManager.PlayGroundSmashSound), SoundNames.GroundSmash, 0.3f },
        { nameof(SoundManager.PlayWooshSound), SoundNames.Woosh, 0.5f },
        { nameof(SoundManager.PlaySelectSound), SoundNames.Select, 1f },
        { nameof(SoundManager.PlaySearchingSound), SoundNames.Searching, 0.5f },
        { nameof(SoundManager.PlayHammerHitSound), SoundNames.HammerHit, 1f },
        { nameof(SoundManager.PlayRocketBlastSound), SoundNames.RocketBlast, 1f },
        { nameof(SoundManager.PlayTossCoinSound), SoundNames.TossCoin, 1f },
        { nameof(SoundManager.PlayMiniGameWinSound), SoundNames.MiniGameWin, 0.5f },
        { nameof(SoundManager.PlayMiniGameLoseSound), SoundNames.MiniGameLose, 0.5f },
        { nameof(SoundManager.PlayPowerupSound), SoundNames.Powerup, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Each_sound_plays_once_at_its_volume_over_what_is_playing(string operation, string clip, float volume)
    {
        using var stage = new Stage();
        var manager = SoundManager.instance!;
        // Something is already sounding when the tested operation comes. Two records in all, the
        // last a OneShot, show that the first was neither stopped nor replaced.
        manager.PlaySelectSound();
        manager.gameObject.SendMessage(operation);
        var last = stage.host.Sounds[^1];
        Assert.Equal((clip, volume, SoundKind.OneShot), (last.clip, last.volume, last.kind));
        Assert.Equal(2, stage.host.Sounds.Count);
    }

    [Fact]
    public void The_loop_plays_while_shown_and_stops_when_hidden()
    {
        using var stage = new Stage();
        var manager = SoundManager.instance!;
        manager.PlayWhackAWobbleBgLoop();
        // The second call finds the loop already running and must not start it again, so a single
        // LoopStart is recorded.
        manager.PlayWhackAWobbleBgLoop();
        manager.StopLoopSounds();
        Assert.Equal(
            [(SoundNames.WhackAWobbleBgLoop, SoundKind.LoopStart), (SoundNames.WhackAWobbleBgLoop, SoundKind.LoopStop)],
            stage.host.Sounds.Select(s => (s.clip, s.kind)));
    }

    [Fact]
    public void Every_sound_is_short_audible_and_levelled_below_full_scale()
    {
        // The 15 clips listed in Plays, the background loop and the wheel spin make 17.
        Assert.Equal(17, SoundBank.Samples.Count);
        foreach (var (name, pcm) in SoundBank.Samples)
        {
            var peak = pcm.Max(MathF.Abs);
            // Loudness is the root mean square of the samples, so a brief peak barely raises it;
            // the peak is limited separately.
            var loudness = MathF.Sqrt(pcm.Average(s => s * s));
            Assert.True(peak <= SoundBank.PeakLimit + 1e-4f, $"{name} peaks at {peak}");
            Assert.True(peak > 0.3f, $"{name} is too quiet: {peak}");
            Assert.True(loudness <= SoundBank.TargetLoudness + 1e-3f, $"{name} is louder than the rest: {loudness}");
            // The limit is counted in samples: two seconds' worth for most sounds, four for the
            // loop and the wheel spin.
            Assert.True(pcm.Length <= SoundBank.SampleRate * (name is SoundNames.WhackAWobbleBgLoop or SoundNames.WheelSpin ? 4 : 2), $"{name} is too long");
            // A sound that stops far from zero clicks. The loop is exempt because its last sample
            // is followed by its first.
            Assert.True(MathF.Abs(pcm[^1]) < 0.05f || name == SoundNames.WhackAWobbleBgLoop, $"{name} ends with a click");
        }
    }

    [Fact]
    public void The_loop_wraps_round_without_a_jump()
    {
        var loop = SoundBank.Samples[SoundNames.WhackAWobbleBgLoop];
        Assert.Equal(4 * SoundBank.SampleRate, loop.Length);
        // On wrapping, the first sample follows the last, so a large difference between them would
        // be heard as a click on every round.
        Assert.True(MathF.Abs(loop[^1] - loop[0]) < 0.1f);
    }

    [Fact]
    public void A_scene_without_the_services_stays_silent_and_never_fails()
    {
        // No scene is loaded, so neither the particle nor the sound service has been set up.
        using var host = GameHost.CreateHeadless(new HostOptions { Seed = 2 });
        var piece = PieceFactory.Create("Lonely", 1, true).GetComponent<SkinActivator>()!;
        host.RunFrames(1);
        piece.PlayLandingAnimation();
        piece.PlayBloodParticle(PieceSkinTypes.Bonbon);
        piece.ApplyForceCheckers();
        // Enough time for the landing to strike and for the capture to remove the piece, so every
        // point that would call a service is passed.
        host.RunSeconds(1.5f);
        Assert.Empty(host.Sounds);
        Assert.True(piece.isDestroyed);
        Assert.DoesNotContain(host.Log, l => l.level != LogLevel.Info);
    }
}
