namespace Munchoo.Game.Shell;

/// <summary>The tournament's saved state: its three modes, the slot being played and the highest mode unlocked.</summary>
/// <remarks>Serializable only so that tests can compare our writer with the runtime's own formatter.</remarks>
[Serializable]
public sealed class MatchData
{
    public List<int>? currentModePattern;
    public int modeIndex;
    public int unlockedMode;

    /// <summary>
    /// Makes what a file may hold safe to index: exactly <paramref name="slotCount"/> modes, each of them and
    /// <see cref="unlockedMode"/> a mode number from 0 to <paramref name="highestMode"/>.
    /// </summary>
    public void Sanitize(int slotCount, int highestMode)
    {
        currentModePattern = RecordLists.Fit(currentModePattern, slotCount);
        RecordLists.Clamp(currentModePattern, 0, highestMode);
        unlockedMode = Math.Clamp(unlockedMode, 0, highestMode);
    }
}
