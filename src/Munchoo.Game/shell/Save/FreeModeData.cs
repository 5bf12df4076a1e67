namespace Munchoo.Game.Shell;

/// <summary>The golden tickets held and how many modes the free-play panel has unlocked.</summary>
/// <remarks>Serializable only so that tests can compare our writer with the runtime's own formatter.</remarks>
[Serializable]
public sealed class FreeModeData
{
    public int goldenTicketCount;
    public int unlockModeIndex;

    /// <summary>
    /// Keeps the unlocked count within the panel's <paramref name="modeCount"/> modes, as it indexes their
    /// locks, and the tickets a count the player can hold.
    /// </summary>
    public void Sanitize(int modeCount)
    {
        unlockModeIndex = Math.Clamp(unlockModeIndex, 0, modeCount);
        goldenTicketCount = Counts.Clamp(goldenTicketCount);
    }
}
