using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>
/// The end of a tournament: a headline for the win, the loss or the tie, and the rank panel whose ladder
/// moves the player to the new rank, with the gift presentation and the buttons to go on.
/// </summary>
public static class VerdictPanels
{
    public static void Build(Transform canvas, MatchUiManager ui, GameManager manager)
    {
        var layer = UiKit.Layer("VerdictLayer", canvas);
        var coinTarget = CoinCounter(canvas, manager);
        var ladder = RankPanel.Build(layer.transform, ui);
        ui.TournamentWinPanel = Headline(layer.transform, "TournamentWinPanel", "tournament.won", Palette.Blue, ladder, manager, true);
        ui.TournamnetLosePanel = Headline(layer.transform, "TournamnetLosePanel", "tournament.lost", Palette.Red, ladder, manager, false);
        ui.TournamnetTiePanel = Headline(layer.transform, "TournamnetTiePanel", "tournament.tie", Palette.Grape, ladder, manager, true);
        ui.RankUIPanel!.transform.SetAsLastSibling();
        RankPanel.BuildRewards(ladder, layer.transform, coinTarget);
        ladder.nextMatchButton =
        [
            UiKit.Button("NextTournamentButton", layer.transform, "tournament.next", new Vector2(90, -305), ui.NextTournament,
                new Vector2(400, 84), Palette.Mint, 34f, outline: true).gameObject,
            UiKit.RoundButton("VerdictHomeButton", layer.transform, Icons.Current.Home, new Vector2(-190, -305), ui.GoToHomeScreen,
                Palette.Orange).gameObject,
        ];
        foreach (var button in ladder.nextMatchButton)
        {
            button!.AddComponent<PopIn>();
            button.SetActive(false);
        }
    }

    /// <summary>
    /// A verdict headline over a dimmed screen. After a win or a tie it holds the choice that starts the
    /// ladder; after a loss the ladder moves by itself.
    /// </summary>
    private static GameObject Headline(Transform layer, string name, string text, Color color, RankUIManager ladder, GameManager manager, bool offersChoice)
    {
        var panel = UiKit.Dimmer(name, layer, Palette.Ink.WithAlpha(0.5f)).gameObject;
        var banner = UiKit.Panel("Banner", panel.transform, new Vector2(0, 282), new Vector2(620, 116), color, 58f);
        banner.gameObject.AddComponent<PopIn>();
        if (color == Palette.Blue) UiKit.Picture("Trophy", banner.transform, Icons.Current.Trophy, new Vector2(-250, 8), new Vector2(96, 96));
        UiKit.Caption("Headline", banner.transform, text, 64f, new Vector2(30, 0), new Vector2(480, 100), Color.white, true);
        if (offersChoice)
        {
            var collect = UiKit.Button("ContinueButton", panel.transform, "tournament.continue", new Vector2(0, -305), manager.NoThanksRankReward,
                new Vector2(320, 84), Palette.Orange, 34f, outline: true);
            Motion.Pulse(collect.gameObject);
            ladder.NoThanksRankReward.Add(collect.gameObject);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The coin counter near the bottom right corner; returns the point coins fly to.</summary>
    private static Transform CoinCounter(Transform canvas, GameManager manager)
    {
        var at = UiKit.Point("CoinCounter", UiKit.Layer("CoinLayer", canvas).transform, new Vector2(520, -305));
        manager.totalCoinText = UiKit.Counter("Pill", at.transform, Icons.Current.Coin, Vector2.Zero);
        return at.transform;
    }
}
