using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>The rank reward's skin: a random locked rare skin, unlocked, selected and saved in the skin record.</summary>
public static class RareSkinRewards
{
    public const int NoneLeft = 100;
    public const int RareCount = 6;

    /// <summary>Unlocks a random locked rare skin and returns its index, or <see cref="NoneLeft"/> when every one is unlocked.</summary>
    public static int UnlockRareSkinInRankSystem()
    {
        var data = SaveSystem.LoadShopData(StartingCollection(), RareCount);
        var rare = data.rareSkins!;
        var locked = Enumerable.Range(0, rare.Count).Where(r => rare[r] == 0).ToList();
        if (locked.Count == 0) return NoneLeft;
        var skin = locked[Rng.Range(0, locked.Count)];
        rare[skin] = 1;
        SaveSystem.SaveShopData(data);
        Prefs.SetInt(SkinActivator.SelectedSkinKey, skin);
        return skin;
    }

    /// <summary>A fresh collection: the starting look (rare skin 0) unlocked, everything else locked.</summary>
    public static ShopData StartingCollection() => new()
    {
        legendarySkins = [0, 0, 0, 0, 0, 0],
        rareSkins = [1, 0, 0, 0, 0, 0],
    };
}
