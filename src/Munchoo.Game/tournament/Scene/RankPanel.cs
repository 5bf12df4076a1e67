/*
 * Builds the rank card and the gift presentation, and stores their changing parts in the
 * RankUIManager that Build puts on the card. Build comes first, because BuildRewards needs the
 * ladder it returns. Both cards are left hidden: the rank card is shown by MatchUiManager with the
 * verdict, through ui.RankUIPanel. Row, GiftMarker, SkinPicture and FlyingCoins make the pieces.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

/// <summary>The rank panel: a card with the rank change and a masked window on the scrolling ladder.</summary>
public static class RankPanel
{
    /// <summary>
    /// The base for the ladder's rows: the player's row grows to 490 by 50 to stand out, a gift
    /// marker shrinks to 420 by 38.
    /// </summary>
    private static readonly Vector2 RowSize = new(480, 44);

    public static RankUIManager Build(Transform layer, MatchUiManager ui)
    {
        var panel = UiKit.Panel("RankUIPanel", layer, new Vector2(0, -12), new Vector2(560, 440), Palette.Cream, 36f);
        panel.gameObject.AddComponent<SlideIn>().from = new Vector2(0, -700);
        // The component must sit on the panel itself: the verdict code finds it with GetComponent
        // on ui.RankUIPanel and sets its updateRank before the panel is shown.
        var ladder = panel.gameObject.AddComponent<RankUIManager>();
        UiKit.Caption("Title", panel.transform, "rank.title", 30f, new Vector2(-90, 186), new Vector2(300, 44), Palette.Grey);
        ladder.updateRankText = UiKit.Label("Change", panel.transform, "", 40f, new Vector2(170, 186), new Vector2(180, 50), Palette.Mint, true);
        // Centred at -18 and 360 high, the window ends at 162, just under the title, whose box
        // starts at 164.
        var window = UiKit.Group("Window", panel.transform, new Vector2(0, -18), new Vector2(520, 360));
        window.AddComponent<Mask>();
        var content = UiKit.Group("Content", window.transform, Vector2.Zero, new Vector2(520, 360));
        // Hidden after it is built, with empty name and rank labels and the first flag as its
        // picture.
        ladder.fakeInfoPanelObject = Row(content.transform, "Row", Palette.Cream.Scaled(0.96f), Palette.Ink, false);
        ladder.fakeInfoPanelObject.SetActive(false);
        ladder.giftPanelObject = GiftMarker(content.transform, "GiftMarker", Palette.Gold, Icons.Current.Gift, "rank.gift");
        // Only this marker gets the tag; the taken one goes without, so the tag tells a gift still
        // waiting from a collected one.
        ladder.giftPanelObject.tag = RankUIManager.GiftTag;
        ladder.giftTakenPanelObject = GiftMarker(content.transform, "GiftTakenMarker", Palette.Grey.Scaled(1.2f), Icons.Current.GiftTaken, "rank.collected");
        // A child of the window, not of the content, so moving the content leaves the player's row
        // in place while the mask still clips it.
        ladder.playerInfoPanel = Row(window.transform, "PlayerRow", Palette.Blue, Color.white, true);
        ladder.playerRankInfo = ladder.playerInfoPanel.GetComponent<PlayerRankInfo>();
        ladder.AllFlags = [.. Icons.Current.Flags];
        panel.gameObject.SetActive(false);
        ui.RankUIPanel = panel.gameObject;
        return ladder;
    }

    /// <summary>
    /// The two kinds of row fill PlayerRankInfo differently: a ladder row has a flagImage and no
    /// GiftIcon, the player's row a GiftIcon and no flagImage. Code that handles both must allow
    /// for the missing one.
    /// </summary>
    private static GameObject Row(Transform parent, string name, Color color, Color ink, bool isPlayer)
    {
        var row = UiKit.Panel(name, parent, Vector2.Zero, isPlayer ? RowSize + new Vector2(10, 6) : RowSize, color, 22f);
        row.shadow = isPlayer;
        var info = row.gameObject.AddComponent<PlayerRankInfo>();
        // Takes the first flag, so the icon set must hold at least one.
        if (!isPlayer) info.flagImage = UiKit.Picture("Flag", row.transform, Icons.Current.Flags[0], new Vector2(-205, 0), new Vector2(40, 32));
        else UiKit.Picture("Avatar", row.transform, Icons.Current.PlayerAvatar, new Vector2(-205, 0), new Vector2(42, 42));
        // The name box spans x -170 to 90 and the rank box 90 to 230. They meet without
        // overlapping, so widening one means moving the other.
        info.playerNameText = UiKit.Label("Name", row.transform, "", 28f, new Vector2(-40, 0), new Vector2(260, 40), ink);
        info.playerNameText.alignment = TextAnchor.MiddleLeft;
        info.playerRank = UiKit.Label("Rank", row.transform, "", 28f, new Vector2(160, 0), new Vector2(140, 40), ink);
        info.playerRank.alignment = TextAnchor.MiddleRight;
        if (isPlayer)
        {
            // A badge on the row's top edge, inside the ladder's window and clear of the rank.
            info.GiftIcon = UiKit.Picture("GiftIcon", row.transform, Icons.Current.Gift, new Vector2(200, 30), new Vector2(36, 36), false).gameObject;
            info.GiftIcon.AddComponent<PopIn>();
        }
        return row.gameObject;
    }

    private static GameObject GiftMarker(Transform parent, string name, Color color, Sprite icon, string caption)
    {
        var marker = UiKit.Panel(name, parent, Vector2.Zero, RowSize - new Vector2(60, 6), color, 20f);
        UiKit.Picture("Icon", marker.transform, icon, new Vector2(-150, 0), new Vector2(36, 36));
        UiKit.Caption("Caption", marker.transform, caption, 24f, new Vector2(20, 0), new Vector2(260, 36), Color.white, true);
        marker.gameObject.SetActive(false);
        return marker.gameObject;
    }

    /// <summary>The gift presentation over the ladder: the box, then the skin or the coins that fly to the counter.</summary>
    public static void BuildRewards(RankUIManager ladder, Transform layer, Transform coinTarget)
    {
        // Same place and size as the rank panel, so it lies exactly over that card when both
        // layers share an origin.
        var gift = UiKit.Panel("GiftPanel", layer, new Vector2(0, -12), new Vector2(560, 440), Palette.Cream, 36f);
        gift.gameObject.AddComponent<PopIn>();
        UiKit.Caption("Title", gift.transform, "rank.gift.title", 48f, new Vector2(0, 170), new Vector2(500, 70), Palette.Orange, true);
        var box = UiKit.Picture("GiftAnimationObject", gift.transform, Icons.Current.Gift, new Vector2(0, -10), new Vector2(200, 200), false);
        // The swing goes 0, 10, -10, 0 at an even pace (10 in 0.1 s, 20 in 0.2 s, 10 in 0.1 s) and
        // ends where it began, so the loop has no jump.
        box.gameObject.AddComponent<Animation>().AddClip(new AnimationClip("Shake", 0.4f) { wrapMode = WrapMode.Loop }
            .Track("", AnimProperty.LocalEuler, (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, 10f)), (0.3f, new Vector3(0, 0, -10f)), (0.4f, Vector3.Zero)));
        // Must match the name of the clip added above.
        box.gameObject.AddComponent<PlayOnShow>().clip = "Shake";
        ladder.GiftAnimationObject = box.gameObject;
        var skins = UiKit.Group("RareCharacterRewardParent", gift.transform, Vector2.Zero, new Vector2(500, 360), false);
        UiKit.Caption("Caption", skins.transform, "rank.gift.character", 40f, new Vector2(0, -150), new Vector2(500, 60), Palette.Grape, true);
        // The list follows the order of RareSkins, so an index means the same skin in both. Each
        // picture is hidden, and so is the parent: both must be switched on for a skin to appear.
        ladder.characterListAtGift = Icons.Current.RareSkins.Select((sprite, i) => (GameObject?)SkinPicture(skins.transform, i, sprite)).ToList();
        ladder.RareCharacterRewardParent = skins;
        var coins = UiKit.Group("CoinRewardParent", gift.transform, Vector2.Zero, new Vector2(500, 360), false);
        coins.AddComponent<PopIn>();
        UiKit.Picture("Coin", coins.transform, Icons.Current.Coin, new Vector2(0, 10), new Vector2(160, 160));
        ladder.coinRewardText = UiKit.Label("Amount", coins.transform, "", 56f, new Vector2(0, -130), new Vector2(300, 70), Palette.Orange, true);
        ladder.CoinRewardParent = coins;
        // Hangs on the layer rather than on the gift panel, so hiding the gift does not cut the
        // coins' flight short.
        ladder.AnimatedCoinParent = FlyingCoins(layer, coinTarget);
        gift.gameObject.SetActive(false);
        ladder.GiftPanel = gift.gameObject;
    }

    private static GameObject SkinPicture(Transform parent, int skin, Sprite sprite)
    {
        // Spans y -90 to 130, between the caption's top at -120 and the title's bottom at 135.
        var picture = UiKit.Picture("Skin" + skin, parent, sprite, new Vector2(0, 20), new Vector2(220, 220), false).gameObject;
        picture.AddComponent<PopIn>();
        return picture;
    }

    /// <summary>Coins that leave the gift and fly to the coin counter one after another.</summary>
    private static GameObject FlyingCoins(Transform layer, Transform coinTarget)
    {
        var coins = UiKit.Layer("AnimatedCoinParent", layer);
        for (var i = 0; i < 6; i++)
        {
            // A zigzag row: x runs from -60 to 60 in steps of 24, y alternates between -20 and 10.
            var coin = UiKit.Point("FlyingCoin" + i, coins.transform, new Vector2(-60 + i * 24, -20 + (i % 2) * 30));
            UiKit.Picture("Coin", coin.transform, Icons.Current.Coin, Vector2.Zero, new Vector2(48, 48));
            // Flight starts when the coin is enabled. No trail or hit effect is set, so it only
            // flies and then hides itself at the target. To fly again it must be put back in place
            // and enabled itself; showing the parent is not enough.
            coin.AddComponent<ParticleMoveToTarget>().targetTransform = coinTarget;
        }
        coins.SetActive(false);
        return coins;
    }
}
