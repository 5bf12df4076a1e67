using Munchoo.Platform;
using Munchoo.Game.Presentation;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>
    /// A game of this scene's mode has been played outside free play: the mode panel unlocks every mode up to
    /// this one's rank, with a notice and the power-up sound. Only the nine mode ranks count; a scene without
    /// one (rank 100) unlocks nothing, so the count never runs past the panel. After a lost game the unlock is
    /// kept quiet: a celebration over a loss reads as a mistake.
    /// </summary>
    public void CheckNewModeUnlocked(bool announce = true)
    {
        var rank = GetModeIndex();
        if (currentScene < 2 || rank > FreePlayModeCount || rank <= unlockModeIndex) return;
        unlockModeIndex = rank;
        SaveSystem.SaveFreeModeData(TicketRecord());
        if (!announce) return;
        SpawnCopy(newModeUnlockedNotification);
        SoundManager.instance.Live()?.PlayPowerupSound();
    }
}
