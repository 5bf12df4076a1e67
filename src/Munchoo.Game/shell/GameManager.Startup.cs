using Munchoo.Platform;
using Munchoo.Game.Collection;
using Munchoo.Game.Presentation;
using Munchoo.Game.Services;
using Munchoo.Game.Statistics;
using Munchoo.Game.Tournament;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>Starts play: the mode controller the running scene holds, then the mini guide.</summary>
    public void CallOnStart()
    {
        playStartedAt = Time.time;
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

    /// <summary>
    /// The stored opponent's face (brought within the faces there are) and name, in this scene's badge and its
    /// turn banners. A mode opened with no opponent stored (straight from the command line) meets a generated one.
    /// </summary>
    public void ShowStoredOpponent()
    {
        // Only a scene with turn banners (a mode) needs a name at once; the tournament screen searches for one.
        if (redText is not null && string.IsNullOrWhiteSpace(Prefs.GetString(RandomOpponent.NameKey))) GenerateOpponent();
        var face = OpponentFaces.Fit(Prefs.GetInt(RandomOpponent.FaceKey), AiFacesInGame.Length);
        for (var i = 0; i < AiFacesInGame.Length; i++) AiFacesInGame[i]?.SetActive(i == face);
        var name = Prefs.GetString(RandomOpponent.NameKey);
        if (opponentNameTextInGame is not null) opponentNameTextInGame.text = name;
        if (redText?.GetComponent<Text>() is { } turn) turn.text = PlayerTexts.TurnOf(name);
        if (redPlayerArea?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } area) area.text = name;
    }

    /// <summary>A name that fits the stored face (a face is drawn too when none is stored), as the opponent search would draw them.</summary>
    private void GenerateOpponent()
    {
        var face = Prefs.HasKey(RandomOpponent.FaceKey) ? Prefs.GetInt(RandomOpponent.FaceKey) : Rng.Range(0, Math.Max(1, AiFacesInGame.Length));
        var names = OpponentFaces.IsBoy(face) ? OpponentFaces.BoyNames : OpponentFaces.GirlNames;
        Prefs.SetInt(RandomOpponent.FaceKey, face);
        Prefs.SetString(RandomOpponent.NameKey, names[Rng.Range(0, names.Length)]);
    }

    private void ShowMiniGuide() => MiniGuide?.SetActive(true);

    /// <summary>
    /// The fortune wheel's one-shot hand-over: a mode it opened goes back to the wheel. A game outside the
    /// tournament (the wheel's, a free play) writes its result apart, so a tournament in progress keeps its rounds.
    /// </summary>
    private void TakeWheelHandOver()
    {
        fromWheel = Prefs.GetInt(FromWheelKey) == 1 && ModeCatalogue.ModeOfScene(Scenes.activeIndex) != ModeString.None;
        if (Prefs.HasKey(FromWheelKey)) Prefs.DeleteKey(FromWheelKey);
    }

    /// <summary>
    /// The home scene asks, once, for the mode scene it opens to be played free. Only a mode takes the hand-over;
    /// one still armed in another scene never reached its mode (the game stopped in between), and goes.
    /// </summary>
    private void TakeFreePlayHandOver()
    {
        var handOver = Prefs.GetInt(FreePlayKey);
        if (!Prefs.HasKey(FreePlayKey) || handOver != FreePlayNone) Prefs.SetInt(FreePlayKey, FreePlayNone);
        if (handOver is not (FreePlayPaid or FreePlayOnTicket or FreePlayTwoPlayers or FreePlayNetwork) || ModeCatalogue.ModeOfScene(Scenes.activeIndex) == ModeString.None) return;
        isFreedomMode = true;
        ticketToPay = handOver == FreePlayOnTicket;
        if (handOver == FreePlayTwoPlayers) opponentKind = OpponentKind.TwoPlayers;
        if (handOver == FreePlayNetwork) opponentKind = OpponentKind.Network;
    }

    /// <summary>
    /// A free play bought with a ticket takes the ticket once its mode has started. The hand-over is on disk as
    /// taken first: a stop between the two writes gives the play away rather than taking a ticket for none.
    /// </summary>
    private void PayFreePlayTicket()
    {
        if (!ticketToPay) return;
        ticketToPay = false;
        Prefs.SaveNow();
        AddGoldenTicket(-1);
    }

    private void PrepareButtons()
    {
        modeButton?.SetActive(false);
        if (modeString == ModeString.None) return;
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
        PayFreePlayTicket();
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
