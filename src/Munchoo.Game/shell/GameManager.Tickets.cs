using System.Globalization;
using Munchoo.Platform;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>Adds <paramref name="count"/> tickets (negative to spend, 0 to refresh the labels) and saves them.</summary>
    public void AddGoldenTicket(int count)
    {
        goldenTicketCount = Counts.Add(goldenTicketCount, count);
        ShowTickets(goldenTicketCount, count != 0);
        SaveSystem.SaveFreeModeData(TicketRecord());
    }

    /// <summary>The ticket labels show <paramref name="count"/>; a change of it gives each a bump, so that it is seen.</summary>
    private void ShowTickets(int count, bool changed)
    {
        foreach (var label in goldenTicketTexts)
            if (label is not null) ShowTickets(label, count, changed);
        ticketAvailableIndicator?.SetActive(count > 0);
    }

    private static void ShowTickets(Text label, int count, bool changed)
    {
        label.text = count.ToString(CultureInfo.InvariantCulture);
        if (changed) (label.gameObject.GetComponent<Animation>() ?? Motion.Bump(label.gameObject)).Play(Motion.ScoreBump);
    }

    /// <summary>A mode-panel button: one golden ticket buys a free play of the mode scene <paramref name="modeNumber"/>.</summary>
    public void ClickOnModePlay(int modeNumber)
    {
        if (Prefs.GetInt(FreePlayKey) != FreePlayNone) return;
        // A mode that cannot be opened must not take the ticket, nor leave the hand-over armed for no scene.
        if (ModeCatalogue.UnlockRankOf(modeNumber) == ModeCatalogue.NoRank || !Scenes.Has(modeNumber))
        {
            Log.Warning($"Mode scene {modeNumber} cannot be opened.");
            return;
        }
        if (goldenTicketCount <= 0)
        {
            SpawnCopy(notEnoughTicketNotification);
            return;
        }
        if (!BeginLeaving()) return;
        // The ticket is taken when the mode has started (see PayFreePlayTicket): a stop during the transition keeps it.
        Prefs.SetInt(FreePlayKey, FreePlayOnTicket);
        ShowTickets(goldenTicketCount - 1, changed: true);
        PlayTransition();
        StartCoroutine(After(ScreenTransition.OutSeconds, () => Scenes.Load(modeNumber)));
    }
}
