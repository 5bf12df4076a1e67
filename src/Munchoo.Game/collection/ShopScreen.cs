using System.Globalization;
using System.Numerics;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// Builds the shop of the home screen: the stall with its characters in the world, and over it the header,
/// the rare and legendary tabs, a tile per character (its frame, its roulette highlight, its cover while
/// locked and its name), the random unlock and the way back. While it is up nothing of the home screen
/// behind it takes a touch.
/// </summary>
public static class ShopScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Color Clear = Color.white.WithAlpha(0f);

    public static ShopManager Build(Transform canvas, MainMenuManager menu, SkinActivator pedestal, List<GameObject> homeButtons)
    {
        var stand = ShopStall.Build();
        var pose = new GameObject("ShopCameraPose").AddComponent<ShopFraming>();
        pose.menu = menu;
        menu.shopCameraTransform = pose.transform;

        var shop = new GameObject("ShopManager").AddComponent<ShopManager>();
        shop.skinActivator = ShopStall.Preview(stand);
        shop.pedestalPiece = pedestal;
        var ui = UiKit.Layer("ShopUI", canvas);
        UiKit.Dimmer("TouchGuard", ui.transform, Clear);
        var presence = ui.AddComponent<WhileShown>();
        presence.hide.AddRange(homeButtons);
        presence.show.Add(stand.gameObject);
        var header = Header(ui.transform);
        var rare = Page("RarePage", ui.transform, stand, 0, shop);
        var legendary = Page("LegendaryPage", ui.transform, stand, ShopManager.SkinsPerGroup, shop);
        Tabs(ui.transform, shop, rare, legendary);
        RandomUnlock(rare.transform, shop);
        UiKit.Label("LegendaryHint", legendary.transform, CollectionTexts.LegendaryHint, 26f, Vector2.Zero, new Vector2(640, 70))
            .GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0, 80), new Vector2(640, 70));
        var back = UiKit.RoundButton("BackButton", ui.transform, Icons.Current.Home, new Vector2(70, 70), menu.ToggleShop, Palette.Orange, Vector2.Zero);
        back.gameObject.AddComponent<PopIn>();

        menu.shopUI = ui;
        menu.shopAnim = ui.AddComponent<Animation>();
        menu.shopAnim.AddClip(new AnimationClip("ShopOut", 0.4f)
            .Track(header.name, AnimProperty.LocalPosition, (0f, Vector3.Zero), (0.4f, new Vector3(0, 240, 0))));
        ui.SetActive(false);
        stand.gameObject.SetActive(false);
        return shop;
    }

    /// <summary>A red dot with a "!" at the upper right of a round button: something there is worth a look.</summary>
    public static GameObject Badge(Transform button)
    {
        var dot = UiKit.Disc("Badge", button, new Vector2(-10, -10), 30f, Palette.Red, new Vector2(1f, 1f));
        UiKit.Label("Mark", dot.transform, "!", 24f, color: Color.white);
        Motion.Pulse(dot.gameObject, 0.12f, 0.8f);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    private static GameObject Header(Transform ui)
    {
        var header = UiKit.Panel("Header", ui, new Vector2(0, -62), new Vector2(240, 92), Palette.Grape, 46f, Top);
        UiKit.Label("Title", header.transform, CollectionTexts.ShopTitle, 58f, Vector2.Zero, new Vector2(230, 88), Color.white, true);
        header.gameObject.AddComponent<SlideIn>().from = new Vector2(0, 240);
        return header.gameObject;
    }

    private static void Tabs(Transform ui, ShopManager shop, GameObject rare, GameObject legendary)
    {
        string[] captions = [CollectionTexts.RareTab, CollectionTexts.LegendaryTab];
        Color[] colors = [Palette.Sky.Scaled(0.85f), Palette.Gold.Scaled(0.9f)];
        for (var i = 0; i < 2; i++)
        {
            var page = i;
            var tab = UiKit.Button(captions[i] + "Tab", ui, captions[i], new Vector2(i == 0 ? -140 : 140, -160), () => shop.SwitchPanel(page),
                new Vector2(260, 62), colors[i], 28f, anchor: Top);
            var look = tab.GetComponent<Image>()!;
            look.outline = 5f;
            look.outlineColor = Color.white;
            shop.panelActiveIndicator.Add(look);
            shop.allInShopButtons.Add(tab);
        }
        shop.skinTypePanelList.AddRange([rare, legendary]);
    }

    /// <summary>A tab page: its shelf of characters in the world and their six tiles.</summary>
    private static GameObject Page(string name, Transform ui, Transform stand, int firstSkin, ShopManager shop)
    {
        var page = UiKit.Layer(name, ui);
        var tiles = page.AddComponent<ShopTiles>();
        tiles.shelf = ShopStall.Shelf(name + "Shelf", firstSkin, stand);
        for (var slot = 0; slot < ShopManager.SkinsPerGroup; slot++) tiles.tiles.Add(Tile(page.transform, firstSkin + slot, shop));
        page.SetActive(false);
        return page;
    }

    private static RectTransform Tile(Transform page, int skin, ShopManager shop)
    {
        var isRare = skin < ShopManager.SkinsPerGroup;
        var tile = UiKit.Group("Tile" + skin, page, Vector2.Zero, new Vector2(180, 200)).transform;
        // The cover is the button's sibling, not its child, so that a touch on a locked look reaches no button.
        var touch = UiKit.Panel("Touch", tile, Vector2.Zero, Vector2.Zero, Clear, 26f);
        touch.rectTransform.Stretch();
        touch.shadow = false;
        shop.allInShopButtons.Add(UiKit.Pressable(touch, isRare ? () => shop.ActiveRareSkin(skin) : () => shop.ActiveLegendarySkin(skin)));
        shop.selectedFrameUIList.Add(Outline("Frame", tile, Palette.Gold, 7f));
        if (isRare) shop.randomSelectRareFrame.Add(Outline("Roulette", tile, Palette.Mint, 11f));
        var plate = UiKit.Panel("Name", tile, new Vector2(0, -18), new Vector2(-6, 32), Palette.Cream, 16f, Bottom);
        plate.rectTransform.anchorMax = Vector2.UnitX;
        plate.rectTransform.anchorMin = Vector2.Zero;
        UiKit.Label("Label", plate.transform, CollectionTexts.SkinName(skin), 20f);
        (isRare ? shop.questionMarkRareUI : shop.questionMarkLegendaryUI).Add(Cover(tile));
        return tile.gameObject.GetComponent<RectTransform>()!;
    }

    /// <summary>A frame drawn only as its rim, over the character.</summary>
    private static GameObject Outline(string name, Transform tile, Color color, float width)
    {
        var frame = UiKit.Panel(name, tile, Vector2.Zero, Vector2.Zero, Clear, 26f);
        frame.rectTransform.Stretch();
        frame.shadow = false;
        frame.outline = width;
        frame.outlineColor = color;
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>The cover of a locked character; it takes the tile's touches (the page says how to win what is under it).</summary>
    private static GameObject Cover(Transform tile)
    {
        var cover = UiKit.Panel("Cover", tile, Vector2.Zero, Vector2.Zero, Palette.Ink.WithAlpha(0.82f), 26f);
        cover.rectTransform.Stretch(4f);
        cover.shadow = false;
        cover.raycastTarget = true;
        UiKit.Label("Mark", cover.transform, "?", 64f, color: Color.white, outline: true);
        return cover.gameObject;
    }

    /// <summary>The random unlock: its price in coins, and the note that takes its place once every rare look is owned.</summary>
    private static void RandomUnlock(Transform page, ShopManager shop)
    {
        var button = UiKit.Button("RandomUnlockButton", page, CollectionTexts.RandomUnlock, new Vector2(0, 78), shop.ClickOnRandomUnlock,
            new Vector2(420, 92), Palette.Mint, 30f, true, Bottom);
        button.transform.Find("Label")!.gameObject.GetComponent<RectTransform>()!.Place(UiKit.Center, new Vector2(-50, 0), new Vector2(300, 80));
        UiKit.Picture("Coin", button.transform, Icons.Current.Coin, new Vector2(110, 0), new Vector2(44, 44));
        UiKit.Label("Price", button.transform, ShopManager.RandomUnlockCost.ToString(CultureInfo.InvariantCulture), 30f, new Vector2(165, 0), new Vector2(80, 60), Color.white);
        button.gameObject.AddComponent<DimmedWhenOff>();
        shop.allInShopButtons.Insert(0, button);
        shop.allRareOwnedNote = UiKit.Label("AllOwned", page, CollectionTexts.AllRareOwned, 26f, Vector2.Zero, new Vector2(520, 40), Palette.Ink)
            .gameObject;
        shop.allRareOwnedNote.GetComponent<RectTransform>()!.Place(Bottom, new Vector2(0, 150), new Vector2(520, 40));
    }
}

/// <summary>Fades a button while it takes no presses, so that a player sees it cannot be pressed.</summary>
public sealed class DimmedWhenOff : Behaviour
{
    private Button? button;
    private CanvasGroup? group;

    protected override void Start()
    {
        button = GetComponent<Button>();
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        if (button is not null && group is not null) group.alpha = button.interactable ? 1f : 0.5f;
    }
}
