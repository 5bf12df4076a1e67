using Munchoo.Platform;
using Munchoo.Game.Shell;

namespace Munchoo.Game.Tournament;

public sealed partial class MatchManager
{
    /// <summary>Tournaments 0 to this one play the fixed triples of the scene.</summary>
    public const int LastFixedPattern = 5;

    /// <summary>
    /// Draws the tournament's three modes (the opponent has been found) and starts the slot reveal. The first
    /// six tournaments take the scene's fixed triples without drawing; later ones draw three distinct modes
    /// among the unlocked ones, the newest forced in when <see cref="TournamentProgress.RecentUnlocked"/>.
    /// Modes whose scene is not in this build are never offered.
    /// </summary>
    public void SetModeListFromUnlockedMode()
    {
        LoadData();
        patternNumber = TournamentProgress.Pattern;
        if (patternNumber <= LastFixedPattern && patternNumber < fixedModePatterns.Count) TakeFixedPattern();
        else DrawPattern();
        Log.Info("tournament: modes " + string.Join(", ", currentModePattern.Select(m => ModeCatalogue.ModeOfScene(ModeCatalogue.SceneOfMode(m)))));
        var ui = MatchUiManager.instance.Live();
        if (ui is not null)
        {
            ui.StartSearchingMode0(currentModePattern[0]);
            ui.StartSearchingMode1(currentModePattern[1]);
            ui.StartSearchingMode2(currentModePattern[2]);
        }
        TournamentProgress.RecentUnlocked = false;
        SaveMatchData();
    }

    private void TakeFixedPattern()
    {
        var triple = fixedModePatterns[patternNumber];
        currentModePattern = ModeAvailability.FitPattern([(int)triple.X, (int)triple.Y, (int)triple.Z]);
        TournamentProgress.RecentUnlocked = false;
        unlockedMode = HighestMode + 1;
        SaveMatchData();
    }

    private void DrawPattern()
    {
        temModeSelectionList = ModeAvailability.PlayableUpTo(unlockedMode);
        var pattern = Enumerable.Repeat(NotPlayed, SlotCount).ToList();
        if (TournamentProgress.RecentUnlocked && temModeSelectionList.Count > 0)
        {
            pattern[Rng.Range(0, SlotCount)] = temModeSelectionList[^1];
            temModeSelectionList.RemoveAt(temModeSelectionList.Count - 1);
        }
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (pattern[slot] != NotPlayed) continue;
            // Fewer playable modes than slots: start over with the whole pool rather than leave a slot empty.
            if (temModeSelectionList.Count == 0) temModeSelectionList = ModeAvailability.PlayableUpTo(unlockedMode);
            var p = Rng.Range(0, temModeSelectionList.Count);
            pattern[slot] = temModeSelectionList[p];
            temModeSelectionList.RemoveAt(p);
        }
        currentModePattern = pattern;
    }

    /// <summary>After the third mode: the verdict on the screen, the tournament closed, the next mode unlocked.</summary>
    public void DeclareWinnerAndResetMatch()
    {
        var ui = MatchUiManager.instance.Live();
        if (ui is not null)
            for (var slot = 0; slot < SlotCount; slot++) ui.SetModeSelectionUI(slot, currentModePattern[slot]);
        TournamentProgress.Slot = TournamentProgress.NoTournament;
        GameManager.instance.Live()?.ShowStoredOpponent();
        if (ui is not null)
        {
            ui.Invoke(nameof(MatchUiManager.ActiveTournametStatusPanel), 0.5f);
            ui.ActiveOpponentInfo();
        }
        var previous = unlockedMode;
        unlockedMode = previous + 1;
        if (previous >= HighestMode)
        {
            TournamentProgress.RecentUnlocked = false;
            unlockedMode = HighestMode;
        }
        else TournamentProgress.RecentUnlocked = true;
        // Saturates: a wrapped count would read as none ended and replay the first fixed triples.
        if (patternNumber < int.MaxValue) patternNumber++;
        TournamentProgress.Pattern = patternNumber;
        SaveMatchData();
    }
}
