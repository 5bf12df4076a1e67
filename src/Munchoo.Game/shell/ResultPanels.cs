using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Services;

namespace Munchoo.Game.Shell;

/// <summary>
/// The win, loss and tie panels of a mode scene: a headline, a line under it and the panel's buttons. Next
/// leads on; the green buttons ask for a rewarded ad (marked "AD") and each reward is taken once.
/// </summary>
public static class ResultPanels
{
    private const float Row1 = -40f, Row2 = -135f, Left = -140f, Right = 140f;

    public static void Build(Transform canvas, GameManager gm)
    {
        gm.levelCompletePanel = BuildWin(canvas, gm);
        gm.gameOverPanel = BuildLossOrTie("GameOverPanel", canvas, gm, "result.lose", "result.lose.line", Palette.Red);
        gm.tiePanel = BuildLossOrTie("TiePanel", canvas, gm, "result.tie", "result.tie.line", Palette.Ink);
        gm.twoPlayerPanel = BuildTwoPlayers(canvas, gm);
    }

    /// <summary>The result of a game for two: the headline names the winner once it is known; nothing to claim.</summary>
    private static GameObject BuildTwoPlayers(Transform canvas, GameManager gm)
    {
        var (panel, card) = Card("TwoPlayerPanel", canvas, "twoPlayers.tie", "twoPlayers.nothingCounted", Palette.Grape);
        card.Find("Line")!.gameObject.GetComponent<Text>()!.fontSize = 24f;
        UiKit.Button("AgainButton", card, "twoPlayers.again", new Vector2(Left, Row1), gm.PlayAgainForTwo);
        UiKit.Button("HomeButton", card, "twoPlayers.home", new Vector2(Right, Row1), gm.HomeAfterTwoPlayers);
        return panel;
    }

    private static GameObject BuildWin(Transform canvas, GameManager gm)
    {
        var (panel, card) = Card("LevelCompletePanel", canvas, "result.win", "result.win.line", Palette.Blue, GameManager.LevelCompleteCoins);
        gm.NextButtonLC = UiKit.Button("NextButton", card, "result.next", new Vector2(Left, Row1), gm.Restart).gameObject;
        gm.RewardButtonLC = RewardButton("UnlockFasterButton", card, "result.unlock", new Vector2(Right, Row1), 1, gm);
        gm.CenterNextBttonLC = UiKit.Button("CenterNextButton", card, "result.next", new Vector2(0, Row1), gm.Restart).gameObject;
        gm.CenterNextBttonLC.SetActive(false);
        var coins = CoinsButton(card, gm);
        var ticket = RewardButton("TicketButton", card, "result.ticket", new Vector2(0, Row2), 5, gm);
        ticket.SetActive(false);
        gm.testingFreeModeDisableButtons.AddRange([gm.NextButtonLC, gm.RewardButtonLC, coins]);
        gm.testingFreeModeActiveButtons.Add(ticket);
        return panel;
    }

    private static GameObject BuildLossOrTie(string name, Transform canvas, GameManager gm, string headline, string line, Color accent)
    {
        var (panel, card) = Card(name, canvas, headline, line, accent);
        UiKit.Button("NextButton", card, "result.next", new Vector2(Left, Row1), gm.Restart);
        RewardButton("RetryButton", card, "result.retry", new Vector2(Right, Row1), 4, gm);
        CoinsButton(card, gm);
        return panel;
    }

    /// <summary>The extra coins offered by the more-rewards variant; hidden until the scene starts.</summary>
    private static GameObject CoinsButton(Transform card, GameManager gm)
    {
        var button = RewardButton("CoinsButton", card, "result.coins", new Vector2(0, Row2), 0, gm);
        button.GetComponentInChildren<LocalizedText>(includeInactive: true)!.SetArgs(GameManager.CoinReward);
        button.SetActive(false);
        gm.testingRewardButtons.Add(button);
        return button;
    }

    private static (GameObject panel, Transform card) Card(string name, Transform canvas, string headline, string line, Color accent,
        params object?[] lineArgs)
    {
        var panel = UiKit.Popup(name, canvas, headline, accent);
        var card = panel.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, -70), new Vector2(640, 380));
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, 125), new Vector2(600, 90));
        UiKit.Caption("Line", card, line, 30f, new Vector2(0, 68), new Vector2(600, 44), args: lineArgs).bold = false;
        // Why the round ended so, when a board says (No Tac Toe's line that loses); empty otherwise.
        UiKit.Label("Reason", card, "", 26f, new Vector2(0, 24), new Vector2(600, 36)).bold = false;
        return (panel, card);
    }

    /// <summary>A button that asks for a rewarded ad for <paramref name="rewardId"/>; once the reward is granted it greys and takes no more presses.</summary>
    private static GameObject RewardButton(string name, Transform card, string caption, Vector2 position, int rewardId, GameManager gm)
    {
        var button = UiKit.Button(name, card, caption, position, () => gm.RequestRewardAd(rewardId), color: Palette.Reward);
        var state = button.gameObject.AddComponent<RewardButtonState>();
        (state.manager, state.rewardId) = (gm, rewardId);
        var tag = UiKit.Panel("AdTag", button.transform, new Vector2(-14, -6), new Vector2(46, 28), Color.white, 14f, new Vector2(1f, 1f));
        UiKit.Caption("Label", tag.transform, "result.ad", 18f, color: Palette.Reward);
        return button.gameObject;
    }
}
