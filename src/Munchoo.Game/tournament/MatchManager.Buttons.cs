using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

public sealed partial class MatchManager
{
    private bool leaving;

    /// <summary>
    /// The start button: into the scene of the current slot's mode. It asks for an interstitial except on the
    /// run's first start and while the very first game is ahead.
    /// </summary>
    public void ClickOnStartMode()
    {
        if (leaving) return;
        if (AdManager.instance.Live() is { } ads)
        {
            if (Prefs.HasKey(GameManager.LevelNumberKey) && Prefs.GetInt(GameManager.LevelNumberKey) != 1 && ads.firstLevelStarted) ads.ShowInterstitialAd();
            ads.firstLevelStarted = true;
        }
        var slot = Math.Clamp(modeIndex, 0, SlotCount - 1);
        Log.Info($"tournament: round {slot + 1} of {SlotCount}, {ModeCatalogue.ModeOfScene(ModeCatalogue.SceneOfMode(currentModePattern[slot]))} against {Prefs.GetString(RandomOpponent.NameKey)}");
        Leave(ModeCatalogue.SceneOfMode(currentModePattern[slot]));
    }

    /// <summary>The next-tournament button: the tournament scene again, which starts a new search from <see cref="TournamentProgress.NoTournament"/>.</summary>
    public void ClickOnNextTournament() => Leave(ModeCatalogue.TournamentScene);

    /// <summary>The home button: the slot is stepped back so that the return rebuilds it without replaying its result.</summary>
    public void ClickOnHomeButton()
    {
        if (leaving) return;
        modeIndex--;
        TournamentProgress.Slot = modeIndex;
        TournamentProgress.HomePressed = true;
        // Between rounds the next one is named; from a finished or a new tournament there is none to name.
        Log.Info(modeIndex + 1 is >= 0 and < SlotCount ? $"tournament: left for home before round {modeIndex + 2} of {SlotCount}" : "tournament: left for home");
        AdManager.instance.Live()?.ShowInterstitialAd();
        Leave(ModeCatalogue.HomeScene);
    }

    /// <summary>
    /// One scene change per visit: a second press during the transition would step the slot back twice or
    /// load a second scene.
    /// </summary>
    private void Leave(int scene)
    {
        if (leaving) return;
        leaving = true;
        ScreenTransition.LoadAfterOut(this, scene);
    }

    /// <summary>The verdict's celebration of side <paramref name="i"/> (0 the player, 1 the opponent).</summary>
    public void ActivePArticleAndPlayJumpAnimation(int i) => StartCoroutine(Celebrate(i));

    private IEnumerator Celebrate(int i)
    {
        SkinActivators.ElementAtOrDefault(i)?.SendMessage(nameof(SkinActivator.PlayMatchWinAnimation));
        CelebrationParticles.ElementAtOrDefault(i)?.SetActive(true);
        yield return new WaitForSeconds(1.7f);
    }

    /// <summary>Flies the result of slot <paramref name="mode"/> to the score of side <paramref name="i"/>.</summary>
    public void PlayModeParticle(int i, int mode)
    {
        var indicator = modeUpdateScoreIndicators.ElementAtOrDefault(mode);
        if (indicator?.GetComponent<ParticleMoveToTarget>() is { } spark)
        {
            spark.targetTransform = particleTargetPoints.ElementAtOrDefault(i);
            spark.playerNumber = i;
        }
        indicator?.SetActive(true);
        var sounds = SoundManager.instance.Live();
        if (i == 1) sounds?.PlayMiniGameLoseSound();
        else sounds?.PlayMiniGameWinSound();
    }
}
