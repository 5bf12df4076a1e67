using Munchoo.Platform;

namespace Munchoo.Game;

public sealed partial class GameManager
{
    /// <summary>Starts play: the mode controller the running scene holds, then the mini guide.</summary>
    public void CallOnStart()
    {
        GameObject.FindObjectOfType<IModeController>()?.StartPlay(this);
        if (gameMode != GameModes.none && MiniGuide is not null) Invoke(nameof(ShowMiniGuide), 0.5f);
    }

    /// <summary>The free-play opponent search has found its opponent: show it and start play.</summary>
    public void ActiveOpponentUI()
    {
        ShowStoredOpponent();
        OpponentInfoPanelInGame?.SetActive(true);
        CallOnStart();
    }

    /// <summary>The stored opponent's face (brought within the faces there are) and name, in this scene's badge.</summary>
    public void ShowStoredOpponent()
    {
        var face = OpponentFaces.Fit(Prefs.GetInt(RandomOpponent.FaceKey), AiFacesInGame.Length);
        for (var i = 0; i < AiFacesInGame.Length; i++) AiFacesInGame[i]?.SetActive(i == face);
        if (opponentNameTextInGame is not null) opponentNameTextInGame.text = Prefs.GetString(RandomOpponent.NameKey);
    }

    private void ShowMiniGuide() => MiniGuide?.SetActive(true);

    /// <summary>The home scene asks, once, for the scene it opens to be played free.</summary>
    private void TakeFreePlayHandOver()
    {
        if (!Prefs.HasKey(FreePlayKey)) Prefs.SetInt(FreePlayKey, 0);
        if (Prefs.GetInt(FreePlayKey) != 1) return;
        Prefs.SetInt(FreePlayKey, 0);
        TournamentProgress.Slot = TournamentProgress.NoTournament;
        isFreedomMode = true;
    }

    private void PrepareButtons()
    {
        modeButton?.SetActive(false);
        if (modeString == ModeString.None || !(AnalyticsManager.instance.Live()?.GetRewardABTestingBool() ?? true)) return;
        ShowAll(defaultRewardbuttons, false);
        ShowAll(testingRewardButtons, true);
    }

    private void ReportGameStart()
    {
        modeNameString = ModeCatalogue.AnalyticsName(modeString);
        if (AnalyticsManager.instance.Live() is not { } analytics) return;
        analytics.moduleName = modeNameString;
        if (modeString != ModeString.None) analytics.GameStart(levelNumber);
    }

    private void BeginFreePlaySearch()
    {
        OpponentInfoPanelInGame?.SetActive(false);
        opponentSearchPanel?.SetActive(true);
        ShowAll(testingFreeModeDisableButtons, false);
        ShowAll(testingFreeModeActiveButtons, true);
    }

    /// <summary>Coins, golden tickets and unlock progress as saved, and everything that shows them.</summary>
    private void LoadProgress()
    {
        var coins = SaveSystem.LoadGMData(CoinsRecord(), LegendaryCount);
        totalCoin = coins.totalCoin;
        LegendaryUnlockNumber = coins.LegendaryUnlockNumber;
        var tickets = SaveSystem.LoadFMData(TicketRecord(), FreePlayModeCount);
        goldenTicketCount = tickets.goldenTicketCount;
        unlockModeIndex = tickets.unlockModeIndex;
        AddGoldenTicket(0);
        SetUnlockUIAtStart();
        ShopManager.instance.Live()?.UnLockAvailable();
        ShowCoins(totalCoin);
        ShowAll(modeLockedImage.Take(unlockModeIndex), false);
    }

    private void ShowModePanelOnReturn()
    {
        ModePanel?.SetActive(Prefs.GetInt(ModePanelKey) == 1 && currentScene == ModeCatalogue.HomeScene);
        Prefs.SetInt(ModePanelKey, 100);
    }

    private static void ShowAll(IEnumerable<GameObject> objects, bool active)
    {
        foreach (var go in objects) go.SetActive(active);
    }
}
