using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Services;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>The pause of the home button between the transition and the load (others use the transition's length).</summary>
    public const float HomeButtonDelay = 0.5f;

    private bool isLeaving;

    /// <summary>The next button of the result panels: after a win the payment first, then the next scene.</summary>
    public void Restart()
    {
        if (!BeginLeaving()) return;
        if (hasPlayerWon) StartCoroutine(PlayCoinAnimationonLevelComplete());
        else LeaveAfterInterstitial();
    }

    /// <summary>Plays the same mode again (reward 4). A free play stays free: the hand-over is armed again.</summary>
    public void Retry()
    {
        if (!BeginLeaving()) return;
        if (isFreedomMode) Prefs.SetInt(FreePlayKey, FreePlayPaid);
        PlayTransition();
        StartCoroutine(After(ScreenTransition.OutSeconds, () => Scenes.Load(currentScene)));
    }

    /// <summary>The home button: the transition, then the home scene.</summary>
    public void ClickOnRestart()
    {
        if (!BeginLeaving()) return;
        PlayTransition();
        Invoke(nameof(LoadScene), HomeButtonDelay);
    }

    public void LoadScene() => Scenes.Load(ModeCatalogue.HomeScene);

    /// <summary>After a result: home with the mode panel open after a free play, the wheel after its game, else the tournament.</summary>
    public void restartAfterAnimation()
    {
        Prefs.SetInt(ModePanelKey, isFreedomMode ? 1 : 0);
        Scenes.Load(isFreedomMode ? ModeCatalogue.HomeScene : fromWheel ? FortuneWheelScene.SceneIndex : ModeCatalogue.TournamentScene);
    }

    /// <summary>A rewarded ad for <paramref name="rewardId"/>; the ad facade grants it through <see cref="GetReward"/> once watched.</summary>
    public void RequestRewardAd(int rewardId) => AdManager.instance.Live()?.ShowRewardAd(rewardId);

    public void ClickOnSettingButton() => AnalyticsManager.instance.Live()?.ClickOnSettinButton();

    /// <summary>Saves the coins record: the coins and the legendary skins unlocked.</summary>
    public void SaveData() => SaveSystem.SaveGMData(CoinsRecord());

    /// <summary>The one way out of a scene: the first button that leaves wins, every later press does nothing.</summary>
    private bool BeginLeaving()
    {
        if (isLeaving) return false;
        isLeaving = true;
        return true;
    }

    private void LeaveAfterInterstitial()
    {
        PlayTransition();
        AdManager.instance.Live()?.ShowInterstitialAd();
        Invoke(nameof(restartAfterAnimation), ScreenTransition.OutSeconds);
    }

    private void PlayTransition() => transitionAnim?.Play("Out");

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private ShopData CoinsRecord() => new() { totalCoin = totalCoin, LegendaryUnlockNumber = LegendaryUnlockNumber };

    private FreeModeData TicketRecord() => new() { goldenTicketCount = goldenTicketCount, unlockModeIndex = unlockModeIndex };
}
