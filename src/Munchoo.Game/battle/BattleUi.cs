/*
 * Builds the battle's widgets once, when BattleScene.Build calls it, and wires them into a
 * BattleUIManager, which drives them from then on. Build puts the layer on the canvas, fills it
 * through the private helpers and stores what they return in the manager's fields. The two rows of
 * ship icons are returned instead, because BattleScene passes them on to the fleets. Banners,
 * start button, call-out and sunk icons are created inactive, so they show only once something
 * activates them.
 */
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;
using Munchoo.Rules.Battle;

namespace Munchoo.Game.Battle;

/// <summary>
/// The battle's screen, laid under the shared result panels: the arrangement hint and the start button, each
/// side's turn banner under its name and that side's fleet (its count and row of ship icons) under the banner,
/// the call-out of each shot, and the rules card on top.
/// </summary>
public static class BattleUi
{
    private static readonly Vector2 HintAt = new(0, -138);
    private static readonly Vector2 BannerSize = new(280, 56);
    /// <summary>
    /// Distance between the centres of neighbouring icons; the icons are 54 wide, which leaves a
    /// gap of 4.
    /// </summary>
    private const float SlotStep = 58f;

    public static (BattleUIManager ui, ShipUiController playerIcons, ShipUiController enemyIcons) Build(Transform canvas, IModeShell manager)
    {
        var layer = UiKit.Layer("BattleUi", canvas);
        // First among the canvas's children, so the siblings draw over this layer. The rules card
        // is therefore parented to the canvas and not to the layer.
        layer.transform.SetSiblingIndex(0);
        var ui = layer.AddComponent<BattleUIManager>();
        var top = new Vector2(0.5f, 1f);
        ui.arrangeHint = UiKit.Panel("ArrangeHint", layer.transform, HintAt, new Vector2(460, 56), Palette.Cream, 28f, top).gameObject;
        UiKit.Label("Text", ui.arrangeHint.transform, BattleTexts.ArrangeHint, 26f);
        (ui.yourTurnUI, ui.playerTurnText) = Banner("YourTurn", layer.transform, Palette.Blue, BattleTexts.YourTurn, new Vector2(0f, 1f), new Vector2(170, -130));
        (ui.EnemyTurnUI, ui.enemyTurnText) = Banner("EnemyTurn", layer.transform, Palette.Red, BattleTexts.EnemyTurn, new Vector2(1f, 1f), new Vector2(-170, -130));
        var start = UiKit.Button("StartBattleButton", layer.transform, BattleTexts.StartBattle, new Vector2(0, 168), ui.ClickOnStartBattle,
            new Vector2(280, 80), Palette.Mint, anchor: new Vector2(0.5f, 0f), outline: true);
        Motion.Pulse(start.gameObject);
        ui.StartBattleButton = start.gameObject;
        // Stays hidden until it is activated from elsewhere; ClickOnStartBattle hides it again
        // together with the hint.
        ui.StartBattleButton.SetActive(false);
        var (playerCount, playerIcons) = FleetPanel("PlayerFleet", layer.transform, new Vector2(0f, 1f), new Vector2(170, -222), true);
        var (enemyCount, enemyIcons) = FleetPanel("EnemyFleet", layer.transform, new Vector2(1f, 1f), new Vector2(-170, -222), false);
        (ui.playerShipCount, ui.enemyShipCount) = (playerCount, enemyCount);
        ui.shotCallout = Callout(layer.transform);
        ui.rulesCard = RulesCard(canvas, ui);
        manager.tutorialPanel = ui.rulesCard;
        // The shell's own side texts are switched off, since the battle's banners tell whose turn
        // it is.
        manager.blueText?.SetActive(false);
        manager.redText?.SetActive(false);
        return (ui, playerIcons, enemyIcons);
    }

    /// <summary>A side's banner under its name at the top, where every mode shows whose turn it is.</summary>
    private static (GameObject banner, Text text) Banner(string name, Transform parent, Color color, string words, Vector2 anchor, Vector2 at)
    {
        var banner = UiKit.Panel(name, parent, at, BannerSize, color, 28f, anchor);
        banner.outline = 4f;
        banner.outlineColor = color.Scaled(0.75f);
        var text = UiKit.Label("Text", banner.transform, words, 30f, color: Color.white);
        banner.gameObject.AddComponent<PopIn>();
        // Starts hidden; BattleUIManager.ShowTurn switches the banners so that at most one is up.
        // The text is returned too, because ShowTurnTexts rewords it between turns.
        banner.gameObject.SetActive(false);
        return (banner.gameObject, text);
    }

