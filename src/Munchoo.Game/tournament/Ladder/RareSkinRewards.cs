using Munchoo.Game.Collection;
using Munchoo.Game.Shell;
namespace Munchoo.Game.Tournament;

/// <summary>The rank reward's skin: a random locked rare skin, unlocked, selected and saved through the skin collection.</summary>
public static class RareSkinRewards
{
    public const int NoneLeft = ShopManager.NoneLeft;

    /// <summary>Unlocks a random locked rare skin and returns its index, or <see cref="NoneLeft"/> when every one is unlocked.</summary>
    public static int UnlockRareSkinInRankSystem() => ShopManager.Current().UnlockRareSkinInRankSystem();

    /// <summary>A fresh collection: the starting look (rare skin 0) unlocked, everything else locked.</summary>
    public static ShopData StartingCollection() => new()
    {
        legendarySkins = [0, 0, 0, 0, 0, 0],
        rareSkins = [1, 0, 0, 0, 0, 0],
    };
}
