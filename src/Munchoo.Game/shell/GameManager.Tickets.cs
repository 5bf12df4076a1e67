using Munchoo.Platform;

namespace Munchoo.Game.Shell;

public sealed partial class GameManager
{
    /// <summary>Adds <paramref name="count"/> tickets (negative to spend, 0 to refresh the labels) and saves them.</summary>
    public void AddGoldenTicket(int count)
    {
        goldenTicketCount = Counts.Add(goldenTicketCount, count);
        foreach (var label in goldenTicketTexts)
            if (label is not null) ShowTickets(label, count != 0);
        ticketAvailableIndicator?.SetActive(goldenTicketCount > 0);
        SaveSystem.SaveFreeModeData(TicketRecord());
    }

    /// <summary>A ticket label shows the count; a change of it gives the label a bump, so that it is seen.</summary>
    private void ShowTickets(Text label, bool changed)
    {
        label.text = goldenTicketCount.ToString();
        if (changed) (label.gameObject.GetComponent<Animation>() ?? Motion.Bump(label.gameObject)).Play(Motion.ScoreBump);
    }

    /// <summary>A mode-panel button: one golden ticket buys a free play of the mode scene <paramref name="modeNumber"/>.</summary>
    public void ClickOnModePlay(int modeNumber)
    {
        if (Prefs.GetInt(FreePlayKey) == 1) return;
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
        AddGoldenTicket(-1);
        Prefs.SetInt(FreePlayKey, 1);
        PlayTransition();
        StartCoroutine(After(ScreenTransition.OutSeconds, () => Scenes.Load(modeNumber)));
    }
}
