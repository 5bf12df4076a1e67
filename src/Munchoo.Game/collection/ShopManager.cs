using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>
/// The skin collection of a scene: which rare and legendary skins are unlocked, kept in the skins record.
/// The shop screen itself builds on this; a scene without one still keeps the flags whole.
/// </summary>
public sealed class ShopManager : Behaviour
{
    public const int SkinsPerGroup = 6;
    public const int RandomUnlockCost = 500;

    [ThreadStatic] public static ShopManager? instance;

    /// <summary>Unlock flag per legendary skin (1 unlocked); scene data until the record is read.</summary>
    public List<int> legendarySkins = StartingFlags(firstUnlocked: false);
    /// <summary>Unlock flag per rare skin; the starting look, rare skin 0, is unlocked.</summary>
    public List<int> rareSkins = StartingFlags(firstUnlocked: true);
    /// <summary>Badge shown while a random unlock is affordable (may be absent).</summary>
    public GameObject? UnlockAvailableIndicator;
    /// <summary>Every button of the shop; entry 0 is the random unlock.</summary>
    public List<Button> allInShopButtons = new();

    // Loaded in the first start-up step, so the game manager's second step already sees the saved flags.
    protected override void Awake()
    {
        instance = this;
        LoadData();
        if (!Prefs.HasKey(SkinActivator.SelectedSkinKey)) Prefs.SetInt(SkinActivator.SelectedSkinKey, 0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the badge, and lets the random unlock be pressed, exactly while one is affordable.</summary>
    public void UnLockAvailable()
    {
        var coins = GameManager.instance.Live()?.totalCoin ?? 0;
        var available = coins >= RandomUnlockCost && rareSkins.Contains(0);
        UnlockAvailableIndicator?.SetActive(available);
        if (allInShopButtons.Count > 0) allInShopButtons[0].interactable = available;
    }

    /// <summary>
    /// Unlocks legendary skin <paramref name="skin"/> and saves the collection: through the scene's shop, or
    /// straight in the skins record when the scene has none, so that the unlock is never lost.
    /// </summary>
    public static void UnlockLegendary(int skin)
    {
        var shop = instance.Live();
        var data = shop is null
            ? SaveSystem.LoadShopData(new ShopData { legendarySkins = StartingFlags(false), rareSkins = StartingFlags(true) }, SkinsPerGroup)
            : new ShopData { legendarySkins = shop.legendarySkins, rareSkins = shop.rareSkins };
        if (skin >= 0 && skin < data.legendarySkins!.Count) data.legendarySkins[skin] = 1;
        SaveSystem.SaveShopData(data);
    }

    public void SaveData() => SaveSystem.SaveShopData(new ShopData { legendarySkins = legendarySkins, rareSkins = rareSkins });

    private static List<int> StartingFlags(bool firstUnlocked)
    {
        var flags = new List<int>(new int[SkinsPerGroup]);
        if (firstUnlocked) flags[0] = 1;
        return flags;
    }

    public void LoadData()
    {
        var data = SaveSystem.LoadShopData(new ShopData { legendarySkins = legendarySkins, rareSkins = rareSkins }, SkinsPerGroup);
        legendarySkins = data.legendarySkins!;
        rareSkins = data.rareSkins!;
    }
}