    /// <summary>A card under the side's name: the fleet's count over its ship icons; a sunk ship's icon turns grey and struck through.</summary>
    private static (Text count, ShipUiController icons) FleetPanel(string name, Transform parent, Vector2 anchor, Vector2 position, bool isPlayer)
    {
        var card = UiKit.Panel(name, parent, position, new Vector2(250, 104), Palette.Cream, 22f, anchor);
        card.outline = 4f;
        card.outlineColor = Palette.Side(isPlayer);
        // Empty until UpdatePlayerShipCount or UpdateEnemyShipCount writes the label and number.
        var count = UiKit.Label("Count", card.transform, "", 24f, new Vector2(0, 28), new Vector2(236, 34), Palette.Side(isPlayer));
        var icons = card.gameObject.AddComponent<ShipUiController>();
        var fleet = BattleFleets.Fleet;
        for (var n = 0; n < fleet.Length; n++)
        {
            // Centres the row on the card for any fleet size: four ships stand at -87, -29, 29 and
            // 87. The division must stay in floats, or an even count would sit half a step off.
            var at = new Vector2((n - (fleet.Length - 1) / 2f) * SlotStep, -16);
            var size = new Vector2(54, 40);
            // Both lists grow in fleet order and the twins share one spot, so index n means the
            // same ship in each. ShipUiController.DisableShip relies on that when it swaps them.
            icons.sunkShips.Add(UiKit.Picture("Sunk" + n, card.transform, ShipIcon(fleet[n], Palette.Grey, true), at, size, active: false).gameObject);
            icons.activeShips.Add(UiKit.Picture("Ship" + n, card.transform, ShipIcon(fleet[n], Palette.Side(isPlayer), false), at, size).gameObject);
        }
        return (count, icons);
    }

    /// <summary>A little boat with a wobble for every cell of the ship; a sunk one is grey and struck through.</summary>
    private static Sprite ShipIcon(ShipShape shape, Color color, bool sunk)
    {
        // Same 54 by 40 as the picture in FleetPanel; change both together to keep the
        // proportions.
        var p = new SpritePainter(54, 40, 2);
        p.Polygon(color.Scaled(0.8f), new(3, 24), new(51, 24), new(44, 36), new(10, 36));
        // Shares a 40-wide deck among the cells, starting at x = 7. Two cells give centres 17 and
        // 37 with size 9; four give 12, 22, 32 and 42 with size 4.5, so neighbours don't run into
        // one another.
        var spacing = 40f / shape.Length;
        for (var k = 0; k < shape.Length; k++) p.Bean(7 + spacing * (k + 0.5f), 17, MathF.Min(9f, spacing * 0.45f), color);
        // Painted last, so the stroke lies over hull and wobbles.
        if (sunk) p.Line(6, 34, 48, 6, 4, Palette.Ink.WithAlpha(0.7f));
        return p.ToSprite($"Ship{shape.Length}{(shape.Vertical ? "V" : "H")}{(sunk ? "Sunk" : "")}");
    }

    private static Text Callout(Transform parent)
    {
        var holder = UiKit.Group("Callout", parent, new Vector2(0, 150), new Vector2(520, 110));
        var label = UiKit.Label("Text", holder.transform, "", 72f, outline: true);
        label.gameObject.AddComponent<CanvasGroup>();
        label.gameObject.AddComponent<RiseAndFade>();
        // The label is switched, not its holder: BattleUIManager.Callout turns it off and on again
        // for a new shot, so a word still showing is activated afresh.
        label.gameObject.SetActive(false);
        return label;
    }

    /// <summary>
    /// Needs the popup to have a "Card" child with a "Headline" inside; both are looked up by name,
    /// and a missing one fails here.
    /// </summary>
    private static GameObject RulesCard(Transform canvas, BattleUIManager ui)
    {
        var panel = UiKit.Popup("BattleRules", canvas, BattleTexts.RulesTitle, Palette.Blue);
        var card = panel.transform.Find("Card")!;
        card.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, Vector2.Zero, new Vector2(640, 420));
        // Headline and rules share the card's height: 90 around 140 reaches down to 95, just where
        // the rules, 170 around 10, begin. Enlarging one means moving the other.
        card.Find("Headline")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(0, 140), new Vector2(600, 90));
        var rules = UiKit.Label("Rules", card, BattleTexts.Rules, 26f, new Vector2(0, 10), new Vector2(580, 170));
        rules.wrap = true;
        UiKit.Button("GotItButton", card, PlayerTexts.GotIt, new Vector2(0, -145), ui.CloseRules);
        return panel;
    }
}
