using Munchoo.Platform;

namespace Munchoo.Game;

/// <summary>Which skin a side's pieces wear: the player's chosen one, and red for the computer.</summary>
public static class PieceSkin
{
    public static PieceSkinTypes OfSide(BlockReserveStates side)
    {
        if (side != BlockReserveStates.BluePlayer) return PieceSkinTypes.Red;
        var index = Prefs.GetInt("SelectedSkin", 0);
        return index is >= 0 and <= 14 ? (PieceSkinTypes)(index + 1) : PieceSkinTypes.None;
    }
}
