namespace Munchoo.Game.Shell;

/// <summary>
/// Two records share this class: the skin collection (both lists, counts left 0) and the coins
/// (<see cref="totalCoin"/> and <see cref="LegendaryUnlockNumber"/>, lists left null).
/// </summary>
/// <remarks>Serializable only so that tests can compare our writer with the runtime's own formatter.</remarks>
[Serializable]
public sealed class ShopData
{
    public List<int>? legendarySkins;
    public List<int>? rareSkins;
    public int totalCoin;
    public int LegendaryUnlockNumber;

    /// <summary>Gives both skin lists exactly one flag per skin; a missing flag reads as locked.</summary>
    public void FitSkins(int skinCount)
    {
        legendarySkins = RecordLists.Fit(legendarySkins, skinCount);
        rareSkins = RecordLists.Fit(rareSkins, skinCount);
    }

    /// <summary>
    /// Keeps the unlock count within the legendary skins there are, as it indexes them, and the coins a count
    /// the player can hold.
    /// </summary>
    public void SanitizeCoins(int legendaryCount)
    {
        LegendaryUnlockNumber = Math.Clamp(LegendaryUnlockNumber, 0, legendaryCount);
        totalCoin = Counts.Clamp(totalCoin);
    }
}
