using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Collection;

/// <summary>
/// The skin collection of a scene: which rare and legendary skins are unlocked, kept in the skins record, and
/// (on the home screen) the shop screen that shows them. Every screen object may be absent: a scene without
/// the shop screen still keeps the flags whole.
/// </summary>
public sealed partial class ShopManager : Behaviour
{
    public const int SkinsPerGroup = 6;
    public const int RandomUnlockCost = 500;
    /// <summary>What the rank reward gives back when no rare skin is left to unlock.</summary>
    public const int NoneLeft = 100;

    [ThreadStatic] public static ShopManager? instance;

    /// <summary>Unlock flag per legendary skin (1 unlocked); scene data until the record is read.</summary>
    public List<int> legendarySkins = StartingFlags(firstUnlocked: false);
    /// <summary>Unlock flag per rare skin; the starting look, rare skin 0, is unlocked.</summary>
    public List<int> rareSkins = StartingFlags(firstUnlocked: true);

    // Loaded in the first start-up step, so the game manager's second step already sees the saved flags.
    protected override void Awake()
    {
        instance = this;
        LoadData();
        if (!Prefs.HasKey(SkinActivator.SelectedSkinKey)) Prefs.SetInt(SkinActivator.SelectedSkinKey, 0);
    }

    protected override void Start()
    {
        SetUnlockedUIAtStart();
        SwitchPanel(0);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The locked rare skins, in increasing order.</summary>
    public List<int> LockedRareSkins()
    {
        var locked = new List<int>();
        for (var r = 0; r < rareSkins.Count; r++)
            if (rareSkins[r] == 0) locked.Add(r);
        return locked;
    }

    /// <summary>
    /// Unlocks legendary skin <paramref name="skin"/> and saves the collection: through the scene's shop, or
    /// straight in the skins record when the scene has none, so that the unlock is never lost.
    /// </summary>
    public static void UnlockLegendary(int skin)
    {
        var shop = Current();
        if (skin >= 0 && skin < shop.legendarySkins.Count) shop.legendarySkins[skin] = 1;
        shop.SaveData();
        shop.RefreshCovers();
    }

    /// <summary>
    /// The rank reward: a random locked rare skin, unlocked, selected and saved; its index, or
    /// <see cref="NoneLeft"/> when every rare skin is unlocked. The shop screen is not redrawn.
    /// </summary>
    public int UnlockRareSkinInRankSystem()
    {
        var locked = LockedRareSkins();
        return locked.Count == 0 ? NoneLeft : UnlockOneOf(locked);
    }

    /// <summary>Unlocks, selects and saves one skin drawn from <paramref name="locked"/> (not empty); gives its index.</summary>
    private int UnlockOneOf(List<int> locked)
    {
        var skin = locked[Rng.Range(0, locked.Count)];
        rareSkins[skin] = 1;
        SaveData();
        Prefs.SetInt(SkinActivator.SelectedSkinKey, skin);
        return skin;
    }

    /// <summary>The scene's shop, or, in a scene without one, a detached one over the saved record.</summary>
    public static ShopManager Current()
    {
        if (instance.Live() is { } shop) return shop;
        var detached = new ShopManager();
        detached.LoadData();
        return detached;
    }

    public void SaveData() => SaveSystem.SaveShopData(new ShopData { legendarySkins = legendarySkins, rareSkins = rareSkins });

    public void LoadData()
    {
        var data = SaveSystem.LoadShopData(new ShopData { legendarySkins = legendarySkins, rareSkins = rareSkins }, SkinsPerGroup);
        legendarySkins = data.legendarySkins!;
        rareSkins = data.rareSkins!;
    }

    private static List<int> StartingFlags(bool firstUnlocked)
    {
        var flags = new List<int>(new int[SkinsPerGroup]);
        if (firstUnlocked) flags[0] = 1;
        return flags;
    }
}
