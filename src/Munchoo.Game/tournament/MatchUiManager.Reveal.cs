using System.Collections;
using Munchoo.Platform;
using Munchoo.Game.Presentation;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

public sealed partial class MatchUiManager
{
    /// <summary>Seconds between the draw and the start button: slot 2 settles after 1.5 + 2 s, then 0.2 s more.</summary>
    public const float RevealSeconds = 3.7f;
    public const float VerdictPanelDelay = 2f;
    /// <summary>Golden tickets a won tournament earns.</summary>
    public const int TournamentTicket = 1;

    public void StartSearchingMode0(int SelectedMode) => StartCoroutine(Reveal(0, SelectedMode));

    public void StartSearchingMode1(int SelectedMode) => StartCoroutine(Reveal(1, SelectedMode));

    public void StartSearchingMode2(int SelectedMode) => StartCoroutine(Reveal(2, SelectedMode));

    /// <summary>A roulette of 20 flashes 0.1 s apart, the slots settling one after another, then the drawn mode.</summary>
    private IEnumerator Reveal(int slot, int selectedMode)
    {
        var pictures = PicturesOf(slot);
        var name = GameModeNamesInSelecton.ElementAtOrDefault(slot);
        yield return new WaitForSeconds(0.5f * (slot + 1));
        var timer = 0.1f;
        yield return new WaitForSeconds(0.1f);
        while (true)
        {
            SoundManager.instance.Live()?.PlaySearchingSound();
            pictures.ForEach(p => p.SetActive(false));
            var flash = Rng.Range(0, pictures.Count);
            pictures.ElementAtOrDefault(flash)?.SetActive(true);
            if (name is not null) name.text = NameOf(flash);
            if (timer >= 2f) break;
            timer += 0.1f;
            yield return new WaitForSeconds(0.1f);
        }
        pictures.ForEach(p => p.SetActive(false));
        if (name is not null) name.text = NameOf(selectedMode);
        pictures.ElementAtOrDefault(selectedMode)?.SetActive(true);
        if (slot != 2) yield break;
        yield return new WaitForSeconds(0.2f);
        OnCurrentModeIndcator();
    }

    /// <summary>The verdict: more mode wins takes the tournament, equal points tie it. Hands the rank change to the rank panel.</summary>
    public void ActiveTournametStatusPanel()
    {
        Haptics.Impact(HapticImpact.Medium);
        var verdict = TournamentVerdict.Of(PlayerWinCount, AiWinCount);
        var match = MatchManager.instance.Live();
        switch (verdict)
        {
            case TournamentOutcome.Lost:
                match?.ActivePArticleAndPlayJumpAnimation(1);
                SoundManager.instance.Live()?.PlayGameOverSound();
                break;
            case TournamentOutcome.Won:
                // A won tournament earns a golden ticket: without one, free play could never begin.
                GameManager.instance.Live()?.AddGoldenTicket(TournamentTicket);
                match?.ActivePArticleAndPlayJumpAnimation(0);
                SoundManager.instance.Live()?.PlayLevelCompleteSound();
                break;
            default:
                SoundManager.instance.Live()?.PlayTieSound();
                match?.ActivePArticleAndPlayJumpAnimation(0);
                match?.ActivePArticleAndPlayJumpAnimation(1);
                break;
        }
        StartCoroutine(ActiveTournamentStatusPanel((int)verdict));
        if (RankUIPanel?.GetComponent<RankUIManager>() is { } ladder) ladder.updateRank = TournamentVerdict.RankChange(verdict, PlayerWinCount);
        Log.Info($"tournament: {verdict.ToString().ToLowerInvariant()} {PlayerWinCount}-{AiWinCount}");
    }

    /// <summary>Status 0 lost, 1 won, 2 tied: the verdict panel after 2 s, with the rank panel.</summary>
    public IEnumerator ActiveTournamentStatusPanel(int status)
    {
        yield return new WaitForSeconds(VerdictPanelDelay);
        var panel = status switch { 0 => TournamnetLosePanel, 1 => TournamentWinPanel, _ => TournamnetTiePanel };
        panel?.SetActive(true);
        RankUIPanel?.SetActive(true);
    }
}
